using Orvel.HybridCasual;

namespace Orvel.RiruzUredavUI.Data;

public sealed partial class UserData
{
    /// <summary>
    /// The one profile: moved from the old preferences entry when there is one, else read from the file,
    /// else new. Never fails; a file that cannot be read is kept aside and its backup tried (see
    /// <see cref="LocalSaveDataUtility.TryLoad{T}"/>). Only the move from the preferences writes anything.
    /// </summary>
    public static UserData Load(PlayerDataServices services)
    {
        var profile = MoveFromPreferences(services);
        if (profile != null)
            return profile;
        var stored = services.saves.TryLoad<UserDataRecord>(_fileName, services.profileKey, out var loaded)
            ? loaded
            : new UserDataRecord { dataVersion = _currentDataVersion };
        return new UserData(stored, services);
    }

    /// <summary>Deletes the file; the profile in memory stays as it is.</summary>
    public static void ClearAll(PlayerDataServices services) => services.saves.Delete(_fileName);

    /// <summary>Whether the last save failed, so the file holds less than the profile in memory.</summary>
    public bool isSaveBehind { get; private set; }

    /// <summary>Writes the whole profile. A failure is logged by the save files and remembered in <see cref="isSaveBehind"/>.</summary>
    public void Save()
    {
        var saved = _services.saves.Save(ToRecord(), _fileName, _services.profileKey);
        isSaveBehind = !saved;
        _handover.AfterSave(saved, _services.preferences);
    }

    private static UserData? MoveFromPreferences(PlayerDataServices services)
    {
        var moved = PreferencesMove.TryTake<UserDataRecord>(services.preferences, PreferencesKey, services.log);
        if (moved == null)
            return null;
        var profile = new UserData(moved, services);
        profile._handover.Await(PreferencesKey);
        profile.Save();
        return profile;
    }

    private static void MigrateDataVersion(UserDataRecord stored, PlayerDataServices services)
    {
        if (stored.dataVersion > 0)
            return;
        foreach (var chara in (stored.currentCharas ?? []).Concat(stored.unlockedCharas ?? []))
            chara.charaId = CharaMasterData.DefaultCharaId(chara.charaType, services.log);
        stored.dataVersion = _currentDataVersion;
    }

    /// <summary>The stored form of the profile as it is now; it shares the profile's lists.</summary>
    private UserDataRecord ToRecord() => new()
    {
        dataVersion = dataVersion,
        gachaRecords = gachaRecords,
        staminaData = staminaData,
        coin = coin,
        paidGem = paidGem,
        freeGem = freeGem,
        heart = heart,
        currentLevelNumber = currentLevelNumber,
        clearedMaxLevelNumber = clearedMaxLevelNumber,
        leftChancesOfEarnStaminaByRewarded = leftChancesOfEarnStaminaByRewarded,
        leftChancesOfEarnStaminaByGem = leftChancesOfEarnStaminaByGem,
        staminaRecoverChanceResetAtTicks = staminaRecoverChanceResetAtTicks,
        userItems = userItems,
        clearedTutorialProgresses = clearedTutorialProgresses,
        unlockedCharas = unlockedCharas,
        currentCharas = currentCharas,
        sawTutorial = sawTutorial,
        hasUsedReorder = hasUsedReorder,
        purchaseRecords = purchaseRecords,
        paidAmounts = paidAmounts,
        loginBonusReceivedDayCount = loginBonusReceivedDayCount,
        loginBonusReceivedAtTicks = loginBonusReceivedAtTicks,
        finishedRunId = finishedRunId,
    };
}
