/*
 * Repairs a loaded profile record in place, as the first step of the UserData constructor, before
 * the layout migration and before the wallet, stamina, items and roster take its values. Sanitize
 * settles lists, texts and ticks first, then hands the record to ClampCounts for the numeric
 * ranges. The order matters: the loops dereference list entries, so null entries must be gone by
 * then.
 */
using Orvel.HybridCasual;
using Volkara.Platform.Runtime.Logging;

namespace Orvel.RiruzUredavUI.Data;

/// <summary>
/// A profile file is outside input: a JSON <c>null</c> where a list or text belongs, a tick count no date can
/// hold, or a count out of range is replaced by a usable value before anything uses it. Lists that the
/// profile fills in (the owned characters, the line-up) stay absent so it can tell them apart from empty ones.
/// </summary>
public static class UserDataSanitizer
{
    public static void Sanitize(UserDataRecord stored, ILog log)
    {
        stored.gachaRecords = WithoutNulls(stored.gachaRecords);
        stored.userItems = [.. WithoutNulls(stored.userItems)];
        stored.clearedTutorialProgresses ??= new();
        stored.finishedRunId ??= "";
        stored.purchaseRecords = WithoutNulls(stored.purchaseRecords);
        stored.paidAmounts = WithoutNulls(stored.paidAmounts);
        // An absent list stays null here, while a present one loses only its null entries and may
        // end up empty.
        if (stored.unlockedCharas != null)
            stored.unlockedCharas = WithoutNulls(stored.unlockedCharas);
        if (stored.currentCharas != null)
            stored.currentCharas = [.. WithoutNulls(stored.currentCharas)];
        stored.staminaRecoverChanceResetAtTicks = DateTimeUtility.SanitizeTicks(stored.staminaRecoverChanceResetAtTicks);
        stored.loginBonusReceivedAtTicks = DateTimeUtility.SanitizeTicks(stored.loginBonusReceivedAtTicks);
        // The day of the week is this count mod 7, and in C# a negative count gives a negative
        // remainder: -3 % 7 is -3.
        stored.loginBonusReceivedDayCount = Math.Max(stored.loginBonusReceivedDayCount, 0);
        stored.staminaData?.Sanitize();
        foreach (var record in stored.gachaRecords)
            record.Sanitize();
        foreach (var item in stored.userItems)
            item.itemTagForSearch ??= "";
        foreach (var purchase in stored.purchaseRecords)
        {
            purchase.productId ??= "";
            purchase.transactionId ??= "";
            purchase.purchaseDateTicks = DateTimeUtility.SanitizeTicks(purchase.purchaseDateTicks);
        }
        foreach (var paid in stored.paidAmounts)
            paid.currencyCode ??= "";
        ClampCounts(stored, log);
    }

    private static void ClampCounts(UserDataRecord stored, ILog log)
    {
        // The lower bound is 0 throughout; the upper is int.MaxValue unless passed, as with the
        // daily stamina chances, which end at 5 by rewarded and 3 by gem.
        int Count(string member, int value, int max = int.MaxValue) => LoadedValue.Clamp(log, UserData._fileName, member, value, 0, max);
        stored.coin = Count(nameof(stored.coin), stored.coin);
        stored.paidGem = Count(nameof(stored.paidGem), stored.paidGem);
        stored.freeGem = Count(nameof(stored.freeGem), stored.freeGem);
        stored.heart = Count(nameof(stored.heart), stored.heart);
        stored.currentLevelNumber = Count(nameof(stored.currentLevelNumber), stored.currentLevelNumber);
        stored.clearedMaxLevelNumber = Count(nameof(stored.clearedMaxLevelNumber), stored.clearedMaxLevelNumber);
        stored.leftChancesOfEarnStaminaByRewarded = Count(nameof(stored.leftChancesOfEarnStaminaByRewarded), stored.leftChancesOfEarnStaminaByRewarded, UserData.CHANCES_TODAY_OF_EARN_STAMINA_BY_REWARDED);
        stored.leftChancesOfEarnStaminaByGem = Count(nameof(stored.leftChancesOfEarnStaminaByGem), stored.leftChancesOfEarnStaminaByGem, UserData.CHANCES_TODAY_OF_EARN_STAMINA_BY_GEM);
        foreach (var item in stored.userItems)
            item.quantity = Count("userItems.quantity", item.quantity);
        // Both lists may still be null here, hence the empty fallbacks. The line-up is covered too
        // because its entries are stored separately from the owned ones.
        foreach (var chara in (stored.unlockedCharas ?? []).Concat(stored.currentCharas ?? []))
            chara.charaPieceAmount = Count("charaPieceAmount", chara.charaPieceAmount);
    }

    /// <summary>
    /// OfType skips nulls, since null matches no type, and keeps the order; a null sequence gives a
    /// new empty list.
    /// </summary>
    private static List<T> WithoutNulls<T>(IEnumerable<T?>? items) where T : class =>
        items == null ? new() : items.OfType<T>().ToList();
}
