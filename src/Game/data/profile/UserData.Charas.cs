/*
 * Runs the changes to the player's characters: unlocking, levelling, earning pieces, filling
 * line-up slots and carrying merge levels over from a battle. unlockedCharas holds the owned
 * characters and currentCharas the line-up, and both are searched by charaId. A slot may hold the
 * very object in unlockedCharas or a separate one with the same id, so code that changes an owned
 * character must bring the matching slot along. Nothing here calls Save.
 */
using System.Globalization;

namespace Orvel.RiruzUredavUI.Data;

public sealed partial class UserData
{
    /// <summary>
    /// Null means the character is not owned; the other methods use this as their ownership test.
    /// </summary>
    public UserCharaData? GetUserChara(int charaId) => unlockedCharas.Find(chara => chara.charaId == charaId);

    /// <summary>
    /// Adds a character at level 1 with the line-up's lowest merge level. Refused for one already owned and,
    /// with a warning, for an id the character table does not know.
    /// </summary>
    public bool TryUnlockChara(int charaId, bool debug)
    {
        // Ownership is tested first, so a duplicate is refused without the warning IsKnownChara
        // logs.
        if (GetUserChara(charaId) != null || !IsKnownChara(charaId))
            return false;
        // Min throws on an empty array, hence the fallback of 1. A line-up at merge levels 3, 5
        // and 4 starts the newcomer at 3.
        var mergeLevel = currentCharas.Length == 0 ? 1 : currentCharas.Min(chara => chara.inheritedMergeLevel);
        unlockedCharas.Add(new UserCharaData { charaId = charaId, inheritedMergeLevel = mergeLevel });
        if (!debug)
        {
            services.gameAnalytics.SendCustomEvent("UnlockChara", Text(charaId));
            services.systemAnalytics.SendAnalyticsEvent("UnlockChara", Text(charaId));
        }
        services.log.Info("Unlock: " + Text(charaId));
        return true;
    }

    /// <summary>
    /// Returns the raised character, or null when it is not owned, unknown, at its top level or too
    /// expensive.
    /// </summary>
    public UserCharaData? CharaLevelUp(int charaId)
    {
        var owned = GetUserChara(charaId);
        if (owned == null || !IsKnownChara(charaId))
            return null;
        var chara = services.masterData.chara.Get(charaId)!;
        // Levels count from 1, so the number of level entries is also the top level. With 10
        // entries, a character at 9 can still rise, while one at 10 stops here before a cost for
        // level 11 is looked up.
        if (owned.charaLevel >= chara.levelDataList.Count)
        {
            services.log.Error(string.Format(CultureInfo.InvariantCulture, "Already Max Level: {0}", charaId));
            return null;
        }
        var cost = chara.GetLevelData(owned.charaLevel + 1);
        // Coins and pieces are both checked before either is taken, so a refusal leaves level,
        // pieces and balance untouched.
        if (coin < cost.costCoin || owned.charaPieceAmount < cost.costPiece)
        {
            services.log.Error("Not enough coin or piece");
            return null;
        }
        owned.charaLevel += 1;
        owned.charaPieceAmount -= cost.costPiece;
        coin -= cost.costCoin;
        for (var slot = 0; slot < currentCharas.Length; slot++)
        {
            if (currentCharas[slot].charaId != charaId)
                continue;
            // Pointing the slot at the owned object gives it the new level and piece count, even
            // if it held a separate copy.
            currentCharas[slot] = owned;
            services.log.Info("CurrentChara Levelup: " + Text(slot));
        }
        services.gameAnalytics.SendCustomEvent("CharaLevelUp", [new("charaId", Text(charaId)), new("charaLevel", Text(owned.charaLevel))]);
        services.systemAnalytics.SendAnalyticsEvent("CharaLevelUp", Text(charaId));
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
            // Copies the finished total instead of adding the amount again, which would count the
            // pieces twice when the slot and the owned entry are one object.
            currentCharas[slot].charaPieceAmount = owned.charaPieceAmount;
            services.log.Info("Update CurrentChara Piece: " + Text(slot));
        }
    }

    /// <summary>Puts an owned character into a line-up slot; "From" reports the character the slot held before.</summary>
    public void ChangeChara(int index, int charaId)
    {
        var owned = GetUserChara(charaId);
        if (owned == null)
        {
            services.log.Error("Chara not found: " + Text(charaId));
            return;
        }
        // The index must be an existing slot; one outside the array throws here, before the
        // line-up changes or an event is sent.
        var previous = currentCharas[index].charaId;
        currentCharas[index] = owned;
        services.gameAnalytics.SendCustomEvent("ChangeChara", [new("From", Text(previous)), new("To", Text(charaId))]);
        services.systemAnalytics.SendAnalyticsEvent("ChangeChara", Text(charaId));
    }

    /// <summary>
    /// Keeps the merge level each character reached in a battle, and lifts every owned character below the
    /// lowest of them to it, so characters unlocked during the battle catch up.
    /// </summary>
    public void ApplyCharaMergeLevel(IEnumerable<KeyValuePair<int, int>> charas)
    {
        // The sequence is copied because it is read more than once below, and the empty case must
        // leave early since Min would throw.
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
        // If the battle ended with levels 4 and 6, an owned character at 2 rises to 4 and one at 5
        // keeps its level.
        foreach (var owned in unlockedCharas.Where(chara => chara.inheritedMergeLevel < lowest))
            owned.inheritedMergeLevel = lowest;
    }

    private bool IsKnownChara(int charaId)
    {
        if (services.masterData.chara.Get(charaId) != null)
            return true;
        services.log.Warning("Unknown chara id: " + Text(charaId));
        return false;
    }

    /// <summary>
    /// The invariant culture keeps numbers in logs and analytics the same whatever the device's
    /// language.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
