using System.Globalization;
using Orvel.HybridCasual;

namespace Orvel.RiruzUredavUI.Data;

/// <summary>
/// The owned characters and the line-up: unlocking, levelling up with coins and pieces, slot changes, the
/// merge levels a battle reached, and the castle's hit points from the line-up.
/// </summary>
public sealed class ProfileRoster
{
    private readonly PlayerDataServices _services;
    private readonly ProfileWallet _wallet;

    /// <summary>A file without characters gets the starting four, which are also its line-up.</summary>
    public ProfileRoster(UserDataRecord stored, PlayerDataServices services, ProfileWallet wallet)
    {
        _services = services;
        _wallet = wallet;
        unlockedCharas = stored.unlockedCharas ?? UserData.UserCharaData.StartCharaList();
        currentCharas = stored.currentCharas ?? [.. unlockedCharas];
    }

    public List<UserData.UserCharaData> unlockedCharas { get; set; }

    /// <summary>The line-up's slots: copies of owned characters once saved and loaded, kept in step by the operations here.</summary>
    public UserData.UserCharaData[] currentCharas { get; set; }

    public UserData.UserCharaData? GetUserChara(int charaId) => unlockedCharas.Find(chara => chara.charaId == charaId);

    /// <summary>
    /// Adds a character at level 1 with the line-up's lowest merge level. Refused for one already owned and,
    /// with a warning, for an id the character table does not know.
    /// </summary>
    public bool TryUnlockChara(int charaId, bool debug)
    {
        if (GetUserChara(charaId) != null || !IsKnownChara(charaId))
            return false;
        var mergeLevel = currentCharas.Length == 0 ? 1 : currentCharas.Min(chara => chara.inheritedMergeLevel);
        unlockedCharas.Add(new UserData.UserCharaData { charaId = charaId, inheritedMergeLevel = mergeLevel });
        if (!debug)
        {
            _services.gameAnalytics.SendCustomEvent("UnlockChara", Text(charaId));
            _services.systemAnalytics.SendAnalyticsEvent("UnlockChara", Text(charaId));
        }
        _services.log.Info("Unlock: " + Text(charaId));
        return true;
    }

    public UserData.UserCharaData? CharaLevelUp(int charaId)
    {
        var owned = GetUserChara(charaId);
        if (owned == null || !IsKnownChara(charaId))
            return null;
        var chara = _services.masterData.chara.Get(charaId)!;
        if (owned.charaLevel >= chara.levelDataList.Count)
        {
            _services.log.Error(string.Format(CultureInfo.InvariantCulture, "Already Max Level: {0}", charaId));
            return null;
        }
        var cost = chara.GetLevelData(owned.charaLevel + 1);
        if (_wallet.coin < cost.costCoin || owned.charaPieceAmount < cost.costPiece)
        {
            _services.log.Error("Not enough coin or piece");
            return null;
        }
        owned.charaLevel += 1;
        owned.charaPieceAmount -= cost.costPiece;
        _wallet.coin -= cost.costCoin;
        for (var slot = 0; slot < currentCharas.Length; slot++)
        {
            if (currentCharas[slot].charaId != charaId)
                continue;
            currentCharas[slot] = owned;
            _services.log.Info("CurrentChara Levelup: " + Text(slot));
        }
        _services.gameAnalytics.SendCustomEvent("CharaLevelUp", [new("charaId", Text(charaId)), new("charaLevel", Text(owned.charaLevel))]);
        _services.systemAnalytics.SendAnalyticsEvent("CharaLevelUp", Text(charaId));
        return owned;
    }

    /// <summary>Pieces of a character that is not owned are lost.</summary>
    public void EarnCharaPiece(int charaId, int amount)
    {
        var owned = GetUserChara(charaId);
        if (owned == null)
            return;
        owned.charaPieceAmount = SaturatingInt.Add(owned.charaPieceAmount, amount);
        for (var slot = 0; slot < currentCharas.Length; slot++)
        {
            if (currentCharas[slot].charaId != charaId)
                continue;
            currentCharas[slot].charaPieceAmount = owned.charaPieceAmount;
            _services.log.Info("Update CurrentChara Piece: " + Text(slot));
        }
    }

    /// <summary>Puts an owned character into a line-up slot; "From" reports the character the slot held before.</summary>
    public void ChangeChara(int index, int charaId)
    {
        var owned = GetUserChara(charaId);
        if (owned == null)
        {
            _services.log.Error("Chara not found: " + Text(charaId));
            return;
        }
        var previous = currentCharas[index].charaId;
        currentCharas[index] = owned;
        _services.gameAnalytics.SendCustomEvent("ChangeChara", [new("From", Text(previous)), new("To", Text(charaId))]);
        _services.systemAnalytics.SendAnalyticsEvent("ChangeChara", Text(charaId));
    }

    /// <summary>
    /// Keeps the merge level each character reached in a battle, and lifts every owned character below the
    /// lowest of them to it, so characters unlocked during the battle catch up.
    /// </summary>
    public void ApplyCharaMergeLevel(IEnumerable<KeyValuePair<int, int>> charas)
    {
        var reached = charas.ToList();
        if (reached.Count == 0)
            return;
        var lowest = reached.Min(pair => pair.Value);
        foreach (var (charaId, mergeLevel) in reached)
        {
            var owned = GetUserChara(charaId);
            if (owned == null)
                continue;
            owned.inheritedMergeLevel = mergeLevel;
            if (Array.Find(currentCharas, chara => chara.charaId == charaId) is { } slot)
                slot.inheritedMergeLevel = mergeLevel;
        }
        foreach (var owned in unlockedCharas.Where(chara => chara.inheritedMergeLevel < lowest))
            owned.inheritedMergeLevel = lowest;
    }

    /// <summary>
    /// The launcher's maximum hit points: the line-up's hit points at their levels, ten times over while
    /// the bounce skill is on; summed in 64 bits and held at the largest int.
    /// </summary>
    public int GetTotalHp()
    {
        long sum = 0;
        foreach (var member in currentCharas)
        {
            if (!IsKnownChara(member.charaId))
                continue;
            var entry = _services.masterData.chara.Get(member.charaId)!.levelDataList.Find(level => level.level == member.charaLevel);
            sum += entry?.hp ?? 0;
        }
        var total = _services.switches.useBounceSkill() ? sum * 10 : sum;
        return (int)Math.Min(total, int.MaxValue);
    }

    /// <summary>Whether some owned character below its top level has the coins and pieces for its next one.</summary>
    public bool AnyCharaCanBeLeveledUp() => unlockedCharas.Any(owned =>
        _services.masterData.chara.Get(owned.charaId) is { } chara
        && owned.charaLevel < chara.levelDataList.Count
        && chara.GetLevelData(owned.charaLevel + 1) is var cost
        && _wallet.coin >= cost.costCoin
        && owned.charaPieceAmount >= cost.costPiece);

    /// <summary>The characters not yet owned, by the level that unlocks them (ties in table order).</summary>
    public int[] GetLockCharaIds() =>
        _services.masterData.chara.GetAll()
            .Where(chara => GetUserChara(chara.id) == null)
            .OrderBy(chara => chara.unLocklevel)
            .Select(chara => chara.id)
            .ToArray();

    private bool IsKnownChara(int charaId)
    {
        if (_services.masterData.chara.Get(charaId) != null)
            return true;
        _services.log.Warning("Unknown chara id: " + Text(charaId));
        return false;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
