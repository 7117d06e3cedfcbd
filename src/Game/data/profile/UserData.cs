using Orvel.HybridCasual;

namespace Orvel.RiruzUredavUI.Data;

/// <summary>
/// The player's profile: currencies, stamina, level progress, owned characters and the line-up, items,
/// gacha records, tutorial progress and purchases. One instance lives for the whole run; screens and the
/// battle change it in place through its operations, and each caller saves after its own change.
/// The wallet, stamina, gacha records, items and roster own their parts of it; the profile keeps the
/// small ones itself and reads and writes the file as a <see cref="UserDataRecord"/>.
/// </summary>
public sealed partial class UserData
{
    public const int _currentDataVersion = 1;
    public const string _fileName = "vostraud";
    public const string PreferencesKey = "SAMPLE_USER_DATA";
    public const int CHANCES_TODAY_OF_EARN_STAMINA_BY_REWARDED = 5;
    public const int CHANCES_TODAY_OF_EARN_STAMINA_BY_GEM = 3;
    public const int EARNED_STAMINA_BY_GEM = 10;
    public const int EARNED_STAMINA_BY_REWARDED = 10;
    public const int CONSUMED_STAMINA_PER_STAGE = 5;
    public const int CONSUMED_GEM_PER_STAMINA = 100;

    private readonly PlayerDataServices _services;
    private readonly ProfileWallet _wallet;
    private readonly ProfileStamina _stamina;
    private readonly ProfileGachaRecords _gacha;
    private readonly ProfileItems _items;
    private readonly ProfileRoster _roster;

    /// <summary>The preference entry that this profile replaces, kept until a save succeeds.</summary>
    private readonly PreferencesHandover _handover = new();

    public int dataVersion;
    public int currentLevelNumber;
    public int clearedMaxLevelNumber;

    /// <summary>Completed tutorial steps, as the values of the tutorial's progress enumeration.</summary>
    public List<int> clearedTutorialProgresses;
    public bool sawTutorial;
    public bool hasUsedReorder;
    public List<PurchaseRecordData> purchaseRecords;
    public List<PaidAmountData> paidAmounts;

    /// <summary>Login bonus days collected so far; the week's day is this count mod 7.</summary>
    public int loginBonusReceivedDayCount;

    /// <summary>UTC ticks of the last login bonus collected; 0 before the first.</summary>
    public long loginBonusReceivedAtTicks;

    /// <summary>
    /// The <see cref="MainGameData.runId"/> of the last battle won, saved with the win before its run file
    /// is deleted, so a run file that outlived its win (a kill between the two writes) is never resumed.
    /// </summary>
    public string finishedRunId;

    /// <summary>
    /// A profile from its stored form, which is first cleaned of what a damaged file may hold, brought to
    /// the current layout and completed with the starting values. The profile takes the record's lists over.
    /// </summary>
    public UserData(UserDataRecord stored, PlayerDataServices services)
    {
        _services = services;
        UserDataSanitizer.Sanitize(stored, services.log);
        MigrateDataVersion(stored, services);
        dataVersion = stored.dataVersion;
        currentLevelNumber = stored.currentLevelNumber;
        clearedMaxLevelNumber = stored.clearedMaxLevelNumber;
        clearedTutorialProgresses = stored.clearedTutorialProgresses;
        sawTutorial = stored.sawTutorial;
        hasUsedReorder = stored.hasUsedReorder;
        purchaseRecords = stored.purchaseRecords;
        paidAmounts = stored.paidAmounts;
        loginBonusReceivedDayCount = stored.loginBonusReceivedDayCount;
        loginBonusReceivedAtTicks = stored.loginBonusReceivedAtTicks;
        finishedRunId = stored.finishedRunId;
        _wallet = new ProfileWallet(stored, services.systemAnalytics);
        _stamina = new ProfileStamina(stored, _wallet, services.switches.isStaminaOn);
        _gacha = new ProfileGachaRecords(stored.gachaRecords, services.masterData);
        _items = new ProfileItems(stored.userItems, services.masterData, _wallet);
        _roster = new ProfileRoster(stored, services, _wallet);
    }

    public List<UserGachaRecordData> gachaRecords { get => _gacha.gachaRecords; set => _gacha.gachaRecords = value; }

    public UserStaminaData staminaData { get => _stamina.staminaData; set => _stamina.staminaData = value; }

    public int coin { get => _wallet.coin; set => _wallet.coin = value; }

    public int paidGem { get => _wallet.paidGem; set => _wallet.paidGem = value; }

    public int freeGem { get => _wallet.freeGem; set => _wallet.freeGem = value; }

    public int heart { get => _wallet.heart; set => _wallet.heart = value; }

    public int gem => _wallet.gem;

    public int leftChancesOfEarnStaminaByRewarded
    {
        get => _stamina.leftChancesOfEarnStaminaByRewarded;
        set => _stamina.leftChancesOfEarnStaminaByRewarded = value;
    }

    public int leftChancesOfEarnStaminaByGem
    {
        get => _stamina.leftChancesOfEarnStaminaByGem;
        set => _stamina.leftChancesOfEarnStaminaByGem = value;
    }

    public long staminaRecoverChanceResetAtTicks
    {
        get => _stamina.staminaRecoverChanceResetAtTicks;
        set => _stamina.staminaRecoverChanceResetAtTicks = value;
    }

    public UserItemData[] userItems { get => _items.userItems; set => _items.userItems = value; }

    /// <summary>The owned items by tag, built at load; <see cref="userItems"/> is rebuilt from it after each change.</summary>
    public OrderedDictionary<string, UserItemData> userItemsDict => _items.userItemsDict;

    public List<UserCharaData> unlockedCharas { get => _roster.unlockedCharas; set => _roster.unlockedCharas = value; }

    public UserCharaData[] currentCharas { get => _roster.currentCharas; set => _roster.currentCharas = value; }
}
