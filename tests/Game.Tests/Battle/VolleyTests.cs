/*
 * Checks how waiting balls move up the pipe during a volley, and how killing a rainbow enemy leads
 * to bonus waves. Ready hands each test a started battle in ReadyToShoot, which the test must
 * dispose; the tests then call ShootBall with a direction instead of simulating touches.
 */
using Microsoft.Xna.Framework;

namespace Volkara.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public class VolleyTests
{
    private static BattleFixture Ready()
    {
        var battle = new BattleFixture();
        battle.Start();
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 5f);
        return battle;
    }

    [Fact]
    public void Waiting_balls_advance_one_pipe_place_per_shot_so_the_next_to_fire_is_at_the_end()
    {
        using var battle = Ready();
        var level = battle.level;
        // A copy, so that the indexes below keep naming the same balls whatever the volley does to
        // the level's list.
        var roster = level.ballShootList.ToArray();
        var end = level.parts.pipePath.pathLength - 1;

        level.ShootBall(new Vector3(0, -1, 0));
        battle.Run(1);

        Assert.True(roster[0].isShot);
        // Once the first ball has gone, the second waits at the last place and the others directly
        // behind it. One shot interval later the second is fired and the rest have moved up by
        // one.
        Assert.Equal([end, end - 1, end - 2], roster.Skip(1).Select(ball => ball.pipePosIndex));
        battle.RunSeconds(level.gameSettings.shotInterval + 0.02f);
        Assert.True(roster[1].isShot);
        Assert.Equal([end, end - 1], roster.Skip(2).Select(ball => ball.pipePosIndex));
    }

    [Fact]
    public void Killing_the_rainbow_enemy_starts_four_bonus_waves_at_the_next_close_whose_rows_all_carry_balls()
    {
        using var battle = Ready();
        var level = battle.level;
        var rainbow = level.enemies[0];
        rainbow.SetRainbow();

        // Damage equal to the current hit points is just enough to kill.
        rainbow.Damage(rainbow.currentHp, CharaBall.Type.Normal, 0, false, false);
        level.ShootBall(new Vector3(0.2f, -1, 0));
        // The kill alone does not start the bonus; the turn has to close first, so a volley is
        // played through to EnemyMove.
        battle.RunUntil(() => level.state == Level.State.EnemyMove, 60f);

        Assert.Equal(4, level.gameData.bonusWaveCount);
        Assert.Contains(battle.log.Entries, e => e.Message.StartsWith("-3 => Bonus Time Enemy: False", StringComparison.Ordinal));
        var newRow = level.enemies.Where(enemy => enemy.isBonus).ToArray();
        // This four counts the enemies in the new row, not the bonus waves.
        Assert.Equal(4, newRow.Length);
        Assert.All(newRow, enemy => Assert.True(enemy.hasBall));
    }
}
