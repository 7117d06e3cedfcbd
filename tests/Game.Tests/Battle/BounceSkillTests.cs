/*
 * Checks the skill a ball fires after repeated hits while a boss is present, and what touching the
 * boss does to its flight. Both tests start from WithBoss and call Attack directly, so the number
 * of hits is exact.
 */
using Microsoft.Xna.Framework;

namespace Volkara.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public class BounceSkillTests
{
    /// <summary>
    /// Writes a saved game with a living boss before Start, so the level opens with the boss on the
    /// field. The caller must dispose the battle.
    /// </summary>
    internal static BattleFixture WithBoss()
    {
        var battle = new BattleFixture(arrange: services =>
        {
            var saved = MainGameData.Load(services.playerData);
            // Ids and levels are parallel lists, so both must grow by the same number of entries.
            saved.charaBallIds.AddRange([2, 9]);
            saved.charaBallLevels.AddRange([1, 1]);
            saved.shooterHp = 100000;
            saved.bossHp = 36000;
            saved.Save();
        });
        battle.Start();
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 15f);
        Assert.NotNull(battle.level.boss);
        return battle;
    }

    [Fact]
    public void The_eighth_enemy_hit_with_a_boss_present_jumps_hangs_and_fires_five_times_the_attack_at_the_boss()
    {
        using var battle = WithBoss();
        var level = battle.level;
        var ball = level.ballShootList[0];
        var target = level.enemies.First(enemy => !enemy.isBoss);
        target.Init(level, false, 5, 1_000_000, false);
        ball.Shoot(new Vector3(0, -1, 0));
        // Seven hits must leave the skill unused; the one after the loop is the eighth and sets it
        // off.
        for (var i = 0; i < 7; i++)
            ball.Attack(target, default);
        Assert.False(ball.isUsingSkill);

        ball.Attack(target, default);

        Assert.True(ball.isUsingSkill);
        Assert.Equal(1 << BattleLayers.EnemyLayer, ball.body.ExcludedLayers);
        // Read after the eighth hit, so the first change seen below is the skill's own damage.
        var bossHp = level.boss!.currentHp;
        battle.RunUntil(() => level.boss!.currentHp != bossHp, 4f);
        Assert.Equal(bossHp - 5 * ball.finalAttack, level.boss!.currentHp);
        battle.RunUntil(() => !ball.isUsingSkill, 1f);
        Assert.Equal(0, ball.body.ExcludedLayers);
    }

    [Fact]
    public void A_ball_that_touches_the_boss_spends_its_flight_on_it()
    {
        using var battle = WithBoss();
        var ball = battle.level.ballShootList[0];
        var boss = battle.level.boss!;
        var hp = boss.currentHp;
        ball.Shoot(new Vector3(0, -1, 0));

        ball.Attack(boss, default);

        Assert.Equal(hp - ball.finalAttack, boss.currentHp);
        // One touch empties both the bounce count and the bounce time, so the ball passes through
        // enemies from then on.
        Assert.Equal((0, 0f), (ball.restBounceCount, ball.restBounceTime));
        Assert.Equal(1 << BattleLayers.EnemyLayer, ball.body.ExcludedLayers);
    }
}
