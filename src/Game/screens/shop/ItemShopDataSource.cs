using Orvel.RiruzUredavUI.Data;

/// <summary>The item shop of this game: every item of the item table, bought with coins; a purchase is saved at once.</summary>
public sealed class ItemShopDataSource(MasterData master, UserData userData) : IItemShopDataSource
{
    public string[] ItemShopItemTags() => [.. master.item.GetAll().Select(item => item.tagForSearch)];

    public bool ItemShopTryPurchaseItem(string itemTag)
    {
        if (master.item.Get(itemTag) is not { } item || !userData.TryBuyAnItem(item))
            return false;
        userData.Save();
        return true;
    }

    public bool ItemShopCanPurchaseItem(string itemTag) => master.item.Get(itemTag) is { } item && userData.coin >= item.price;

    public string ItemShopCurrencyTagOfPurchasingItem(string itemTag) => nameof(CurrencyMasterData.Type.Coin);
}
