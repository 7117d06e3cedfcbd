/*
 * Repairs a loaded profile in place so that later code meets usable values. Sanitize first
 * replaces missing lists, texts and impossible ticks, then hands over to ClampCounts for the
 * numbers. That order matters, because ClampCounts walks the lists and reads their entries without
 * checking them for null. unlockedCharas and currentCharas may still be null afterwards, so load
 * has to fill them before they are used.
 */
using Orvel.HybridCasual;

namespace Orvel.RiruzUredavUI.Data;

public sealed partial class UserData
{
    /// <summary>
    /// A file is outside input: a JSON <c>null</c> where a list or text belongs, or a tick count no date can
    /// hold, is replaced by the empty value before anything uses it. Lists that load fills in (the owned
    /// characters, the line-up) stay absent so load can tell them apart from empty ones.
    /// </summary>
    private void Sanitize()
    {
        // The lists are cleaned before the loops below, which would throw on a null list or a null
        // entry.
        gachaRecords = WithoutNulls(gachaRecords);
        userItems = [.. WithoutNulls(userItems)];
        clearedTutorialProgresses ??= new();
        finishedRunId ??= "";
        purchaseRecords = WithoutNulls(purchaseRecords);
        paidAmounts = WithoutNulls(paidAmounts);
        if (unlockedCharas != null)
            unlockedCharas = WithoutNulls(unlockedCharas);
        if (currentCharas != null)
            currentCharas = [.. WithoutNulls(currentCharas)];
        staminaRecoverChanceResetAtTicks = DateTimeUtility.SanitizeTicks(staminaRecoverChanceResetAtTicks);
        loginBonusReceivedAtTicks = DateTimeUtility.SanitizeTicks(loginBonusReceivedAtTicks);
        // A negative day count becomes 0; there is no upper limit here.
        loginBonusReceivedDayCount = Math.Max(loginBonusReceivedDayCount, 0);
        staminaData?.Sanitize();
        foreach (var record in gachaRecords)
            record.Sanitize();
        foreach (var item in userItems)
            item.itemTagForSearch ??= "";
        foreach (var purchase in purchaseRecords)
        {
            purchase.productId ??= "";
            purchase.transactionId ??= "";
            purchase.purchaseDateTicks = DateTimeUtility.SanitizeTicks(purchase.purchaseDateTicks);
        }
        foreach (var paid in paidAmounts)
            paid.currencyCode ??= "";
        ClampCounts();
    }

    private void ClampCounts()
    {
        var log = services.log;
        // Without an explicit max, a count has only the floor of zero to meet. The two daily
        // stamina chances pass their day's allowance, so a file cannot grant more tries than a
        // refill would.
        int Count(string member, int value, int max = int.MaxValue) => LoadedValue.Clamp(log, _fileName, member, value, 0, max);
        coin = Count(nameof(coin), coin);
        paidGem = Count(nameof(paidGem), paidGem);
        freeGem = Count(nameof(freeGem), freeGem);
        heart = Count(nameof(heart), heart);
        currentLevelNumber = Count(nameof(currentLevelNumber), currentLevelNumber);
        clearedMaxLevelNumber = Count(nameof(clearedMaxLevelNumber), clearedMaxLevelNumber);
        leftChancesOfEarnStaminaByRewarded = Count(nameof(leftChancesOfEarnStaminaByRewarded), leftChancesOfEarnStaminaByRewarded, CHANCES_TODAY_OF_EARN_STAMINA_BY_REWARDED);
        leftChancesOfEarnStaminaByGem = Count(nameof(leftChancesOfEarnStaminaByGem), leftChancesOfEarnStaminaByGem, CHANCES_TODAY_OF_EARN_STAMINA_BY_GEM);
        foreach (var item in userItems)
            item.quantity = Count("userItems.quantity", item.quantity);
        // Line-up entries are covered along with owned ones, since a slot may be a separate object
        // with its own piece count. An absent list counts as empty.
        foreach (var chara in (unlockedCharas ?? []).Concat(currentCharas ?? []))
            chara.charaPieceAmount = Count("charaPieceAmount", chara.charaPieceAmount);
    }

    /// <summary>
    /// OfType skips null entries, so a list of null, A, null becomes just A, and a null list
    /// becomes a new empty one.
    /// </summary>
    private static List<T> WithoutNulls<T>(IEnumerable<T?>? items) where T : class =>
        items == null ? new() : items.OfType<T>().ToList();
}
