using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Resources;

/// <summary>
/// <c>volkara validate-data [DIR]</c>: loads the tables of a content folder (its "master/" tables) with every
/// check start-up makes and prints one line per finding, warnings marked "warning: ". Exit code 0 when the game
/// would start (warnings only), 1 when a problem would stop it, 2 when the folder does not exist.
/// </summary>
public static class ValidateDataCommand
{
    public static int Run(string? dir, TextWriter stdout, TextWriter stderr)
    {
        var folder = Path.GetFullPath(dir ?? MasterDataLoader.DefaultContentFolder);
        if (!Directory.Exists(folder))
        {
            stderr.WriteLine($"validate-data: no such folder: {folder}");
            return 2;
        }
        // The tables' own log lines would repeat the findings in other words; the findings are the report.
        var loaded = MasterDataLoader.TryLoad(new ContentFolder(folder), new MemoryLog(), out _, out var problems);
        foreach (var problem in problems)
            stdout.WriteLine((problem.isWarning ? "warning: " : "") + problem);
        var errors = problems.Count(problem => !problem.isWarning);
        var warnings = problems.Count - errors;
        var warningNote = warnings == 0 ? "" : $", {Count(warnings, "warning")}";
        if (loaded)
        {
            stdout.WriteLine($"validate-data: {folder}: no problems{warningNote}");
            return 0;
        }
        stderr.WriteLine($"validate-data: {folder}: {Count(errors, "problem")}{warningNote}");
        return 1;
    }

    private static string Count(int count, string noun) => $"{count} {noun}{(count == 1 ? "" : "s")}";
}
