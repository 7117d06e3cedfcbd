using Orvel.HybridCasual.MasterData;

/// <summary>
/// The checks that span tables, run once every table has been read: what the tables name must exist, and the
/// numbering the lookups rely on must hold. Each finding becomes a problem naming the row and column at fault.
/// </summary>
public static partial class MasterDataValidator
{
    /// <summary>The line-up of a new profile (the profile's starting list); these characters must exist.</summary>
    public static readonly IReadOnlyList<int> StartingLineUp = [2, 9, 6, 7];

    public static void CheckReferences(MasterData master, ICollection<MasterDataProblem> problems)
    {
        CheckCharacters(master, problems);
        CheckDrops(master, problems);
        CheckResourceGroupCycles(master, problems);
        CheckLevelNumbers(master, problems);
        CheckGacha(master, problems);
        if (master.loginBonus.rewards.Length == 0)
            problems.Add(new MasterDataProblem(nameof(LoginBonusMasterData), 0, "rewards", "there is no reward"));
    }

    private static void CheckCharacters(MasterData master, ICollection<MasterDataProblem> problems)
    {
        const string table = nameof(CharaMasterData);
        foreach (var chara in master.chara.list)
        {
            var levels = chara.levelDataList;
            for (var k = 0; k < levels.Count; k++)
            {
                if (levels[k].level != k + 1)
                    problems.Add(new MasterDataProblem(table, levels[k].sourceRow, "Level", $"character {chara.id} has level {levels[k].level} where level {k + 1} belongs: a character's rows run from level 1 in order"));
            }
            if (levels.Count == 1)
                problems.Add(new MasterDataProblem(table, levels[0].sourceRow, "CharaID", $"character {chara.id} has a single level row, so the game does not see it"));
            if (chara.type == CharaBall.Type.Count && levels.Count > 0)
                problems.Add(new MasterDataProblem(table, levels[^1].sourceRow, "CharaType", "Count is not a character type"));
            else if (levels.Count > 0 && master.charaType.Get(chara.type) == null)
                problems.Add(new MasterDataProblem(table, levels[0].sourceRow, "CharaType", $"type {chara.type} has no colours in {nameof(CharaTypeMasterData)}"));
        }
        foreach (var id in StartingLineUp)
        {
            if (master.chara.Get(id) == null)
                problems.Add(new MasterDataProblem(table, 0, "CharaID", $"character {id} of the starting line-up is missing"));
        }
        foreach (var type in Enum.GetValues<CharaBall.Type>())
        {
            if (CharaMasterData.TryGetDefaultCharaId(type, out var id) && master.chara.Get(id)?.type != type)
                problems.Add(new MasterDataProblem(table, 0, "CharaID", $"character {id} must exist with type {type}: old saves that stored the type are upgraded to it"));
        }
    }

    private static void CheckLevelNumbers(MasterData master, ICollection<MasterDataProblem> problems)
    {
        CheckNumbering(problems, nameof(LevelMasterData), "Id", master.level.list.Select(level => (level.id, level.sourceRow)));
        CheckNumbering(problems, nameof(LevelDropMasterData), "Level", master.levelDrop.list.Select(level => (level.level, level.sourceRow)));
        CheckNumbering(problems, nameof(LevelClearDropMasterData), "Level", master.levelClearDrop.list.Select(level => (level.level, level.sourceRow)));
    }

    // The lookups clamp a level number into 1..count, which finds the right record only when the levels are exactly 1..N.
    private static void CheckNumbering(ICollection<MasterDataProblem> problems, string table, string column, IEnumerable<(int number, int row)> levels)
    {
        var numbered = levels.ToList();
        if (numbered.Count == 0)
        {
            problems.Add(new MasterDataProblem(table, 0, column, "the table has no levels"));
            return;
        }
        foreach (var (number, row) in numbered.Where(level => level.number < 1 || level.number > numbered.Count))
            problems.Add(new MasterDataProblem(table, row, column, $"level {number} is outside 1 to {numbered.Count}: levels are numbered 1 to N without gaps"));
        foreach (var missing in Enumerable.Range(1, numbered.Count).Except(numbered.Select(level => level.number)))
            problems.Add(new MasterDataProblem(table, 0, column, $"level {missing} is missing: levels are numbered 1 to N without gaps"));
    }
}
