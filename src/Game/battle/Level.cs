using Microsoft.Xna.Framework;
using Orvel.HybridCasual.MasterData;
using Orvel.RiruzUredavUI.Data;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;

/// <summary>One battle: the roster, the enemies, the state machine of the turn loop and the run state it saves.</summary>
public partial class Level : Quickframe.Level
{
    public enum State
    {
        Prepare = 0,
        ReadyToShoot = 1,
        Battle = 2,
        Recycle = 3,
        Merge = 4,
        EnemyMove = 5,
        Complete = 6,
    }

    public const int FirstShowReorderButtonWave = 15;

    private int _bossWave = 50;
    private bool _useLv1TotalAttack = true;
    private int _ballLv1AttackPercent = 100;
    private float _enemyHpRatioMultiplyWave = 0.2f;
    private Vector2 _enemyHpRatioRandomClamp = new(3, 18);
    private float _enemyHpMinRatio = 2;
    private Vector2 _weakEnemyHpRandomRange = new(2, 4);
    private float _bossHpRatio = 30;
    private float _bossAttackRatio = 1;
    private float _bigBossAttackRatio = 1;
    private float _bigBossHpRatio = 100000;
    private float _enemyMoveDistance = FieldLayout.EnemyStep;
    private float _enemyMoveDuration = 0.3f;
    private int _initDistanceToCastle = 8;

    private readonly List<CharaBall> _ballShootList = new();
    private readonly List<CharaBall> _ballAttackingList = new();
    private readonly Queue<CharaBall> _ballRecycleQueue = new();
    private readonly List<EnemyBase> _enemies = new();
    private readonly Dictionary<int, List<DropRoundData>> _waveDropData = new();
    private List<DropRoundData> _currentDropData = new();
    private GameManager _gameManager = null!;
    private State _state = State.Prepare;
    private int _waitBallCount;
    private bool _isPressing;
    private bool _hasRainbowEnemy;
    private bool _canEnterBonusTime;
    private bool _isBossAppear;
    private bool _bigBossApprearing;
    private int _bossCount;
    private EnemyBase? _boss;
    private MainGameData _gameData = null!;
    private Color _originBgColor = Color.White;
    private Tween _speedUpTweener;
    private bool _isGameOver;
    private bool _useBounceSkill;
    private float _hitSoundTimer;
    private readonly Dictionary<int, long> _waveDamageDict = new();
    private readonly Dictionary<int, long> _attackDict = new();
    private readonly EnemyBase?[] _spawnPosition = new EnemyBase?[4];
    private Sequence _enemyTurnTween;
    private IBattleServices? _services;

    public LevelParts parts { get; private set; } = null!;

    public int ballRecycleFinishCount { get; set; }

    public State state => _state;

    public int ballListCount => _ballRecycleQueue.Count;

    public IReadOnlyList<EnemyBase> enemies => _enemies;

    public IReadOnlyList<CharaBall> ballShootList => _ballShootList;

    public IReadOnlyList<CharaBall> ballAttackingList => _ballAttackingList;

    public EnemyBase? boss => _boss;

    public bool useBounceSkill => _useBounceSkill;

    public int bossWave => _bossWave;

    public MainGameData gameData => _gameData;

    public bool isGameOver => _isGameOver;

    public IBattleServices services => _services ??= Runtime.GetService<IBattleServices>()
        ?? throw new InvalidOperationException("A battle needs the IBattleServices service.");

    public UserData userData => services.userData;

    public GameSettings gameSettings => services.masterData.gameSettings;

    public int enemyLayer => parts.enemyLayer;

    /// <summary>Where bullets and melee strikes aim: just below the castle.</summary>
    public Vector3 damageTarget => parts.castle.Node.Position - new Vector3(0, 0.4f, 0);

    private bool _isBonusTime => _gameData.bonusWaveCount > 0;

    private bool _hasBoss => _bossCount > 0;

    /// <summary>The template's boss values (the big boss's are used up to level 8); the field builder sets them per level.</summary>
    internal void SetBossTuning(float bossAttackRatio, float bigBossHp, float bigBossAttackRatio) =>
        (_bossAttackRatio, _bigBossHpRatio, _bigBossAttackRatio) = (bossAttackRatio, bigBossHp, bigBossAttackRatio);

    /// <summary>The template's references; the field builder calls this before the level wakes.</summary>
    public void SetParts(LevelParts levelParts) => parts = levelParts;
}
