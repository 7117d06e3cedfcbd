using Volkara.Platform.Hosting;
using Volkara.Platform.Hosting.Settings;
using Volkara.Platform.Runtime.Resources;

/// <summary>
/// <c>volkara balance</c>: plays whole levels of the real battle headless with seeded players and prints one
/// JSON line per level and player (win rate, turns, the castle at waves 10 and 20, boss volleys, coins).
/// </summary>
public static class BalanceCommand
{
    public const string Description = "autoplay levels headless with seeded players; one JSON line per level and player";

    public static int Run(ToolContext context)
    {
        var options = BalanceOptions.Parse(context.Arguments);
        if (options.worker)
            return RunWorker(context);
        var games = BalanceGame.All(options);
        var progress = new BalanceProgressBar(context.Error, games.Sum(game => game.levels));
        List<LevelPlay> plays;
        try
        {
            plays = BalanceWorkerPool.Run(options, games, progress);
        }
        catch (InvalidOperationException e)
        {
            context.Error.WriteLine();
            context.Error.WriteLine("balance: " + e.Message);
            return GameLauncher.ExitFailure;
        }
        foreach (var row in BalanceRow.All(plays, options))
            context.Output.WriteLine(row);
        return 0;
    }

    private static int RunWorker(ToolContext context)
    {
        var settings = context.LoadSettings();
        var folder = settings.Get(EngineSettings.ContentDir);
        if (!MasterDataLoader.TryLoad(new ContentFolder(folder), DiscardLog.Instance, out var tables, out var problems))
        {
            context.Error.WriteLine($"balance: the tables in {folder} have problems: {problems[0]}");
            return GameLauncher.ExitFailure;
        }
        return BalanceWorker.Run(settings, tables!, context.Input, context.Output);
    }
}
