/*
 * Checks what the special balls do on contact: laser beams, chained lightning, repeated strikes
 * and burning, and that each kind is built from its own template. The battle tests take
 * EmptyField, place enemies and a resting ball by hand, and call Attack directly, so no shot or
 * collision adds hits. Damage is then read from the enemies' remaining hit points, and in places
 * from the run's damage record. Beam ends and bolt angles are tested as plain calculations without
 * a battle.
 */
using Microsoft.Xna.Framework;

namespace Volkara.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public class SpecialBallTests
{
    private const int Fire = 2;
    private const int Thunder = 4;
    private const int LaserCross = 5;
    private const int LaserHorizontal = 6;
    private const int LaserX = 8;
    private const int MultiAttack = 9;
    /// <summary>
    /// So many hit points that an enemy outlives each test that uses it, and all damage can be read
    /// as the drop from this number.
    /// </summary>
    private const int Tough = 1_000_000;

    /// <summary>A level ready to shoot whose field is empty, with every special character owned.</summary>
    private static BattleFixture EmptyField()
    {
        var battle = new BattleFixture();
        battle.Start();
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 5f);
        // Has to follow the wait, since the start of the level puts its own enemies on the field.
        battle.level.ClearEnemies();
        foreach (var id in new[] { Thunder, LaserCross, LaserX })
            battle.services.userData.TryUnlockChara(id, debug: true);
        return battle;
    }

    private static EnemyBase Enemy(Level level, float x, float y, int hp = Tough)
    {
        // The tests give world positions while PlaceEnemy takes one relative to the enemy root, so
        // the root's position is subtracted.
        var local = new Vector3(x, y, 0) - level.parts.enemyRoot.Position;
        return level.PlaceEnemy(level.parts.enemyPrefabs[0], local, hp, 8)!;
    }

    /// <summary>A ball resting at the pipe's entrance, out of the enemies' way, so only the calls made here hit.</summary>
    private static T Ball<T>(Level level, int charaId, int mergeLevel) where T : CharaBall =>
        Assert.IsType<T>(level.CreateBall(level.parts.pipePath.GetPosition(0), charaId, mergeLevel));

    /// <summary>
    /// Valid only for enemies created with Tough hit points; for one with fewer the result would be
    /// far too large.
    /// </summary>
    private static int Lost(EnemyBase enemy) => Tough - enemy.currentHp;

    [Theory]
    [InlineData(CharaBall.Type.LaserHorizontal, 5, 0f, 0f, new[] { -2.75f, 0f, 2.75f, 0f })]
    [InlineData(CharaBall.Type.LaserHorizontal, 1, 2.3f, 1f, new[] { 1.5f, 1f, 2.75f, 1f })]
    [InlineData(CharaBall.Type.LaserHorizontal, 2, -2.2f, 3f, new[] { -2.75f, 3f, -0.6f, 3f })]
    [InlineData(CharaBall.Type.LaserVertical, 1, 0.5f, 4.6f, new[] { 0.5f, 3.8f, 0.5f, 5.3f })]
    [InlineData(CharaBall.Type.LaserVertical, 3, 0f, 0.5f, new[] { 0f, -0.75f, 0f, 2.9f })]
    [InlineData(CharaBall.Type.LaserCross, 2, 1f, 1f, new[] { -0.6f, 1f, 2.6f, 1f, 1f, -0.6f, 1f, 2.6f })]
    [InlineData(CharaBall.Type.LaserX, 1, 0f, 0f, new[] { -0.6f, -0.6f, 0.6f, 0.6f, -0.6f, 0.6f, 0.6f, -0.6f })]
    [InlineData(CharaBall.Type.LaserX, 5, 2f, 4f, new[] { -1f, 1f, 5f, 7f, -1f, 7f, 5f, 1f })]
    public void Beams_run_from_the_touched_enemy_and_straight_ones_stop_at_the_field_edges(
        CharaBall.Type type, int mergeLevel, float x, float y, float[] expected)
    {
        var beams = new (Vector2 start, Vector2 end)[LaserCharaBall.MaxBeams];

        // Straight beams reach 0.8 per level to each side and are cut at the edges: level 1 at x =
        // 2.3 runs from 1.5 to 2.75 instead of 3.1. Diagonal ones reach 0.6 per level on both axes
        // and are not cut: level 5 at (2, 4) ends at (5, 7).
        var count = LaserCharaBall.GetBeams(type, new Vector2(x, y), mergeLevel, beams);

        // Only the first count entries were filled in; the rest of the buffer is left out of the
        // comparison.
        var actual = beams.Take(count).SelectMany(beam => new[] { beam.start.X, beam.start.Y, beam.end.X, beam.end.Y }).ToArray();
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], actual[i], 4);
    }

    /// <summary>Others: (x, y, hits expected) per enemy besides the touched one.</summary>
    [Theory]
    [InlineData(LaserCross, 0.4f, 0f, new[] { 1.1f, 0f, 1f, 0.4f, 0.7f, 1f, 1.3f, 1.3f, 0f, 0.6f, 0.2f, 1f })]
    [InlineData(LaserHorizontal, 3.6f, 0f, new[] { 2.6f, 0f, 0f })]
    [InlineData(LaserX, 0f, 0f, new[] { 0.5f, 0.5f, 1f, -0.5f, 0.5f, 1f, 0f, 0.9f, 0f })]
    public void A_beam_hits_each_other_enemy_it_crosses_once_and_a_beam_of_no_length_hits_none(int charaId, float x, float y, float[] others)
    {
        // The cross at (0.4, 0) touches the enemy at (0.6, 0.2) with both beams, yet it takes one
        // hit. The horizontal beam from x = 3.6 would start at 2.8, beyond the edge at 2.75, so
        // both ends land on the edge and the enemy at 2.6 stays unhurt.
        using var battle = EmptyField();
        var level = battle.level;
        var touched = Enemy(level, x, y);
        var enemies = Enumerable.Range(0, others.Length / 3).Select(i => Enemy(level, others[3 * i], others[3 * i + 1])).ToArray();
        var ball = Ball<LaserCharaBall>(level, charaId, 1);

        ball.Attack(touched, default);
        battle.Run(1);

        // The touched enemy takes the contact hit alone, although its own beams start or cross
        // there.
        Assert.Equal(ball.finalAttack, Lost(touched));
        Assert.Equal(Enumerable.Range(0, enemies.Length).Select(i => (int)others[3 * i + 2] * ball.finalAttack), enemies.Select(Lost));
    }

    [Theory]
    [InlineData(1, 0, false, 0)]
    [InlineData(1, 3, false, 1)]
    [InlineData(2, 3, false, 2)]
    [InlineData(4, 3, false, 2)]
    [InlineData(3, 1, false, 1)]
    [InlineData(2, 2, true, 2)]
    public void Lightning_chains_from_the_touched_enemy_to_others_not_struck_yet(int mergeLevel, int others, bool touchedDies, int struck)
    {
        using var battle = EmptyField();
        var level = battle.level;
        // The ball comes first because the touched enemy may need exactly its finalAttack as hit
        // points, so that the contact kills it.
        var ball = Ball<ThunderCharaBall>(level, Thunder, mergeLevel);
        var touched = Enemy(level, 0f, 0f, touchedDies ? ball.finalAttack : Tough);
        var enemies = Enumerable.Range(0, others).Select(i => Enemy(level, -1.2f + 1.2f * i, 1.5f)).ToArray();

        ball.Attack(touched, default);

        Assert.Equal(touchedDies ? 0 : Tough - ball.finalAttack, touched.currentHp);
        // Level 1 reaches one other enemy and level 2 two; level 4 still reaches two of three.
        // With a single other enemy a level 3 ball strikes it once and does not return to it. A
        // touched enemy that dies still starts the chain.
        Assert.Equal(struck, enemies.Count(enemy => Lost(enemy) == ball.finalAttack));
        Assert.All(enemies, enemy => Assert.Contains(Lost(enemy), new[] { 0, ball.finalAttack }));
        battle.Run(30);
    }

    [Fact]
    public void Bolts_point_at_the_struck_enemy_turning_clockwise_when_it_lies_lower()
    {
        // The angle is positive for a target below and negative for one above. Straight left must
        // come out as +π, although -π points the same way.
        Assert.Equal(MathF.PI / 2f, ThunderCharaBall.BoltAngle(Vector3.Zero, new Vector3(0, -2, 0)), 4);
        Assert.Equal(-MathF.PI / 4f, ThunderCharaBall.BoltAngle(Vector3.Zero, new Vector3(1, 1, 0)), 4);
        Assert.Equal(MathF.PI, ThunderCharaBall.BoltAngle(Vector3.Zero, new Vector3(-3, 0, 0)), 4);
    }

    /// <summary>Runs frames until the strikes of one contact are over and checks their number and spacing in game time.</summary>
    private static void AssertStrikes(BattleFixture battle, MultiAttackCharaBall ball, EnemyBase enemy, int hits, float interval)
    {
        // Taken as a difference, so the same enemy can be used for several contacts in one test.
        var before = Lost(enemy);
        var start = battle.runtime.Clock.Time;
        ball.Attack(enemy, default);
        // The contact strike lands inside Attack, before the loop looks, so its time 0 is entered
        // by hand.
        var times = new List<double> { 0 };
        for (var frame = 0; frame < 90; frame++)
        {
            var seen = Lost(enemy);
            battle.Run(1);
            if (Lost(enemy) != seen)
                times.Add(battle.runtime.Clock.Time - start);
        }
        Assert.Equal(hits * ball.finalAttack, Lost(enemy) - before);
        Assert.Equal(hits, times.Count);
        // Strike k is due at k times the interval and is seen at the end of a frame, so it may
        // appear up to one frame late but not early. At level 5 the last is due at 3 * 0.18 = 0.54
        // seconds.
        for (var k = 1; k < hits; k++)
            Assert.InRange(times[k] - k * interval, -1e-4, BattleFixture.Frame + 1e-4);
    }

    [Theory]
    [InlineData(1, 2, 0.24f)]
    [InlineData(2, 2, 0.24f)]
    [InlineData(4, 3, 0.21f)]
    [InlineData(5, 4, 0.18f)]
    public void A_multi_attack_strikes_again_after_the_touch_more_often_and_faster_with_merge_level(int mergeLevel, int hits, float interval)
    {
        using var battle = EmptyField();
        var enemy = Enemy(battle.level, 0f, 0f);

        AssertStrikes(battle, Ball<MultiAttackCharaBall>(battle.level, MultiAttack, mergeLevel), enemy, hits, interval);
    }

    [Fact]
    public void A_multi_attack_ball_of_level_3_that_merges_to_5_strikes_four_times_faster()
    {
        using var battle = EmptyField();
        var level = battle.level;
        var enemy = Enemy(level, 0f, 0f);
        var ball = Ball<MultiAttackCharaBall>(level, MultiAttack, 3);
        AssertStrikes(battle, ball, enemy, 3, 0.21f);

        ball.Merge();
        ball.Merge();

        // The merged ball must use the count and interval of its new level, not those it was
        // created with.
        AssertStrikes(battle, ball, enemy, 4, 0.18f);
    }

    [Fact]
    public void Strikes_that_come_after_the_enemy_died_deal_and_credit_nothing()
    {
        using var battle = EmptyField();
        var level = battle.level;
        var ball = Ball<MultiAttackCharaBall>(level, MultiAttack, 5);
        // Enough for two of the four strikes a level 5 ball makes, so the last two find the enemy
        // dead.
        var enemy = Enemy(level, 0f, 0f, ball.finalAttack * 2);

        ball.Attack(enemy, default);
        battle.RunSeconds(1f);

        Assert.False(enemy.IsAlive());
        // The credit stops with the damage dealt: two strikes, not four.
        Assert.Equal(2L * ball.finalAttack, level.gameData.charaBallMetaList.Single(meta => meta.charaId == MultiAttack).allEnemiesDamage);
    }

    [Fact]
    public void A_fire_ball_hits_on_contact_and_again_at_each_of_the_next_two_turn_closes()
    {
        using var battle = EmptyField();
        var level = battle.level;
        var enemy = Enemy(level, 0f, 0f);
        var ball = Ball<FireCharaBall>(level, Fire, 2);
        ball.attack = 10;

        ball.Attack(enemy, default);
        var afterEachClose = new List<int> { Lost(enemy) };
        // Calls the burn directly in place of real turn closes, and once more than it lasts, to
        // show that it stops.
        for (var close = 0; close < 3; close++)
        {
            enemy.TakeFireDamage();
            afterEachClose.Add(Lost(enemy));
        }

        // Attack 10 at level 2 takes 20 on contact and 20 at each of two closes; the third adds
        // nothing.
        Assert.Equal([20, 40, 60, 60], afterEachClose);
        Assert.False(enemy.hasFireDamage);
        // Burn damage is credited to the fire ball like the contact hit: 20 + 20 + 20.
        Assert.Equal(60L, level.gameData.charaBallMetaList.Single(meta => meta.charaId == Fire).allEnemiesDamage);
        battle.Run(60);
    }

    [Theory]
    [InlineData(CharaBall.Type.Normal, typeof(CharaBall))]
    [InlineData(CharaBall.Type.Ice, typeof(CharaBall))]
    [InlineData(CharaBall.Type.Fire, typeof(FireCharaBall))]
    [InlineData(CharaBall.Type.Thunder, typeof(ThunderCharaBall))]
    [InlineData(CharaBall.Type.LaserVertical, typeof(LaserCharaBall))]
    [InlineData(CharaBall.Type.MultiAttack, typeof(MultiAttackCharaBall))]
    public void Each_kind_fires_its_own_ball_and_ice_fires_plain_ones(CharaBall.Type type, Type expected)
    {
        using var battle = new BattleFixture();

        var ball = battle.runtime.Instantiate(Level.BallTemplatePrefix + type)!.GetComponent<CharaBall>()!;

        // IsType wants the exact class, so a special ball would fail the rows that expect a plain
        // CharaBall.
        Assert.IsType(expected, ball);
        // The ice template yields a ball whose own type is Normal, so code that looks at charaType
        // sees no ice.
        Assert.Equal(type == CharaBall.Type.Ice ? CharaBall.Type.Normal : type, ball.charaType);
    }
}
