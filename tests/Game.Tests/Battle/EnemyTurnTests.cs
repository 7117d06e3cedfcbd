/*
 * Checks how enemies enter and advance in a turn, how a saved run is rebuilt, and which hit points
 * a boss gets. The tests drive a BattleFixture in simulated time: an optional arrange callback
 * prepares the services, Start builds the level, and stepping carries it from Prepare to
 * ReadyToShoot. Saved data is written inside the callback, because the level has to find it when
 * it starts.
 */
namespace Volkara.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public class EnemyTurnTests
{
    private static BattleFixture Ready(int seed, Action<FakeBattleServices>? arrange = null)
    {
        var battle = new BattleFixture(seed, arrange);
        battle.Start();
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 10f);
        return battle;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_turn_on_an_empty_field_makes_two_steps_whose_rows_shrink_by_at_most_one_and_reports_their_duration(int seed)
    {
        using var battle = Ready(seed);
        var level = battle.level;
        // Looping over a copy keeps the enumeration valid if EnemyDead takes the enemy out of
        // level.enemies.
        foreach (var enemy in level.enemies.ToArray())
            enemy.EnemyDead();
        var total = level.charaTotalAttack;

        var delay = level.ExecuteEnemyTurn();

        // Enemies at one distance form a row, and sorting by distance puts the row nearest the
        // castle first, which is the one that entered first.
        var rows = level.enemies.GroupBy(enemy => enemy.distanceToCastle).OrderBy(row => row.Key).Select(row => row.Count()).ToArray();
        Assert.Equal(2, rows.Length);
        var (first, second) = (rows[0], rows[1]);
        Assert.InRange(first, 2, 4);
        // A first row of 4 allows 3 or 4 in the second; a first row of 2 allows 1 to 4.
        Assert.InRange(second, Math.Max(first - 1, 1), 4);
        // Two steps give 0.24 and each enemy adds 0.1, so a field of six reports 0.84 seconds.
        Assert.Equal(2 * 0.3f * 0.4f + 0.1f * level.enemies.Count, delay, 4);
        Assert.All(level.enemies, enemy => Assert.InRange(enemy.maxHp, 2 * total, 4 * total));
    }

    [Fact]
    public void A_resumed_run_rebuilds_the_saved_roster_and_castle_and_brings_the_boss_back_with_its_saved_hit_points()
    {
        using var battle = new BattleFixture(arrange: services =>
        {
            var saved = MainGameData.Load(services.playerData);
            saved.charaBallIds.AddRange([2, 9, 6]);
            // Three ball ids are saved with two levels. The third ball has no level to pair with,
            // so the roster expected below ends after two.
            saved.charaBallLevels.AddRange([1, 3]);
            saved.shooterHp = 2000;
            saved.bossHp = 5000;
            saved.waveCount = 21;
            saved.Save();
        });
        battle.Start();
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 15f);

        var level = battle.level;
        Assert.Equal(["2@1", "9@3"], level.ballShootList.Select(ball => $"{ball.charaId}@{ball.mergeLevel}"));
        Assert.Equal(battle.services.userData.GetTotalHp(), level.parts.shooter.maxHp);
        // The maximum comes from the profile, not the save; the current value may have dropped
        // below the saved 2000 by the time the level is ready.
        Assert.InRange(level.parts.shooter.currentHp, 1, 2000);
        Assert.Contains("levelStart 1 False", battle.services.calls);
        Assert.Contains("event level_resume", battle.services.calls);
        Assert.Contains("game:Level Resume 1", battle.data.analytics.events);
        var boss = Assert.Single(level.enemies, enemy => enemy.isBoss);
        Assert.Same(boss, level.boss);
        Assert.Equal((5000, 40000), (boss.currentHp, boss.maxHp));
        Assert.Contains("event Boss Appeared 40000", battle.services.calls);
    }

    [Fact]
    public void A_resumed_run_without_a_boss_is_ready_half_a_second_after_it_starts()
    {
        using var battle = new BattleFixture(arrange: services =>
        {
            var saved = MainGameData.Load(services.playerData);
            saved.charaBallIds.Add(2);
            saved.charaBallLevels.Add(1);
            saved.Save();
        });
        battle.Start();

        // The checks at 0.45 and 0.55 seconds bracket the half second between start and readiness.
        battle.RunSeconds(0.45f);
        Assert.Equal(Level.State.Prepare, battle.level.state);
        Assert.NotEmpty(battle.level.enemies);
        battle.RunSeconds(0.1f);
        Assert.Equal(Level.State.ReadyToShoot, battle.level.state);
    }

    /// <summary>Up to level 8 the level's template gives the figure; from level 9 it rises by 7,000 a level.</summary>
    [Theory]
    [InlineData(1, 40000)]
    [InlineData(3, 60000)]
    [InlineData(8, 150000)]
    [InlineData(9, 217000)]
    [InlineData(12, 238000)]
    public void The_boss_of_a_bounce_skill_level_has_fixed_hit_points_by_level_number(int levelNumber, int hp)
    {
        using var battle = new BattleFixture(5);
        battle.Start(levelNumber);

        // Level 12 is three levels past 9, so 217000 + 3 * 7000 = 238000.
        Assert.Equal(hp, battle.level.BossHp(battle.level.charaTotalAttack));
    }
}
