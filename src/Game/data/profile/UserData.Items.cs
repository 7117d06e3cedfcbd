namespace Orvel.RiruzUredavUI.Data;

public sealed partial class UserData
{
    public bool TryBuyAnItem(ItemMasterData.Item item)
    {
        if (coin < item.price)
            return false;
        coin -= item.price;
        if (!userItemsDict.TryGetValue(item.tagForSearch, out var owned))
            userItemsDict.Add(item.tagForSearch, owned = new UserItemData { itemTagForSearch = item.tagForSearch });
        owned.quantity = SaturatingInt.Add(owned.quantity, 1);
        userItems = [.. userItemsDict.Values];
        return true;
    }

    public bool TryUseAnItem(ItemMasterData.Item item) => TryUseAnItem(item.tagForSearch);

    public bool TryUseAnItem(string itemTagForSearch)
    {
        if (!userItemsDict.TryGetValue(itemTagForSearch, out var owned) || owned.quantity <= 0)
            return false;
        owned.quantity -= 1;
        userItems = [.. userItemsDict.Values];
        return true;
    }

    public int GetOwnedQuantityOfItem(ItemMasterData.Item item) => GetOwnedQuantityOfItem(item.tagForSearch);

    public int GetOwnedQuantityOfItem(string itemTagForSearch) =>
        userItemsDict.TryGetValue(itemTagForSearch, out var owned) ? owned.quantity : 0;

    public bool AnyItemPurchasable() => services.masterData.item.GetAll().Any(item => item.price <= coin);
}
