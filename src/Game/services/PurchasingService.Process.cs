using System.Globalization;
using Orvel.HybridCasual;
using Orvel.RiruzUredav;
using Orvel.RiruzUredavUI.Data;

public sealed partial class PurchasingService
{
    /// <summary>
    /// Grants a delivered purchase once: a transaction already granted (the item's last one) is only
    /// answered complete again; a purchase date that is not newer than the last one is logged and still
    /// granted, since its transaction is a different one. The profile is saved before the store hears
    /// "complete", so a kill in between makes the store deliver it again and this check answers it.
    /// </summary>
    public PurchaseProcessingResult ProcessPurchase(StoreProduct product, StoreTransaction transaction)
    {
        log.Info("PurchasingService.ProcessPurchase " + product.id);
        var item = masterData.purchaseItem.GetByProductId(product.id);
        var user = profile();
        if (item == null || user == null)
        {
            log.Error("purchaseItem not found");
            return Refuse(product);
        }
        var record = user.purchaseRecords.Find(kept => kept.purchaseItemId == item.id);
        if (record != null && record.transactionId == transaction.transactionId)
        {
            SucceedPending(product);
            return PurchaseProcessingResult.Complete;
        }
        var purchaseDate = DateTimeUtility.FromTicks(transaction.purchaseDateTicks);
        if (record != null && purchaseDate <= DateTimeUtility.FromTicks(record.purchaseDateTicks))
            log.Warning(string.Format(CultureInfo.InvariantCulture, "invalid purchaseDate {0}", purchaseDate.ToString("O", CultureInfo.InvariantCulture)));
        if (record == null)
        {
            record = new PurchaseRecordData { purchaseItemId = item.id };
            user.purchaseRecords.Add(record);
        }
        user.AddResource(item, null, 1);
        record.productId = product.id;
        record.transactionId = transaction.transactionId;
        record.purchaseDateTicks = purchaseDate.Ticks;
        record.purchaseCount += 1;
        var price = (double)product.localizedPrice;
        var paid = user.paidAmounts.Find(total => total.currencyCode == product.isoCurrencyCode);
        if (paid == null)
            user.paidAmounts.Add(paid = new PaidAmountData { currencyCode = product.isoCurrencyCode });
        paid.amount += price;
        user.Save();
        var (paidGems, freeGems) = item.GetGems(masterData.resourceGroup);
        report("qv_purchase",
        [
            new AnalyticsWrapper.Param("product_id", product.id),
            new AnalyticsWrapper.Param("currency_code", product.isoCurrencyCode),
            new AnalyticsWrapper.Param("paid_amount", price),
            new AnalyticsWrapper.Param("total_paid_amount", paid.amount),
            new AnalyticsWrapper.Param("received_paid_gem", (long)paidGems),
            new AnalyticsWrapper.Param("received_free_gem", (long)freeGems),
            new AnalyticsWrapper.Param("paid_gem_balance", (long)user.paidGem),
            new AnalyticsWrapper.Param("free_gem_balance", (long)user.freeGem),
        ]);
        SucceedPending(product);
        return PurchaseProcessingResult.Complete;
    }

    private void SucceedPending(StoreProduct product)
    {
        if (_pendingRequest?.itemData.productId == product.id)
            FinishPending(true, StoreFailureReason.Unknown);
    }

    /// <summary>Left pending in the store, which offers it again later.</summary>
    private PurchaseProcessingResult Refuse(StoreProduct product)
    {
        if (_pendingRequest?.itemData.productId == product.id)
            FinishPending(false, StoreFailureReason.ProductUnavailable);
        return PurchaseProcessingResult.Pending;
    }
}
