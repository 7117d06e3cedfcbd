using Orvel.HybridCasual;

namespace Orvel.RiruzUredavUI.Data;

/// <summary>The profile's operations on the parts that own them.</summary>
public sealed partial class UserData
{
    public void EarnCoins(int earnedCoins) => _wallet.EarnCoins(earnedCoins);

    public void EarnPaidGems(int earnedGems) => _wallet.EarnPaidGems(earnedGems);

    public void EarnFreeGems(int earnedGems) => _wallet.EarnFreeGems(earnedGems);

    public void EarnHearts(int earnedHearts) => _wallet.EarnHearts(earnedHearts);

    public bool TryConsumeCoins(int consumeCoins) => _wallet.TryConsumeCoins(consumeCoins);

    /// <inheritdoc cref="ProfileWallet.TryConsumeGems"/>
    public bool TryConsumeGems(int amount, string reason) => _wallet.TryConsumeGems(amount, reason);

    public void EarnStamina(int earnedStamina) => _stamina.staminaData.EarnStamina(earnedStamina);

    /// <inheritdoc cref="ProfileStamina.TryConsumeStamina"/>
    public bool TryConsumeStamina(int consumeStamina) => _stamina.TryConsumeStamina(consumeStamina);

    public bool TryApplyEarnedStaminaByGem() => _stamina.TryApplyEarnedStaminaByGem();

    /// <summary>
    /// Grants the stamina of a watched rewarded ad and saves at once: the ad cannot be watched again,
    /// so its reward must not depend on a later save.
    /// </summary>
    public void ApplyEarnedStaminaBySawRewarded()
    {
        _stamina.ApplyEarnedStaminaBySawRewarded();
        Save();
    }

    /// <summary>
    /// Called every frame once the app is initialized: on the first frame of a new UTC day (by the trusted
    /// clock) the daily stamina chances are refilled and the profile saves itself.
    /// </summary>
    public void UpdateDeltaTime(float deltaTime)
    {
        if (_stamina.TryRefillDailyChances())
            Save();
    }

    /// <inheritdoc cref="ProfileGachaRecords.ApplyDrawnGacha"/>
    public void ApplyDrawnGacha(int gachaId, bool drawnByFree, IReadOnlyList<int> drawnGachaPoolProductIds) =>
        _gacha.ApplyDrawnGacha(gachaId, drawnByFree, drawnGachaPoolProductIds);

    public UserGachaRecordData? GetGachaRecordData(int gachaId) => _gacha.GetGachaRecordData(gachaId);

    /// <inheritdoc cref="ProfileGachaRecords.EnumerateGachaRecords"/>
    public IEnumerable<UserGachaRecordData> EnumerateGachaRecords(GachaGroupMasterData.GachaGroupData gachaGroup) =>
        _gacha.EnumerateGachaRecords(gachaGroup);

    public bool TryBuyAnItem(ItemMasterData.Item item) => _items.TryBuyAnItem(item);

    /// <inheritdoc cref="ProfileItems.EarnItem"/>
    public void EarnItem(string itemTagForSearch, int quantity) => _items.EarnItem(itemTagForSearch, quantity);

    public bool TryUseAnItem(ItemMasterData.Item item) => _items.TryUseAnItem(item.tagForSearch);

    public bool TryUseAnItem(string itemTagForSearch) => _items.TryUseAnItem(itemTagForSearch);

    public int GetOwnedQuantityOfItem(ItemMasterData.Item item) => _items.GetOwnedQuantityOfItem(item.tagForSearch);

    public int GetOwnedQuantityOfItem(string itemTagForSearch) => _items.GetOwnedQuantityOfItem(itemTagForSearch);

    public bool AnyItemPurchasable() => _items.AnyItemPurchasable();

    public UserCharaData? GetUserChara(int charaId) => _roster.GetUserChara(charaId);

    /// <inheritdoc cref="ProfileRoster.TryUnlockChara"/>
    public bool TryUnlockChara(int charaId, bool debug) => _roster.TryUnlockChara(charaId, debug);

    public UserCharaData? CharaLevelUp(int charaId) => _roster.CharaLevelUp(charaId);

    /// <inheritdoc cref="ProfileRoster.EarnCharaPiece"/>
    public void EarnCharaPiece(int charaId, int amount) => _roster.EarnCharaPiece(charaId, amount);

    /// <inheritdoc cref="ProfileRoster.ChangeChara"/>
    public void ChangeChara(int index, int charaId) => _roster.ChangeChara(index, charaId);

    /// <inheritdoc cref="ProfileRoster.ApplyCharaMergeLevel"/>
    public void ApplyCharaMergeLevel(IEnumerable<KeyValuePair<int, int>> charas) => _roster.ApplyCharaMergeLevel(charas);

    /// <inheritdoc cref="ProfileRoster.GetTotalHp"/>
    public int GetTotalHp() => _roster.GetTotalHp();

    /// <inheritdoc cref="ProfileRoster.AnyCharaCanBeLeveledUp"/>
    public bool AnyCharaCanBeLeveledUp() => _roster.AnyCharaCanBeLeveledUp();

    /// <inheritdoc cref="ProfileRoster.GetLockCharaIds"/>
    public int[] GetLockCharaIds() => _roster.GetLockCharaIds();
}
