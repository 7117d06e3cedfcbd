using Orvel.HybridCasual;

namespace Orvel.RiruzUredavUI.Data;

/// <summary>The profile's items by tag: bought with coins, earned as rewards, used one at a time.</summary>
public sealed class ProfileItems
{
    private readonly MasterData _masterData;
    private readonly ProfileWallet _wallet;

    /// <summary>Items listed twice under one tag are owned as their sum.</summary>
    public ProfileItems(UserData.UserItemData[] stored, MasterData masterData, ProfileWallet wallet)
    {
        _masterData = masterData;
        _wallet = wallet;
        userItems = stored;
        foreach (var item in stored)
        {
            if (userItemsDict.TryGetValue(item.itemTagForSearch, out var owned))
                owned.quantity = SaturatingInt.Add(owned.quantity, item.quantity);
            else
                userItemsDict.Add(item.itemTagForSearch, new UserData.UserItemData { itemTagForSearch = item.itemTagForSearch, quantity = item.quantity });
        }
    }

    /// <summary>The stored list; rebuilt from <see cref="userItemsDict"/> after each change.</summary>
    public UserData.UserItemData[] userItems { get; set; }

    public OrderedDictionary<string, UserData.UserItemData> userItemsDict { get; } = new(StringComparer.Ordinal);

    public bool TryBuyAnItem(ItemMasterData.Item item)
    {
        if (!_wallet.TryConsumeCoins(item.price))
            return false;
        EarnItem(item.tagForSearch, 1);
        return true;
    }

    /// <summary>Adds items without paying for them: a reward.</summary>
    public void EarnItem(string itemTagForSearch, int quantity)
    {
        if (!userItemsDict.TryGetValue(itemTagForSearch, out var owned))
            userItemsDict.Add(itemTagForSearch, owned = new UserData.UserItemData { itemTagForSearch = itemTagForSearch });
        owned.quantity = SaturatingInt.Add(owned.quantity, quantity);
        userItems = [.. userItemsDict.Values];
    }

    public bool TryUseAnItem(string itemTagForSearch)
    {
        if (!userItemsDict.TryGetValue(itemTagForSearch, out var owned) || owned.quantity <= 0)
            return false;
        owned.quantity -= 1;
        userItems = [.. userItemsDict.Values];
        return true;
    }

    public int GetOwnedQuantityOfItem(string itemTagForSearch) =>
        userItemsDict.TryGetValue(itemTagForSearch, out var owned) ? owned.quantity : 0;

    public bool AnyItemPurchasable() => _masterData.item.GetAll().Any(item => item.price <= _wallet.coin);
}
