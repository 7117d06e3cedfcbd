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
        profile = services.saves.TryLoad<UserData>(_fileName, services.profileKey, out var loaded)
            ? loaded
            : new UserData { dataVersion = _currentDataVersion };
        profile.Attach(services);
        return profile;
    }

    /// <summary>Deletes the file; the profile in memory stays as it is.</summary>
    public static void ClearAll(PlayerDataServices services) => services.saves.Delete(_fileName);

    /// <summary>Whether the last save failed, so the file holds less than the profile in memory.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool isSaveBehind { get; private set; }

    /// <summary>Writes the whole profile. A failure is logged by the save files and remembered in <see cref="isSaveBehind"/>.</summary>
    public void Save()
    {
        var saved = services.saves.Save(this, _fileName, services.profileKey);
        isSaveBehind = !saved;
        _handover.AfterSave(saved, services.preferences);
    }

    private static UserData? MoveFromPreferences(PlayerDataServices services)
    {
        var moved = PreferencesMove.TryTake<UserData>(services.preferences, PreferencesKey, services.log);
        if (moved == null)
            return null;
        moved.Attach(services);
        moved._handover.Await(PreferencesKey);
        moved.Save();
        return moved;
    }

    private void Attach(PlayerDataServices services)
    {
        _services = services;
        Sanitize();
        MigrateDataVersion();
        _gachaRecordDict.Clear();
        foreach (var record in gachaRecords)
            _gachaRecordDict[record.gachaId] = record;
        staminaData ??= UserStaminaData.Create();
        unlockedCharas ??= UserCharaData.StartCharaList();
        currentCharas ??= [.. unlockedCharas];
        BuildUserItemsDict();
    }

    private void MigrateDataVersion()
    {
        if (dataVersion > 0)
            return;
        foreach (var chara in (currentCharas ?? []).Concat(unlockedCharas ?? []))
            chara.charaId = CharaMasterData.DefaultCharaId(chara.charaType, services.log);
        dataVersion = _currentDataVersion;
    }

    private void BuildUserItemsDict()
    {
        userItemsDict.Clear();
        foreach (var item in userItems)
        {
            if (userItemsDict.TryGetValue(item.itemTagForSearch, out var owned))
                owned.quantity = SaturatingInt.Add(owned.quantity, item.quantity);
            else
                userItemsDict.Add(item.itemTagForSearch, new UserItemData { itemTagForSearch = item.itemTagForSearch, quantity = item.quantity });
        }
    }
}
