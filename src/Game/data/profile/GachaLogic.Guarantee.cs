public sealed partial class GachaLogic
{
    /// <summary>
    /// Draws left until a product of the pool's rarity or higher is certain, counting the products drawn so
    /// far in the current batch and the group's pity counters; never below 1, so an overdue guarantee stays
    /// due. False for a pool without a guarantee in force.
    /// </summary>
    public bool TryGetRemainingTimesUntilGuaranteed(GachaPoolMasterData.GachaPoolData pool, IReadOnlyList<int>? drawingGachaPoolProductIds, out int remainingTimes)
    {
        remainingTimes = 0;
        if (pool.guarantee <= 0 && pool.firstGuarantee <= 0)
            return false;
        var hits = pool.EnumerateGuaranteeGachaPoolProducts(_masterData).Select(product => product.id).ToHashSet();
        var sinceHit = 0;
        if (drawingGachaPoolProductIds != null)
        {
            for (; sinceHit < drawingGachaPoolProductIds.Count; sinceHit++)
            {
                if (!hits.Contains(drawingGachaPoolProductIds[^(sinceHit + 1)]))
                    continue;
                if (pool.guarantee <= 0)
                    return false;
                remainingTimes = Math.Max(pool.guarantee - sinceHit, 1);
                return true;
            }
        }
        var sum = sinceHit;
        var anyGuaranteed = false;
        if (pool.GetGachaGroupData(_masterData) is { } group)
        {
            foreach (var record in _userData.EnumerateGachaRecords(group))
            {
                sum += record.GetDrawnCountWithoutGuarantee(pool.id);
                anyGuaranteed |= record.anyGuaranteed;
            }
        }
        if (pool.firstGuarantee > 0 && !anyGuaranteed)
        {
            remainingTimes = Math.Max(pool.firstGuarantee - sum, 1);
            return true;
        }
        if (pool.guarantee <= 0)
            return false;
        remainingTimes = Math.Max(pool.guarantee - sum, 1);
        return true;
    }

    public bool IsGuaranteedDraw(GachaPoolMasterData.GachaPoolData pool, IReadOnlyList<int>? drawingGachaPoolProductIds) =>
        TryGetRemainingTimesUntilGuaranteed(pool, drawingGachaPoolProductIds, out var remainingTimes) && remainingTimes == 1;
}
