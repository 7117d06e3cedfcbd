using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Resources;

/// <summary>
/// <c>volkara validate-data [DIR]</c>: loads the tables of a content folder (its "master/" tables) with every
/// check start-up makes and prints one line per problem. Exit code 0 when there is none, 1 when there are
/// problems, 2 when the folder does not exist.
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
        // The tables' own log lines would repeat the problems in other words; the problems are the report.
        if (MasterDataLoader.TryLoad(new ContentFolder(folder), new MemoryLog(), out _, out var problems))
        {
            stdout.WriteLine($"validate-data: {folder}: no problems");
            return 0;
        }
        foreach (var problem in problems)
            stdout.WriteLine(problem);
        stderr.WriteLine($"validate-data: {folder}: {problems.Count} problem{(problems.Count == 1 ? "" : "s")}");
        return 1;
    }
}
