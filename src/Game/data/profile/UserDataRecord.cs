namespace Orvel.RiruzUredavUI.Data;

/// <summary>
/// The profile as its file holds it. The public fields are the save file's members, in this order; the
/// profile reads one at load and writes one at each save, so the live parts of the profile can own their
/// state without moving a member of the file.
/// </summary>
public sealed class UserDataRecord
{
    public int dataVersion;
    public List<UserGachaRecordData> gachaRecords = new();
    /// <summary>Absent in a file that predates it; the profile creates it.</summary>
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
    public UserData.UserItemData[] userItems = [];
    public List<int> clearedTutorialProgresses = new();
    /// <summary>Absent in a new file; the profile sets the starting list, and the line-up to its entries.</summary>
    public List<UserData.UserCharaData> unlockedCharas = null!;
    public UserData.UserCharaData[] currentCharas = null!;
    public bool sawTutorial;
    public bool hasUsedReorder;
    public List<PurchaseRecordData> purchaseRecords = new();
    public List<PaidAmountData> paidAmounts = new();
    public int loginBonusReceivedDayCount;
    public long loginBonusReceivedAtTicks;
    public string finishedRunId = "";
}
