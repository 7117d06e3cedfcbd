using Orvel.RiruzUredavUI.Data;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Hosting;
using Volkara.Platform.Storage;
using Xunit.Abstractions;

namespace Volkara.Game.Tests.App;

/// <summary>
/// Each file-system step of a win, a turn close and a level start made to fail, or to be the step at which
/// the process dies, one after another; after each, what the next launch would show is read from the
/// folder the way the launch screen reads it. Every case starts from a copy of one prepared folder.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class KillAtEveryStepTests(ITestOutputHelper output)
{
    private const string Ready = "wait-until level.state=ReadyToShoot 20\n";
    private const string Turn = Ready + "shoot 0.3 -3\nwait-until level.state=ReadyToShoot 60\n";
    private const string Win = Ready + "debug Level Clear\nwait-until view=UILevelClearView 30\n";
    private const string LevelTwo = "wait 2\nclick Level2\n" + Turn;

    /// <summary>What the launch screen would do with the folder, and the records it decides by.</summary>
    private sealed record NextLaunch(LaunchRoute.Kind Route, int CurrentLevel, int ClearedMaxLevel, int ResumedWave);

    [Fact]
    public void A_win_killed_or_failing_at_any_step_is_neither_resumed_nor_lost()
    {
        using var prepared = Prepare(Turn);
        var cases = EveryStep(prepared, Win, launch =>
        {
            var won = launch.ClearedMaxLevel >= 1;
            Assert.True(won != (launch.Route == LaunchRoute.Kind.Resume), $"won {won}, next launch {launch}");
            if (!won)
                Assert.Equal(2, launch.ResumedWave);
        });
        Assert.Contains(cases, step => step.StartsWith("delete vostramgd", StringComparison.Ordinal));
    }

    [Fact]
    public void A_turn_close_killed_or_failing_at_any_step_resumes_one_of_its_two_turns()
    {
        using var prepared = Prepare(Turn);
        EveryStep(prepared, Turn, launch =>
        {
            Assert.Equal(LaunchRoute.Kind.Resume, launch.Route);
            Assert.InRange(launch.ResumedWave, 2, 3);
            Assert.Equal(0, launch.ClearedMaxLevel);
        });
    }

    [Fact]
    public void A_level_start_killed_or_failing_at_any_step_resumes_only_its_own_level()
    {
        using var prepared = Prepare(Win);
        EveryStep(prepared, LevelTwo, launch =>
        {
            Assert.Equal(1, launch.ClearedMaxLevel);
            if (launch.Route == LaunchRoute.Kind.Resume)
                Assert.Equal((2, 2), (launch.CurrentLevel, launch.ResumedWave));
            else
                Assert.Equal(LaunchRoute.Kind.Home, launch.Route);
        });
    }

    /// <summary>A fresh folder after one uninterrupted session of the script.</summary>
    private static TempDataDir Prepare(string script)
    {
        var folder = new TempDataDir();
        Assert.Equal(0, Session(folder.Path, script + "quit\n", null).ExitCode);
        return folder;
    }

    /// <summary>
    /// Counts the steps of the script's session on the prepared folder, then runs it once per step and
    /// fault on a copy of that folder, checks the session did not crash and the next launch with
    /// <paramref name="check"/>. Returns the steps' descriptions.
    /// </summary>
    private IReadOnlyList<string> EveryStep(TempDataDir prepared, string script, Action<NextLaunch> check)
    {
        var counted = new FaultingFileSteps();
        using (var copy = CopyOf(prepared))
            Assert.Equal(0, Session(copy.Path, script + "quit\n", counted).ExitCode);
        var steps = counted.Descriptions;
        foreach (var fault in new[] { FileStepFault.Stop, FileStepFault.Fail })
        {
            for (var step = 1; step <= steps.Count; step++)
            {
                using var copy = CopyOf(prepared);
                var run = Session(copy.Path, script + "quit\n", new FaultingFileSteps(step, fault));
                var name = $"{fault} at step {step} of {steps.Count} ({steps[step - 1]})";
                Assert.True(run.ExitCode == 0, $"{name}: exit {run.ExitCode}\n{run.Error}");
                var launch = Launch(copy.Path);
                try
                {
                    check(launch);
                }
                catch (Exception e)
                {
                    throw new Xunit.Sdk.XunitException($"{name}: {e.Message}");
                }
            }
        }
        output.WriteLine($"{steps.Count} steps, {2 * steps.Count} faulted sessions: {string.Join(", ", steps)}");
        return steps;
    }

    private static CommandRun Session(string folder, string script, FileSteps? steps) =>
        CommandRun.OfGame(VolkaraCommand.Definition.WithFileSteps(steps), script,
            ["--headless", "--script", "-", "--data-dir", folder, "--seed", "3", "--set", "headless.render=false", "--set", "ab.RequireNetwork=off", "--set", "time.server.host=127.0.0.1", "--set", GameRig.SilentTimeServer]);

    /// <summary>The records as the launch reads them (the profile, the run unless the profile won it) and the route it takes.</summary>
    private static NextLaunch Launch(string folder)
    {
        using var data = new PlayerDataFixture(folder);
        var services = data.services;
        var profile = UserData.Load(services);
        var hasRun = MainGameData.HasData(services, profile.finishedRunId);
        var route = LaunchRoute.Choose(hasRun, profile, hasFooterUi: false, "UILevelSelectView");
        var wave = hasRun ? MainGameData.Load(services, profile.finishedRunId).waveCount : 0;
        return new NextLaunch(route.kind, profile.currentLevelNumber, profile.clearedMaxLevelNumber, wave);
    }

    private static TempDataDir CopyOf(TempDataDir prepared)
    {
        var copy = new TempDataDir();
        foreach (var file in Directory.GetFiles(prepared.Path))
            File.Copy(file, Path.Combine(copy.Path, Path.GetFileName(file)));
        return copy;
    }
}
