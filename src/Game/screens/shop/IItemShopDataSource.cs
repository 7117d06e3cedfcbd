/// <summary>What the opener of the item shop provides: the items to list and the rules for buying them.</summary>
public interface IItemShopDataSource
{
    string[] ItemShopItemTags();

    /// <summary>True when the purchase happened.</summary>
    bool ItemShopTryPurchaseItem(string itemTag);

    bool ItemShopCanPurchaseItem(string itemTag);

    string ItemShopCurrencyTagOfPurchasingItem(string itemTag);
}
