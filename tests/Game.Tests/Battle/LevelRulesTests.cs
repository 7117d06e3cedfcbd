/*
 * Checks that a battle follows the LevelRules its services hold when it starts, and not the A/B
 * switches or rules set later. Each test gives the services its own rules through the arrange
 * callback, before Start.
 */
namespace Volkara.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public class LevelRulesTests
{
    [Fact]
    public void A_battle_plays_by_the_rules_its_services_give_at_its_start_whatever_the_switches_say_later()
    {
        using var battle = new BattleFixture(arrange: services =>
            services.rules = AbTests.BattleRules() with { useBounceSkill = false, levelWaveCount = 12, useCharaInherit = true });
        var carried = battle.services.userData.currentCharas[0];
        carried.inheritedMergeLevel = 3;

        battle.Start();
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 5f);
        // Both values now differ from the starting ones, so a level that read the services again
        // would show 40 waves.
        battle.services.rules = AbTests.BattleRules() with { levelWaveCount = 40, useCharaInherit = false };

        var level = battle.level;
        Assert.False(level.useBounceSkill);
        Assert.Equal(12, level.bossWave);
        Assert.Equal(12, level.rules.levelWaveCount);
        Assert.Equal(3, level.ballShootList[0].mergeLevel);
        // Just the first character carries an inherited merge level; the others start at 1.
        Assert.All(level.ballShootList.Skip(1), ball => Assert.Equal(1, ball.mergeLevel));
    }

    [Fact]
    public void A_ball_is_limited_by_the_bounce_limit_of_the_rules_not_by_the_switches()
    {
        // The switch says Off and the rules say Count, so the result shows which one the ball
        // obeys.
        using var battle = new BattleFixture(abTests: "ab.BounceLimit=Off", arrange: services =>
            services.rules = AbTests.BattleRules() with { bounceLimit = AbTests.BounceLimitType.Count });
        battle.Start();
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 5f);
        var enemy = battle.level.enemies[0];
        enemy.Init(battle.level, false, 5, 1_000_000, false);
        var ball = battle.level.ballShootList[0];

        for (var i = 0; i < ball.maxBounceCount; i++)
            ball.Attack(enemy, default);

        // After maxBounceCount attacks the ball's body excludes the enemy layer and passes through
        // enemies.
        Assert.Equal(1 << BattleLayers.EnemyLayer, ball.body.ExcludedLayers);
    }
}
