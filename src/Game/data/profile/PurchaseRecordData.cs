using System.Text.Json.Serialization;
using Orvel.HybridCasual;

namespace Orvel.RiruzUredavUI.Data;

/// <summary>The purchases of one purchase item: the last transaction and how many were bought.</summary>
public sealed class PurchaseRecordData
{
    public int purchaseItemId;
    public string productId = "";
    public string transactionId = "";
    public long purchaseDateTicks;
    public int purchaseCount;

    /// <summary>The last purchase's time, in UTC like every date the store and the tables compare with.</summary>
    [JsonIgnore]
    public DateTime purcheseDate
    {
        get => DateTimeUtility.FromTicks(purchaseDateTicks);
        set => purchaseDateTicks = value.ToUniversalTime().Ticks;
    }
}

/// <summary>Money spent in one currency.</summary>
public sealed class PaidAmountData
{
    /// <summary>ISO 4217 code.</summary>
    public string currencyCode = "";
    public double amount;
}
