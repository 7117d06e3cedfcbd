/*
 * Checks the debug commands of a level: clearing it, skipping a turn, creating balls and bringing
 * on the boss. Each command changes the level directly, and the tests then read its state, its
 * wave count and the log, where refusals leave a message. Commands that close a turn need stepping
 * afterwards until the level is ready again. Ready, Count, Offer and FellCastle come from
 * OutcomeBattle through the static using.
 */
using Microsoft.Xna.Framework;
using static Volkara.Game.Tests.Battle.OutcomeBattle;

namespace Volkara.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public class LevelDebugTests
{
    private static int Logged(BattleFixture battle, string message) => battle.log.Entries.Count(e => e.Message == message);

    [Fact]
    public void Level_clear_from_wave_3_draws_four_drops_for_each_wave_up_to_the_boss_wave_and_wins_without_analytics()
    {
        using var battle = Ready();
        var level = battle.level;
        level.gameData.waveCount = 3;

        level.DebugLevelClear();

        Assert.Equal(20, level.bossWave);
        // Waves 3 to 20 inclusive are 18 waves, and four drops in each make 72.
        Assert.Equal(4 * 18, Logged(battle, "Debug Drop"));
        Assert.Equal(["Debug Switch DropData to Wave 6", "Debug Switch DropData to Wave 12", "Debug Switch DropData to Wave 20"],
            battle.log.Entries.Where(e => e.Message.StartsWith("Debug Switch", StringComparison.Ordinal)).Select(e => e.Message));
        Assert.Equal(21, level.gameData.waveCount);
        Assert.Equal(Level.State.Complete, level.state);
        Assert.Equal(0, Count(battle, "game:Level Complete"));
        // The clear still reaches the saved profile, although no completion event was sent.
        Assert.Equal(1, battle.data.LoadProfile().clearedMaxLevelNumber);
    }

    [Fact]
    public void A_level_cleared_before_it_was_ever_ready_stays_complete()
    {
        using var battle = new BattleFixture();
        battle.Start();

        battle.level.DebugLevelClear();
        // The clear came during Prepare, so these two seconds let the start sequence run on; it
        // must not turn Complete back into ReadyToShoot.
        battle.RunSeconds(2f);

        Assert.Equal(Level.State.Complete, battle.level.state);
    }

    [Fact]
    public void Skip_turn_is_refused_while_balls_fly_and_otherwise_closes_the_turn_at_once()
    {
        using var battle = Ready();
        var level = battle.level;
        var launch = level.parts.shooter.initPos.Position;
        // Pressing and releasing at one point below the launcher fires the balls, which puts the
        // level in Battle.
        battle.events.Press(battle.CanvasOf(launch + new Vector3(0.3f, -3, 0)));
        battle.events.Release(battle.CanvasOf(launch + new Vector3(0.3f, -3, 0)));
        battle.Run(1);
        Assert.Equal(Level.State.Battle, level.state);

        level.DebugSkipTurn();
        Assert.Equal(1, Logged(battle, "DebugSkipTurn refused in state Battle"));
        battle.RunUntil(() => level.state == Level.State.ReadyToShoot, 60f);
        Assert.Equal(2, level.gameData.waveCount);

        level.DebugSkipTurn();
        // No time has been stepped since the call, so the turn must already have closed inside it.
        Assert.Contains(level.state, new[] { Level.State.Merge, Level.State.EnemyMove });
        battle.RunUntil(() => level.state == Level.State.ReadyToShoot, 10f);
        Assert.Equal(3, level.gameData.waveCount);
    }

    [Fact]
    public void A_fallen_castle_and_a_lost_level_take_no_more_turns()
    {
        using var battle = Ready();
        var level = battle.level;
        var damaged = Count(battle, "game:Player Damaged");

        FellCastle(battle);
        // The castle has fallen but the revive offer is still open, so this refusal has its own
        // message. After the offer is skipped the level is decided and the other message applies.
        level.DebugSkipTurn();
        battle.RunSeconds(3f);
        Offer(battle).OnClickSkip();
        battle.Run(2);
        Assert.True(level.isDecided);
        // Ten rounds match the ten refusals counted below for each of the two commands that log
        // one.
        for (var turn = 0; turn < 10; turn++)
        {
            level.DebugSkipTurn();
            level.DebugBossAppear();
            level.ReorderBalls();
            battle.RunSeconds(3f);
        }

        Assert.Equal(1, level.gameData.waveCount);
        Assert.Equal(damaged, Count(battle, "game:Player Damaged"));
        Assert.Null(level.boss);
        Assert.Equal(1, Logged(battle, "DebugSkipTurn refused: the castle has fallen"));
        Assert.Equal(10, Logged(battle, "DebugSkipTurn refused: the level is decided"));
        Assert.Equal(10, Logged(battle, "ReorderBalls refused: the level is decided"));
        // A refused reorder must not mark the feature as used in the profile.
        Assert.False(battle.data.LoadProfile().hasUsedReorder);
    }

    [Fact]
    public void Created_balls_join_the_roster_while_aiming_each_at_the_pipe_place_of_the_new_length()
    {
        using var battle = Ready();
        var level = battle.level;
        var pipe = level.parts.pipePath;

        level.DebugCreateBall();
        level.DebugCreateAllCharaBall();

        // Four balls of the line-up, one created ball, and four characters at four merge levels
        // make 21.
        Assert.Equal(4 + 1 + 4 * 4, level.ballShootList.Count);
        // The first ball sits one place before the path length and the last 21 before it, so the
        // new balls queue behind the old ones.
        Assert.Equal(Enumerable.Range(1, 21).Select(count => pipe.pathLength - count), level.ballShootList.Select(ball => ball.pipePosIndex));
        // Skipping the first five balls leads to the first character's set, created in order of
        // merge level.
        Assert.Equal([1, 2, 3, 4], level.ballShootList.Skip(5).Take(4).Select(ball => ball.mergeLevel));
    }

    [Fact]
    public void Boss_appear_closes_the_turn_and_the_boss_enters_at_the_boss_wave()
    {
        using var battle = Ready();
        var level = battle.level;

        level.DebugBossAppear();
        battle.RunUntil(() => level.state == Level.State.ReadyToShoot, 20f);

        Assert.Equal(level.bossWave, level.gameData.waveCount);
        Assert.NotNull(level.boss);
        Assert.Contains(level.enemies, enemy => enemy.isBoss);
    }
}
