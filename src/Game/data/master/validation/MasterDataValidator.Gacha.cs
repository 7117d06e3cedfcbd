/*
 * Checks the gacha tables against each other and against the item and character tables, adding a
 * problem for each broken link or impossible draw. The conditions mirror what GachaLogic needs: a
 * batch of at least one, then a weighted pick of a pool in the group and of a product in that
 * pool. Nothing is changed or thrown for a finding, so one run reports them all.
 */
using System.Globalization;
using Orvel.HybridCasual.MasterData;

public static partial class MasterDataValidator
{
    private static void CheckGacha(MasterData master, ICollection<MasterDataProblem> problems)
    {
        foreach (var gacha in master.gacha.list)
        {
            if (master.gachaGroup.Get(gacha.gachaGroupId) == null)
                problems.Add(new MasterDataProblem(nameof(GachaMasterData), gacha.sourceRow, "GachaGroupId", $"there is no gacha group {gacha.gachaGroupId}"));
            // TryDraw refuses such a gacha with REWARD_AMOUNT_ZERO before it draws anything.
            if (gacha.rewardAmount < 1)
                problems.Add(new MasterDataProblem(nameof(GachaMasterData), gacha.sourceRow, "RewardAmount", "a draw gives at least one character"));
            // Items are looked up by a text tag, so the numeric costId is formatted with the
            // invariant culture, the same way the draw builds the tag when it charges.
            if (gacha.costType == GachaMasterData.CostType.Item && master.item.Get(gacha.costId.ToString(CultureInfo.InvariantCulture)) == null)
                problems.Add(new MasterDataProblem(nameof(GachaMasterData), gacha.sourceRow, "CostId", $"there is no item with the tag \"{gacha.costId}\""));
        }
        foreach (var pool in master.gachaPool.list)
        {
            // A pool whose group is missing gets only that problem. The product weights are summed
            // just for pools with a weight of their own; a sum of 0, also the result for a pool
            // without products, makes the pick return null.
            if (master.gachaGroup.Get(pool.gachaGroupId) == null)
                problems.Add(new MasterDataProblem(nameof(GachaPoolMasterData), pool.sourceRow, "GachaGroupId", $"there is no gacha group {pool.gachaGroupId}"));
            else if (pool.weight > 0 && master.gachaPoolProduct.EnumerateByGachaPoolId(pool.id).Sum(product => product.weight) <= 0)
                problems.Add(new MasterDataProblem(nameof(GachaPoolMasterData), pool.sourceRow, "Id", $"pool {pool.id} has no product with a weight, so a draw that picks it fails"));
        }
        foreach (var product in master.gachaPoolProduct.list)
        {
            if (master.gachaPool.Get(product.gachaPoolId) == null)
                problems.Add(new MasterDataProblem(nameof(GachaPoolProductMasterData), product.sourceRow, "GachaPoolId", $"there is no gacha pool {product.gachaPoolId}"));
            if (master.chara.Get(product.productId) == null)
                problems.Add(new MasterDataProblem(nameof(GachaPoolProductMasterData), product.sourceRow, "ProductId", $"there is no character {product.productId}"));
        }
        foreach (var group in master.gachaGroup.list)
        {
            // A group without any pools sums to 0 and is reported here too.
            if (master.gachaPool.EnumerateByGachaGroupId(group.id).Sum(pool => pool.weight) <= 0)
                problems.Add(new MasterDataProblem(nameof(GachaGroupMasterData), group.sourceRow, "Id", $"group {group.id} has no pool with a weight, so every draw fails"));
        }
    }
}
