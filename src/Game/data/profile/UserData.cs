using System.Text.Json.Serialization;
using Orvel.HybridCasual;

namespace Orvel.RiruzUredavUI.Data;

/// <summary>
/// The player's profile: currencies, stamina, level progress, owned characters and the line-up, items,
/// gacha records, tutorial progress and purchases. One instance lives for the whole run; screens and the
/// battle change it in place through its operations, and each caller saves after its own change.
/// The public fields are the stored form, in this order; every stored field is declared in this file so
/// the order cannot depend on how the partial files are compiled.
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

    public int dataVersion;
    public List<UserGachaRecordData> gachaRecords = new();
    /// <summary>Absent in a file that predates it; load creates it.</summary>
    public UserStaminaData staminaData = null!;
    public int coin;
    public int paidGem;
    public int freeGem;
    public int heart;
    public int currentLevelNumber;
    public int clearedMaxLevelNumber;
    public int leftChancesOfEarnStaminaByRewarded;
    public int leftChancesOfEarnStaminaByGem;
    public long staminaRecoverChanceResetAtTicks;
    public UserItemData[] userItems = [];

    /// <summary>The owned items by tag, built at load; <see cref="userItems"/> is rebuilt from it after each change.</summary>
    [JsonIgnore]
    public OrderedDictionary<string, UserItemData> userItemsDict = new(StringComparer.Ordinal);

    /// <summary>Completed tutorial steps, as the values of the tutorial's progress enumeration.</summary>
    public List<int> clearedTutorialProgresses = new();
    /// <summary>Absent in a new file; load sets the starting list, and the line-up to its entries.</summary>
    public List<UserCharaData> unlockedCharas = null!;
    public UserCharaData[] currentCharas = null!;
    public bool sawTutorial;
    public bool hasUsedReorder;
    private readonly Dictionary<int, UserGachaRecordData> _gachaRecordDict = new();
    public List<PurchaseRecordData> purchaseRecords = new();
    public List<PaidAmountData> paidAmounts = new();
    /// <summary>Login bonus days collected so far; the week's day is this count mod 7.</summary>
    public int loginBonusReceivedDayCount;
    /// <summary>UTC ticks of the last login bonus collected; 0 before the first.</summary>
    public long loginBonusReceivedAtTicks;

    /// <summary>
    /// The <see cref="MainGameData.runId"/> of the last battle won, saved with the win before its run file
    /// is deleted, so a run file that outlived its win (a kill between the two writes) is never resumed.
    /// </summary>
    public string finishedRunId = "";

    private PlayerDataServices? _services;

    /// <summary>The preference entry that this profile replaces, kept until a save succeeds.</summary>
    private readonly PreferencesHandover _handover = new();

    [JsonIgnore]
    public int gem => paidGem + freeGem;

    private PlayerDataServices services =>
        _services ?? throw new InvalidOperationException("The profile was not made by UserData.Load, so it has no services.");
}
