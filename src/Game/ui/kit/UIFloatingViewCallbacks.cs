using Orvel.RiruzUredavUI.Data;

/// <summary>The home screens' currencies: coins, gems while the shop is on, and stamina while the stamina feature is on.</summary>
public sealed class UIFloatingViewCallbacks(ScreenContext context) : ICurrencyDataSource
{
    private readonly string[] _shownCurrencyTags = [nameof(CurrencyMasterData.Type.Coin), nameof(CurrencyMasterData.Type.Stamina)];
    private readonly string[] _shownCurrencyTagsWithoutStamina = [nameof(CurrencyMasterData.Type.Coin)];

    public CurrencyMasterData.Currency?[] CurrencyShownCurrencies()
    {
        var tags = context.switches.IsStaminaOn ? _shownCurrencyTags : _shownCurrencyTagsWithoutStamina;
        // Gems are only earned and spent in the shop.
        if (context.switches.HasShop)
            tags = [.. tags, nameof(CurrencyMasterData.Type.Gem)];
        var table = context.masterData?.currency;
        return [.. tags.Select(tag => table?.Get(tag))];
    }

    /// <exception cref="ArgumentOutOfRangeException">A currency kind the bar does not know.</exception>
    public int CurrencyOwnedQuantity(CurrencyMasterData.Currency currency)
    {
        var user = context.userData;
        return currency.typeForSearch switch
        {
            CurrencyMasterData.Type.DependOnTag => -1,
            CurrencyMasterData.Type.Coin => user?.coin ?? 0,
            CurrencyMasterData.Type.Gem => user?.gem ?? 0,
            CurrencyMasterData.Type.Stamina => (int)Math.Min(user?.staminaData.currentStamina ?? 0, int.MaxValue),
            var other => throw new ArgumentOutOfRangeException(nameof(currency), other, null),
        };
    }

    /// <exception cref="ArgumentOutOfRangeException">A currency kind the bar does not know.</exception>
    public int CurrencyUpperLimit(CurrencyMasterData.Currency currency) => currency.typeForSearch switch
    {
        CurrencyMasterData.Type.Stamina => UserStaminaData.MAX_STAMINA_AUTO_RECOVER_AMOUNT,
        CurrencyMasterData.Type.DependOnTag or CurrencyMasterData.Type.Coin or CurrencyMasterData.Type.Gem => -1,
        var other => throw new ArgumentOutOfRangeException(nameof(currency), other, null),
    };
}
