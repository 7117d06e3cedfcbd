using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Resources;

/// <summary>
/// Start-up's way to the master data: the whole container, or the problems that stop the game. Either way
/// <c>problems</c> holds every finding, warnings included, and each warning is logged with its table, row and column.
/// </summary>
public static class MasterDataLoader
{
    /// <summary>The content folder shipped beside the game (its tables are under "master/").</summary>
    public static string DefaultContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public static bool TryLoad(ITextResources resources, ILog log, out MasterData? master, out IReadOnlyList<MasterDataProblem> problems)
    {
        try
        {
            master = new MasterData(resources, log);
            problems = master.warnings;
            LogWarnings(log, problems);
            return true;
        }
        catch (MasterDataException exception)
        {
            master = null;
            problems = exception.problems;
            LogWarnings(log, problems);
            return false;
        }
    }

    private static void LogWarnings(ILog log, IReadOnlyList<MasterDataProblem> problems)
    {
        foreach (var warning in problems.Where(problem => problem.isWarning))
            log.Warning("Master data warning: " + warning);
    }
}
