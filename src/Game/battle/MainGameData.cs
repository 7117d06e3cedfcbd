using Orvel.HybridCasual;

/// <summary>
/// The battle in progress as saved at every turn close: the wave, the roster with its merge levels, the
/// castle's and the boss's hit points, the bonus-time counters, the rewards so far and the damage per
/// character. The public fields are the stored form, in this order, all declared in this file. The fields
/// by character type are those of the oldest format; they are only read by the migration.
/// </summary>
public sealed partial class MainGameData
{
    public const string _fileName = "vostramgd";
    public const int _currentDataVersion = 1;
    public const int _minCompatibleDataVersion = 0;
    public const string prefsKey = "UserData";

    public int dataVersion;
    public int waveCount = 1;
    public int reorderRestTurn;
    public int shooterHp = 300;
    public int bossHp = -1;
    public List<CharaBall.Type> charaBallTypes = new();
    public List<int> charaBallIds = new();
    public List<int> charaBallLevels = new();
    public int bonusWaveCount;
    public int bonusTimeCountdown = -15;
    public int[] charaPieceRewards = new int[(int)CharaBall.Type.Count];
    public List<CharaPieceAmount> charaPieceAmounts = new();
    public int coinReward;
    public List<CharaBall.Type> unlockedChara = new();
    public List<int> unlockedCharaIds = new();
    public int revivedCount;
    public List<CharaBallMeta> charaBallMetaList = new();
    public int waveCountOfGotRewardedBallOrSkipped;
    public List<RewardedCharaBall> gotRewardedCharaBalls = new();

    /// <summary>
    /// Names this battle among all others, so a profile that recorded its win can tell the file apart
    /// from a later battle's; empty in files that predate it (a new one is drawn when they are read).
    /// </summary>
    public string runId = "";

    private PlayerDataServices? _services;

    /// <summary>The preference entry that this record replaces, kept until a save succeeds.</summary>
    private readonly PreferencesHandover _handover = new();

    private PlayerDataServices services =>
        _services ?? throw new InvalidOperationException("The run state was not made by MainGameData.Load, so it has no services.");

    public sealed class CharaPieceAmount
    {
        public int charaId;
        public int amount;
    }

    /// <summary>A rewarded ball received in this battle, with the highest merge level received for the character.</summary>
    public sealed class RewardedCharaBall
    {
        public int charaId;
        public int level;
    }

    /// <summary>Damage dealt by one character's balls in this battle.</summary>
    public sealed class CharaBallMeta
    {
        public int charaId;
        public long allEnemiesDamage;
        public long bossDamage;
    }
}
