using System.Globalization;

public sealed partial class PurchaseItemData
{
    /// <summary>
    /// The price as the shop shows it: the store's own text for US dollars, otherwise the figure and the
    /// currency code ("4.99 EUR"); empty without a store product.
    /// </summary>
    public static string PriceString(StoreProduct? product)
    {
        if (product == null)
            return "";
        if (product.isoCurrencyCode == "USD")
            return product.localizedPriceString;
        return string.Format(CultureInfo.InvariantCulture, "{0} {1}", product.localizedPrice, product.isoCurrencyCode);
    }

    /// <summary>The paid and free gems one purchase grants, counted through resource groups with their amounts multiplied.</summary>
    public (int paid, int free) GetGems(ResourceGroupMasterData groups)
    {
        long paid = 0, free = 0;
        Count(this, 1, groups, ref paid, ref free, 0);
        return ((int)Math.Min(paid, int.MaxValue), (int)Math.Min(free, int.MaxValue));
    }

    // Groups are checked for cycles at start-up; the depth bound only keeps a broken table from recursing for ever.
    private static void Count(IResourceData resource, long factor, ResourceGroupMasterData groups, ref long paid, ref long free, int depth)
    {
        factor = Math.Min(factor * resource.ResourceAmount, int.MaxValue);
        switch (resource.ResourceType)
        {
            case ResourceType.PaidGem:
                paid += factor;
                break;
            case ResourceType.FreeGem:
                free += factor;
                break;
            case ResourceType.Group when depth < 16:
                foreach (var member in groups.Get(resource.ResourceId)?.resouces ?? [])
                    Count(member, factor, groups, ref paid, ref free, depth + 1);
                break;
        }
    }
}
