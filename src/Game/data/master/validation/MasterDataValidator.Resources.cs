/*
 * Checks what the tables give to the player: the drops of each level, the clear drops, the
 * resource groups and the purchase items. CheckDrops walks these tables and sends each row that
 * grants something through CheckResource, with drop rounds going through CheckRound first so that
 * their rates are summed as well. CheckResourceGroupCycles is a separate depth-first walk over
 * groups that name other groups. Nothing is thrown or returned for a bad row; findings are added
 * to the caller's collection and checking goes on.
 */
using Orvel.HybridCasual.MasterData;

public static partial class MasterDataValidator
{
    private static void CheckDrops(MasterData master, ICollection<MasterDataProblem> problems)
    {
        foreach (var round in master.levelDrop.list.SelectMany(level => level.waveDropDataList).SelectMany(wave => wave.dropRoundDataList))
            CheckRound(master, problems, nameof(LevelDropMasterData), round);
        foreach (var level in master.levelClearDrop.list)
        {
            foreach (var round in level.firstDropRoundDataList.Concat(level.normalDropRoundDataList))
                CheckRound(master, problems, nameof(LevelClearDropMasterData), round);
        }
        foreach (var resource in master.resourceGroup.list.SelectMany(group => group.resouces))
            CheckResource(master, problems, nameof(ResourceGroupMasterData), resource.sourceRow, resource);
        foreach (var product in master.purchaseItem.list)
            CheckResource(master, problems, nameof(PurchaseItemMasterData), product.sourceRow, product);
    }

    private static void CheckRound(MasterData master, ICollection<MasterDataProblem> problems, string table, DropRoundData round)
    {
        // Running total of the accepted rates, in row order; it starts again at 0 for each round.
        var sum = 0;
        foreach (var drop in round.dropDataList)
        {
            CheckResource(master, problems, table, drop.sourceRow, drop);
            if (drop.dropRate is < 0 or > 1000)
            {
                problems.Add(new MasterDataProblem(table, drop.sourceRow, "DropRate", "a drop rate is in thousandths, from 0 to 1000"));
                // A rate out of range is left out of the sum, so one bad row does not also cause a
                // total error on a later one.
                continue;
            }
            // Accepted rates are never negative, so the sum crosses 1000 at most once and a round
            // gets one such problem. Rates 600, 400, 50 give 600, 1000, 1050: the third row is
            // reported, and a fourth is not because before is already 1050.
            var before = sum;
            sum += drop.dropRate;
            if (sum > 1000 && before <= 1000)
                problems.Add(new MasterDataProblem(table, drop.sourceRow, "DropRate", $"the rates of drop round {round.dropRound} add up to more than 1000 here, so the drops from this one on are never paid"));
        }
    }

    private static void CheckResource(MasterData master, ICollection<MasterDataProblem> problems, string table, int row, IResourceData resource)
    {
        var id = resource.ResourceId;
        switch (resource.ResourceType)
        {
            // The drop tables keep such a row on purpose and grant nothing for it, whatever its amount.
            case ResourceType.None:
                problems.Add(new MasterDataProblem(table, row, "ResourceType", "the resource type is empty or not a resource type, so this grants nothing", isWarning: true));
                // Returns rather than breaks, so the amount checks below are skipped for this row.
                return;
            // The guard covers both types: a piece row names its character by the same id.
            case ResourceType.Chara or ResourceType.CharaPiece when master.chara.Get(id) == null:
                problems.Add(new MasterDataProblem(table, row, "ResourceID", $"there is no character {id}"));
                break;
            case ResourceType.Group when master.resourceGroup.Get(id) == null:
                problems.Add(new MasterDataProblem(table, row, "ResourceID", $"there is no resource group {id}"));
                break;
        }
        // Granting a negative amount would take from the player; nothing at all is only a wasted row.
        if (resource.ResourceAmount < 0)
            problems.Add(new MasterDataProblem(table, row, "ResourceAmount", "the amount must not be negative"));
        else if (resource.ResourceAmount == 0)
            problems.Add(new MasterDataProblem(table, row, "ResourceAmount", "the amount is 0, so this grants nothing", isWarning: true));
    }

    // A group that contains itself, directly or through others, would make granting it recurse for ever.
    private static void CheckResourceGroupCycles(MasterData master, ICollection<MasterDataProblem> problems)
    {
        // Three states by group id: absent is not yet visited, false is on the current path, true
        // is fully explored.
        var finished = new Dictionary<int, bool>();
        var path = new List<int>();
        foreach (var group in master.resourceGroup.list)
        {
            if (!finished.ContainsKey(group.id))
                Visit(group);
        }

        void Visit(ResourceGroupData group)
        {
            // Marked before the members are walked, so a group that names itself is found as
            // unfinished instead of being entered again.
            finished[group.id] = false;
            path.Add(group.id);
            foreach (var resource in group.resouces.Where(resource => resource.resourceType == ResourceType.Group))
            {
                // A missing group is already reported by CheckResource, so it is only skipped
                // here.
                if (master.resourceGroup.Get(resource.resourceId) is not { } member)
                    continue;
                // A finished member is passed over, so two groups may share one without a problem.
                // An unfinished one closes a cycle: with path 5, 1, 2 and a row of group 2 naming
                // 1, the text is "1 > 2 > 1", without the 5 that only led there.
                if (!finished.TryGetValue(member.id, out var done))
                    Visit(member);
                else if (!done)
                    problems.Add(new MasterDataProblem(nameof(ResourceGroupMasterData), resource.sourceRow, "ResourceID", "resource groups contain each other: " + string.Join(" > ", path[path.IndexOf(member.id)..].Append(member.id))));
            }
            path.RemoveAt(path.Count - 1);
            finished[group.id] = true;
        }
    }
}
