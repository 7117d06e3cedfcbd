/*
 * Checks how a battle begins: with no level to run, as a new run, past the end of the level table,
 * and from a save whose castle has fallen. Start picks the template and builds the level, which
 * stays in Prepare until stepped time brings it to ReadyToShoot. What is prepared, such as a
 * replaced level table or saved data, has to be in place before Start.
 */
namespace Volkara.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public class LevelStartTests
{
    [Fact]
    public void A_battle_with_no_level_to_run_logs_why_and_heads_for_the_home_screen()
    {
        using var battle = new BattleFixture();
        // An empty table takes the place of the default one, so not even level 1 can be found.
        battle.runtime.Resources.Register(Quickframe.LevelTable.Folder + "Default", () => new Quickframe.LevelTable([]));

        battle.Start();
        battle.Run(2);

        Assert.Null(battle.manager.level);
        Assert.Contains(battle.log.Entries, e => e.Message == "No level to run: level 1; back to the home screen.");
        // No application runs in this fixture, so the way home is looked up and reported missing.
        Assert.Contains(battle.log.Entries, e => e.Message.StartsWith("GameManager: cannot open ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_run_fills_the_pipe_with_the_line_up_sends_its_start_and_becomes_ready()
    {
        using var battle = new BattleFixture();

        battle.Start();

        // Start returns before the level is ready; the pipe and wave are checked after stepping.
        Assert.Equal(Level.State.Prepare, battle.level.state);
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 5f);
        var level = battle.level;
        Assert.Equal([2, 9, 6, 7], level.ballShootList.Select(ball => ball.charaId));
        var pipe = level.parts.pipePath;
        for (var i = 0; i < 4; i++)
        {
            var ball = level.ballShootList[i];
            // Places count back from the end of the pipe: the first ball is at pathLength - 1 and
            // the fourth at pathLength - 4.
            Assert.Equal(pipe.pathLength - (i + 1), ball.pipePosIndex);
            Assert.True(Microsoft.Xna.Framework.Vector3.Distance(pipe.GetPosition(ball.pipePosIndex), ball.Node.Position) < 0.01f, $"ball {i} at {ball.Node.Position}");
        }
        Assert.Contains("progression Start Stage 1", battle.services.calls);
        Assert.Contains("levelStart 1 True", battle.services.calls);
        Assert.Contains("game:Level Start 1", battle.data.analytics.events);
        Assert.Equal("Wave 1", battle.manager.waveText);
        Assert.Equal(-4, level.gameData.bonusTimeCountdown);
        Assert.Equal(20, level.bossWave);
        Assert.InRange(level.enemies.Count, 1, 8);
        // The opening enemies stand in two rows, at distances 7 and 8; with up to four in a row
        // that makes eight at most.
        Assert.All(level.enemies, enemy => Assert.InRange(enemy.distanceToCastle, 7, 8));
        Assert.Equal(battle.services.userData.GetTotalHp(), level.parts.shooter.currentHp);
    }

    /// <summary>
    /// Level 20 falls back to Level_11, the last template. The expected backgrounds fit a cycle of
    /// five, so level 7 shows 2 and level 20 shows 5.
    /// </summary>
    [Theory]
    [InlineData(1, "Level_1", 1)]
    [InlineData(3, "Level_3", 3)]
    [InlineData(7, "Level_7", 2)]
    [InlineData(20, "Level_11", 5)]
    public void Levels_beyond_the_table_use_its_last_template_and_backgrounds_follow_the_level_number(int levelNumber, string template, int stage)
    {
        using var battle = new BattleFixture();

        battle.Start(levelNumber);

        Assert.Equal(template, battle.level.Node.Name);
        var placed = Assert.Single(battle.level.parts.bgRoot.Children);
        Assert.Same(placed, battle.level.parts.bg!.Node);
        Assert.Equal("Background_" + stage, placed.Name);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_resumed_run_saved_with_a_fallen_castle_offers_its_revive_or_fails_as_soon_as_the_level_runs(int revivedCount)
    {
        using var battle = new BattleFixture(arrange: services =>
        {
            var saved = MainGameData.Load(services.playerData);
            saved.charaBallIds.Add(2);
            saved.charaBallLevels.Add(1);
            // Zero hit points mark the castle as fallen in the save. The revive count then decides
            // the outcome: 0 still gets the offer, 1 goes straight to failure.
            saved.shooterHp = 0;
            saved.revivedCount = revivedCount;
            saved.Save();
        });

        battle.Start();
        battle.RunSeconds(0.5f);

        Assert.True(battle.level.isGameOver);
        // Falling this soon after the start must not trip the level's complaint about an invalid
        // state.
        Assert.DoesNotContain(battle.log.Entries, e => e.Message == "stateが不正です");
        if (revivedCount == 0)
        {
            Assert.Equal([typeof(UIReviveView)], battle.viewController.EnumerateCurrentSubViewTypes());
            // While the offer is open the manager stays in Game, because the player may still
            // revive.
            Assert.Equal(Quickframe.Manager.State.Game, battle.manager.state);
            return;
        }
        Assert.Equal(Quickframe.Manager.State.GameOver, battle.manager.state);
        Assert.Contains(battle.log.Entries, e => e.Message == "UILevelFailView cannot open for level 1: no application is running.");
        // A failed run removes its save, so it can't be resumed.
        Assert.False(MainGameData.HasData(battle.data.services));
    }
}
