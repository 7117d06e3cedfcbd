using Microsoft.Xna.Framework;
using Orvel.RiruzUredavUI.Data;

/// <summary>One battle: the roster, the enemies, the state machine of the turn loop and the run state it saves.</summary>
public partial class Level : Quickframe.Level
{
    /// <summary>
    /// A turn goes ReadyToShoot, Battle, Merge, EnemyMove and back to ReadyToShoot; a reorder
    /// passes through Merge as well. Complete marks a win, while Failed records a loss in
    /// _isDecided without changing the state.
    /// </summary>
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

    private GameManager _gameManager = null!;
    private State _state = State.Prepare;
    private MainGameData _gameData = null!;
    private Color _originBgColor = Color.White;
    private bool _useBounceSkill;
    private IBattleServices? _services;
    private LevelRules? _rules;

    private readonly EnemyTurn _enemyTurn;
    private readonly BallRoster _roster;
    private readonly Volley _volley;
    private readonly LevelOutcome _outcome;
    private readonly FieldEffects _effects;
    private readonly LevelHud _hud;
    private readonly LevelDebug _debug;
    private readonly TurnClose _turnClose;
    private readonly Reorder _reorder;

    public Level()
    {
        _enemyTurn = new EnemyTurn(this);
        _roster = new BallRoster(this);
        _volley = new Volley(this);
        _outcome = new LevelOutcome(this);
        _effects = new FieldEffects(this);
        _hud = new LevelHud(this);
        _debug = new LevelDebug(this);
        _turnClose = new TurnClose(this);
        _reorder = new Reorder(this);
    }

    public LevelParts parts { get; private set; } = null!;

    public int ballRecycleFinishCount { get => _volley.ballRecycleFinishCount; set => _volley.ballRecycleFinishCount = value; }

    public State state => _state;

    public int ballListCount => _roster.recycleQueue.Count;

    public IReadOnlyList<EnemyBase> enemies => _enemyTurn.enemies;

    public IReadOnlyList<CharaBall> ballShootList => _roster.shootList;

    public IReadOnlyList<CharaBall> ballAttackingList => _roster.attackingList;

    public EnemyBase? boss => _enemyTurn.boss;

    /// <summary>Builds and starts one enemy turn; returns the seconds its animation needs as the level counts them.</summary>
    public float ExecuteEnemyTurn() => _enemyTurn.ExecuteEnemyTurn();

    /// <summary>The boss's hit points (64-bit, held at the largest int).</summary>
    public int BossHp(int totalAttack) => _enemyTurn.BossHp(totalAttack);

    /// <summary>Puts an enemy at a place of the enemy root, outside any turn (a field set up by hand, as the benchmark does).</summary>
    internal EnemyBase? PlaceEnemy(string template, Vector3 localPosition, int hp, int distance) => _enemyTurn.PlaceEnemy(template, localPosition, hp, distance);

    internal void ClearEnemies() => _enemyTurn.ClearEnemies();

    public bool useBounceSkill => _useBounceSkill;

    public int bossWave => _bossWave;

    public MainGameData gameData => _gameData;

    /// <summary>
    /// Looked up on first use and then kept, so the service must be registered before anything here
    /// needs it; otherwise this throws.
    /// </summary>
    public IBattleServices services => _services ??= Runtime.GetService<IBattleServices>()
        ?? throw new InvalidOperationException("A battle needs the IBattleServices service.");

    /// <summary>The switches this battle plays by, taken from its services once, at the first use (its start).</summary>
    public LevelRules rules => _rules ??= services.rules;

    public UserData userData => services.userData;

    public GameSettings gameSettings => services.masterData.gameSettings;

    public int enemyLayer => parts.enemyLayer;

    /// <summary>Where bullets and melee strikes aim: just below the castle.</summary>
    public Vector3 damageTarget => parts.castle.Node.Position - new Vector3(0, 0.4f, 0);

    /// <summary>The background's own colour, given back when bonus time ends.</summary>
    internal Color originBgColor => _originBgColor;

    internal bool isBonusTime => _gameData.bonusWaveCount > 0;

    internal GameManager gameManager => _gameManager;

    internal BallRoster roster => _roster;

    internal Volley volley => _volley;

    internal LevelHud hud => _hud;

    internal LevelOutcome outcome => _outcome;

    internal EnemyTurn enemyTurn => _enemyTurn;

    /// <summary>The template's boss values (the big boss's are used up to level 8); the field builder sets them per level.</summary>
    internal void SetBossTuning(float bossAttackRatio, float bigBossHp, float bigBossAttackRatio) =>
        _enemyTurn.SetBossTuning(bossAttackRatio, bigBossHp, bigBossAttackRatio);

    /// <summary>The template's references; the field builder calls this before the level wakes.</summary>
    public void SetParts(LevelParts levelParts) => parts = levelParts;
}
