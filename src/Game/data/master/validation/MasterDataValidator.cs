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
            // One misplaced row shifts every row after it; naming the first is enough to mend them all.
            for (var k = 0; k < levels.Count; k++)
            {
                if (levels[k].level == k + 1)
                    continue;
                problems.Add(new MasterDataProblem(table, levels[k].sourceRow, "Level", $"character {chara.id} has level {levels[k].level} where level {k + 1} belongs: a character's rows run from level 1 in order"));
                break;
            }
            // The catalogue leaves such a character out on purpose; what refers to it is checked on its own.
            if (levels.Count == 1)
                problems.Add(new MasterDataProblem(table, levels[0].sourceRow, "CharaID", $"character {chara.id} has a single level row, so the game does not see it", isWarning: true));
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
        CheckNumbering(problems, nameof(LevelMasterData), "Id", master.level.list, level => level.id);
        CheckNumbering(problems, nameof(LevelDropMasterData), "Level", master.levelDrop.list, level => level.level);
        CheckNumbering(problems, nameof(LevelClearDropMasterData), "Level", master.levelClearDrop.list, level => level.level);
    }

    // The lookups clamp a level number into 1..count, which finds the right record only when the levels are exactly 1..N.
    // The records of a table have distinct numbers (rows of one level merge), so N records must use each of 1..N once.
    private static void CheckNumbering<T>(ICollection<MasterDataProblem> problems, string table, string column, IReadOnlyList<T> levels, Func<T, int> numberOf)
        where T : AuthoredRow
    {
        if (levels.Count == 0)
        {
            problems.Add(new MasterDataProblem(table, 0, column, "the table has no levels"));
            return;
        }
        var present = new bool[levels.Count + 1];
        foreach (var level in levels)
        {
            var number = numberOf(level);
            if (number >= 1 && number <= levels.Count)
                present[number] = true;
            else
                problems.Add(new MasterDataProblem(table, level.sourceRow, column, $"level {number} is outside 1 to {levels.Count}: levels are numbered 1 to N without gaps"));
        }
        for (var number = 1; number <= levels.Count; number++)
        {
            if (!present[number])
                problems.Add(new MasterDataProblem(table, 0, column, $"level {number} is missing: levels are numbered 1 to N without gaps"));
        }
    }
}
