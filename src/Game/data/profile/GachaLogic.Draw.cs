using System.Globalization;

public sealed partial class GachaLogic
{
    /// <summary>
    /// One draw of the gacha: free when a free draw is left, else paid (refused at the limit or without the
    /// gems or items). Every character is drawn by weight, first its pool among the group's, then itself among
    /// the pool's; when a guarantee is due the last character of the batch comes from the guaranteed rarity
    /// or higher, with the lower pools' weight moved onto the first of them. On success the cost is charged,
    /// new characters are unlocked, the draw is recorded and the profile saved. On failure nothing changes.
    /// </summary>
    /// <param name="drawnGachaPoolProductIds">The drawn products in draw order, one per character of the batch.</param>
    /// <param name="newGachaPoolProductIds">Those of them whose character this draw unlocked, in the same order.</param>
    public bool TryDraw(int gachaId, out bool drawnByFree, out int[] drawnGachaPoolProductIds, out int[] newGachaPoolProductIds, out string errIfFailed)
    {
        drawnByFree = false;
        drawnGachaPoolProductIds = [];
        newGachaPoolProductIds = [];
        var gacha = _masterData.gacha.Get(gachaId);
        var free = gacha != null && GetRemainingFreeDrawableCount(gacha) > 0;
        errIfFailed = gacha == null ? "Internal Error : GACHA_NOT_FOUND" : CheckDrawable(gacha, free);
        if (errIfFailed.Length > 0)
            return false;
        var drawing = new List<int>(gacha!.rewardAmount);
        errIfFailed = DrawBatch(gacha, drawing);
        if (errIfFailed.Length == 0 && !free)
            errIfFailed = Charge(gacha);
        if (errIfFailed.Length > 0)
            return false;
        var unlocked = new List<int>();
        foreach (var productId in drawing)
        {
            if (_userData.TryUnlockChara(_masterData.gachaPoolProduct.Get(productId)!.productId, false))
                unlocked.Add(productId);
        }
        drawnByFree = free;
        drawnGachaPoolProductIds = [.. drawing];
        newGachaPoolProductIds = [.. unlocked];
        _userData.ApplyDrawnGacha(gachaId, free, drawnGachaPoolProductIds);
        _userData.Save();
        return true;
    }

    private string CheckDrawable(GachaMasterData.GachaData gacha, bool free)
    {
        if (gacha.rewardAmount < 1)
        {
            _log.Error("gacha.rewardAmount <= 0, マスターに誤りがあり, gachaId:" + gacha.id.ToString(CultureInfo.InvariantCulture));
            return "Internal Error : REWARD_AMOUNT_ZERO";
        }
        if (free)
            return "";
        if (IsReachedDrawableLimit(gacha))
            return "REACHED_LIMIT";
        return gacha.costType switch
        {
            GachaMasterData.CostType.Gem when _userData.gem < gacha.costAmount => "NOT_ENOUGH_GEM",
            GachaMasterData.CostType.Item when _userData.GetOwnedQuantityOfItem(CostItemTag(gacha)) < gacha.costAmount => "NOT_ENOUGH_ITEM",
            _ => "",
        };
    }

    private string DrawBatch(GachaMasterData.GachaData gacha, List<int> drawing)
    {
        var sortedPools = _masterData.gachaPool.EnumerateByGachaGroupId(gacha.gachaGroupId).OrderBy(pool => pool.rarity).ToList();
        for (var i = 0; i < gacha.rewardAmount; i++)
        {
            var pool = DrawPool(sortedPools, drawing, lastOfBatch: i == gacha.rewardAmount - 1);
            if (pool == null)
            {
                _log.Error("drawPool == null, 抽選ロジックバグ！");
                return "Internal Error : DRAW_POOL_NOT_FOUND";
            }
            var product = Pick(_masterData.gachaPoolProduct.EnumerateByGachaPoolId(pool.id), product => product.weight, 0);
            if (product == null)
            {
                _log.Error("drawProduct == null, 抽選ロジックバグ！");
                return "Internal Error : DRAW_PRODUCT_NOT_FOUND";
            }
            drawing.Add(product.id);
        }
        return "";
    }

    /// <summary>Only the last character of a batch is forced; a guarantee that falls due earlier stays due until then.</summary>
    private GachaPoolMasterData.GachaPoolData? DrawPool(List<GachaPoolMasterData.GachaPoolData> sortedPools, List<int> drawing, bool lastOfBatch)
    {
        GachaPoolMasterData.GachaPoolData? guaranteePool = null;
        if (lastOfBatch)
        {
            foreach (var pool in sortedPools)
            {
                if (IsGuaranteedDraw(pool, drawing) && (guaranteePool == null || pool.rarity >= guaranteePool.rarity))
                    guaranteePool = pool;
            }
        }
        if (guaranteePool == null)
            return Pick(sortedPools, pool => pool.weight, 0);
        var lowerWeight = sortedPools.Where(pool => pool.rarity < guaranteePool.rarity).Sum(pool => pool.weight);
        return Pick(guaranteePool.EnumerateGuaranteeGachaPools(_masterData), pool => pool.weight, lowerWeight);
    }

    /// <summary>A weighted pick: <paramref name="extra"/> (when at least 1) adds to the first candidate's weight.</summary>
    private T? Pick<T>(IEnumerable<T> candidates, Func<T, int> weight, int extra) where T : class
    {
        var running = new List<(int Total, T Candidate)>();
        var total = 0;
        foreach (var candidate in candidates)
        {
            total += (running.Count == 0 && extra >= 1 ? extra : 0) + weight(candidate);
            running.Add((total, candidate));
        }
        if (total <= 0)
            return null;
        var r = _random.Range(0, total);
        return running.Find(entry => entry.Total > r).Candidate;
    }

    /// <summary>The payment was checked before the draw; only the gems are spent through a refusable operation.</summary>
    private string Charge(GachaMasterData.GachaData gacha)
    {
        if (gacha.costType == GachaMasterData.CostType.Gem && !_userData.TryConsumeGems(gacha.costAmount, "Gacha"))
            return "Internal Error : CONSUME_GEM_FAILED";
        if (gacha.costType == GachaMasterData.CostType.Item)
        {
            for (var i = 0; i < gacha.costAmount; i++)
                _userData.TryUseAnItem(CostItemTag(gacha));
        }
        return "";
    }

    /// <summary>An item-priced gacha names its item by the item's tag in <c>costId</c>.</summary>
    private static string CostItemTag(GachaMasterData.GachaData gacha) => gacha.costId.ToString(CultureInfo.InvariantCulture);
}
