using Volkara.Platform.Hosting.Settings;
using Volkara.Platform.Runtime.Random;

/// <summary>
/// The worker side of <c>volkara balance</c>: plays the games its standard input names, one line each,
/// and writes each level's result line, then "done" once the game is over. A game draws its A/B groups
/// and every battle random from its own seed, so its lines never depend on which worker played it.
/// </summary>
internal static class BalanceWorker
{
    public const string DoneLine = "done";

    public static int Run(AppSettings settings, MasterData tables, TextReader input, TextWriter output)
    {
        while (input.ReadLine() is { } line)
        {
            if (line.Length == 0)
                continue;
            foreach (var play in Play(settings, tables, BalanceGame.FromLine(line)))
                output.WriteLine(play.ToLine());
            output.WriteLine(DoneLine);
            output.Flush();
        }
        return 0;
    }

    public static List<LevelPlay> Play(AppSettings settings, MasterData tables, BalanceGame game)
    {
        var folder = Directory.CreateTempSubdirectory("volkara-balance-").FullName;
        try
        {
            var services = new BenchBattleServices(folder, game.seed, tables, DiscardLog.Instance);
            // A worker is its own application: it sets the switches each game draws, and its battles take them as rules.
            AbTests.Reset(settings);
            AbTests.UseTestGroups(new DrawnTestGroups(services.random));
            var player = BalancePlayer.Create(game.player, services.random);
            var plays = new List<LevelPlay>();
            for (var level = game.firstLevel; level <= game.lastLevel; level++)
            {
                plays.Add(BalanceLevelRun.Play(services, player, game.player, level));
                TeamLevelUpRule.Spend(services.userData, tables);
            }
            return plays;
        }
        finally
        {
            AbTests.Reset();
            Directory.Delete(folder, recursive: true);
        }
    }
}
