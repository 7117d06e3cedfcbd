/*
 * Tracks owned items in userItemsDict, keyed by search tag, and mirrors them in userItems. Lookups
 * read the dictionary, so a change to its entries must be followed by rebuilding userItems from
 * its values. Purchases take coins and then share EarnItem with rewards.
 */
namespace Orvel.RiruzUredavUI.Data;

public sealed partial class UserData
{
    public bool TryBuyAnItem(ItemMasterData.Item item)
    {
        if (coin < item.price)
            return false;
        coin -= item.price;
        EarnItem(item.tagForSearch, 1);
        return true;
    }

    /// <summary>Adds items without paying for them: a reward.</summary>
    public void EarnItem(string itemTagForSearch, int quantity)
    {
        if (!userItemsDict.TryGetValue(itemTagForSearch, out var owned))
            userItemsDict.Add(itemTagForSearch, owned = new UserItemData { itemTagForSearch = itemTagForSearch });
        owned.quantity = SaturatingInt.Add(owned.quantity, quantity);
        userItems = [.. userItemsDict.Values];
    }

    public bool TryUseAnItem(ItemMasterData.Item item) => TryUseAnItem(item.tagForSearch);

    public bool TryUseAnItem(string itemTagForSearch)
    {
        // A used-up item keeps its entry at quantity 0, so finding the tag does not prove there is
        // one left.
        if (!userItemsDict.TryGetValue(itemTagForSearch, out var owned) || owned.quantity <= 0)
            return false;
        owned.quantity -= 1;
        userItems = [.. userItemsDict.Values];
        return true;
    }

    public int GetOwnedQuantityOfItem(ItemMasterData.Item item) => GetOwnedQuantityOfItem(item.tagForSearch);

    public int GetOwnedQuantityOfItem(string itemTagForSearch) =>
        userItemsDict.TryGetValue(itemTagForSearch, out var owned) ? owned.quantity : 0;

    /// <summary>
    /// True when the balance covers at least one item's price; an empty item table gives false.
    /// </summary>
    public bool AnyItemPurchasable() => services.masterData.item.GetAll().Any(item => item.price <= coin);
}
