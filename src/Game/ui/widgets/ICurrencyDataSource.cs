/// <summary>What a screen gives the currency bar: which currencies, how much of each is owned, and each one's cap.</summary>
public interface ICurrencyDataSource
{
    CurrencyMasterData.Currency?[] CurrencyShownCurrencies();

    int CurrencyOwnedQuantity(CurrencyMasterData.Currency currency);

    /// <summary>The cap shown beside the amount; negative for none.</summary>
    int CurrencyUpperLimit(CurrencyMasterData.Currency currency);
}
