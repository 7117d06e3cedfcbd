using Orvel.HybridCasual;

namespace Orvel.RiruzUredavUI.Data;

public sealed partial class UserGachaRecordData
{
    /// <summary>
    /// Counts one draw (a batch is one) and moves the pity counters: a drawn product at or above a counter's
    /// rarity resets it, any other adds one. The counters are created at the first draw, one per pool of the
    /// group with a repeating guarantee.
    /// </summary>
    public void ApplyDrawnData(MasterData masterData, bool drawnByFree, IReadOnlyList<int> drawnGachaPoolProductIds)
    {
        var nowTicks = NetworkTime.Now.Ticks;
        if (drawnByFree)
        {
            freeDrawnCount++;
            freeDrawnAtTicks = nowTicks;
        }
        else
        {
            drawnCount++;
            drawnAtTicks = nowTicks;
        }
        var gacha = GetGacha(masterData);
        if (guarantees.Count == 0 && gacha != null)
        {
            foreach (var pool in masterData.gachaPool.EnumerateByGachaGroupId(gacha.gachaGroupId).Where(pool => pool.guarantee > 0))
                guarantees.Add(new GuaranteeData { gachaPoolId = pool.id });
        }
        foreach (var entry in guarantees)
        {
            var hitPools = entry.GetGachaPoolData(masterData)?.EnumerateGuaranteeGachaPools(masterData).Select(pool => pool.id).ToHashSet() ?? [];
            foreach (var productId in drawnGachaPoolProductIds)
            {
                if (masterData.gachaPoolProduct.Get(productId) is { } product && hitPools.Contains(product.gachaPoolId))
                {
                    entry.drawnCount = 0;
                    anyGuaranteed = true;
                }
                else
                {
                    entry.drawnCount++;
                }
            }
        }
    }

    /// <summary>Replaces values a damaged or edited file may hold with ones the counting can use.</summary>
    internal void Sanitize()
    {
        freeDrawnAtTicks = DateTimeUtility.SanitizeTicks(freeDrawnAtTicks);
        drawnAtTicks = DateTimeUtility.SanitizeTicks(drawnAtTicks);
        guarantees = guarantees?.Where(entry => entry != null).ToList() ?? new();
    }
}
