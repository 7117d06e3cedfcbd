/*
 * Checks the balance tool from single games up to the whole command. Options are parsed and
 * expanded into games, a worker plays each game into one LevelPlay per level, and the plays are
 * averaged into JSON rows; games and plays cross process boundaries as text lines. The tests take
 * these steps separately, and one runs the real command in a child process.
 */
using Volkara.Game.Tests.App;
using Volkara.Platform.Hosting;

namespace Volkara.Game.Tests.Battle.Balance;

/// <summary>The autoplayer plays the real battle; a game's lines depend on its seed alone.</summary>
[Collection(BattleCollection.Name)]
public class BalanceTests
{
    /// <summary>
    /// Loaded once and shared by the tests of this class.
    /// </summary>
    private static readonly MasterData Tables = BenchBattleServices.LoadShippedTables(DiscardLog.Instance);

    /// <summary>Two levels with one profile, twice: the replay is exact, and the first level's coins and pieces buy a level-up.</summary>
    [Fact]
    public void A_game_replays_exactly_from_its_seed_and_carries_one_profile_through_its_levels()
    {
        var settings = AbTestsSettings.Of();
        var game = new BalanceGame("aimer", 1, 2, 0, 5);

        var plays = BalanceWorker.Play(settings, Tables, game);
        var again = BalanceWorker.Play(settings, Tables, game);

        // Compares the plays element by element, so any figure that differs between the two runs
        // fails.
        Assert.Equal(plays, again);
        Assert.Equal([1, 2], plays.Select(play => play.level));
        Assert.Equal(1f, plays[0].teamLevel);
        // Level 2 can start with a stronger team only if the profile of level 1 was carried over.
        Assert.True(plays[1].teamLevel > 1f);
        // Reads as "won implies at least 20 turns"; a lost level passes at any length.
        Assert.All(plays, play => Assert.True(play.turns >= 20 || !play.won, "a win needs the boss, who comes at wave 20"));
        Assert.True(plays[0].coins > 0);
    }

    /// <summary>The command itself: games spread over two worker processes, one row, the bar on standard error.</summary>
    [Fact]
    public void The_command_plays_its_games_in_worker_processes_and_prints_one_row_per_level_and_player()
    {
        using var data = new TempDataDir();

        var run = CommandRun.InChildProcess("", "--data-dir", data.Path, "balance", "--levels", "1", "--games", "2", "--player", "random", "--jobs", "2");

        Assert.Equal(0, run.ExitCode);
        // Dropping empty entries removes the one after the final line break. A single row remains
        // because both games belong to the same level and player, whichever worker played them.
        var row = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Only the start of the row is fixed text; the figures after it come from the games
        // played.
        Assert.StartsWith("""{"level":1,"player":"random","progress":false,"games":2,""", row);
        Assert.Contains("2/2 levels", run.Error);
    }

    [Fact]
    public void Each_level_and_player_gets_its_own_games_with_seeds_that_differ()
    {
        var options = BalanceOptions.Parse(["--levels", "2-4", "--games", "3", "--player", "aimer,best", "--seed", "9"]);

        var games = BalanceGame.All(options);

        // Two players, three levels (2 to 4) and three games each make 18 games.
        Assert.Equal(2 * 3 * 3, games.Count);
        Assert.All(games, game => Assert.Equal(game.firstLevel, game.lastLevel));
        Assert.Equal(games.Count, games.Select(game => game.seed).Distinct().Count());
        Assert.Equal(games, BalanceGame.All(options));
        // With progress on, one game runs through levels 2 to 4 instead of staying on one, so only
        // two players times three games remain: 6.
        var progress = BalanceGame.All(options with { progress = true });
        Assert.All(progress, game => Assert.Equal((2, 4), (game.firstLevel, game.lastLevel)));
        Assert.Equal(6, progress.Count);
    }

    [Fact]
    public void Results_travel_between_processes_as_lines_and_become_one_json_row_per_level_and_player()
    {
        var plays = new[]
        {
            new LevelPlay("aimer", 3, true, 22, 3000, 2500, 3, 0, 500, 1f),
            new LevelPlay("aimer", 3, false, 25, 2000, 0, 6, 250, 300, 1f),
        };
        Assert.Equal(plays, plays.Select(play => LevelPlay.FromLine(play.ToLine())));
        Assert.Equal(new BalanceGame("best", 2, 5, 7, -3), BalanceGame.FromLine(new BalanceGame("best", 2, 5, 7, -3).ToLine()));
        // A line with too few fields gives null instead of an exception.
        Assert.Null(LevelPlay.FromLine("aimer 3 1"));

        var row = Assert.Single(BalanceRow.All(plays, BalanceOptions.Parse([])));

        // The figures are means over both plays: turns (22 + 25) / 2 = 23.5, castle health at wave
        // 20 (2500 + 0) / 2 = 1250, volleys (3 + 6) / 2 = 4.5. The boss health left averages 125
        // and is printed as the fraction 0.125, so a play holds it in thousandths.
        Assert.Equal("""{"level":3,"player":"aimer","progress":false,"games":2,"win_rate":0.5,"mean_turns":23.5,"castle_hp_wave10":2500,"castle_hp_wave20":1250,"boss_volleys":4.5,"boss_hp_left":0.125,"coins":400,"team_level":1}""", row);
    }

    /// <summary>
    /// Covers a range from level 0, a range that runs backwards, zero games, an unknown player, a
    /// count that is no number, a setting without a value and an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--levels", "0-3")]
    [InlineData("--levels", "5-2")]
    [InlineData("--games", "0")]
    [InlineData("--player", "expert")]
    [InlineData("--jobs", "x")]
    [InlineData("--set", "novalue")]
    [InlineData("--frobnicate")]
    public void Bad_options_are_usage_errors(params string[] args)
    {
        Assert.Throws<UsageException>(() => BalanceOptions.Parse(args));
    }
}
