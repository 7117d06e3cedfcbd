using Microsoft.Xna.Framework;

namespace Volkara.Game.Tests.Battle;

/// <summary>The field's row heights, distances, slots and beam bounds come from one layout and agree with its walls.</summary>
[Collection(BattleCollection.Name)]
public class FieldGeometryTests
{
    /// <summary>An enemy's distance is the steps of 0.5 from its height to the castle line at world y 4.5.</summary>
    [Theory]
    [InlineData(FieldLayout.RowLocalY, 8)]
    [InlineData(FieldLayout.BigBossRowLocalY, 4)]
    [InlineData(FieldLayout.BigBossLocalY, 9)]
    [InlineData(0.3f, 0)]
    [InlineData(-0.2f, 1)]
    public void A_height_in_the_enemy_root_has_the_distance_of_its_steps_to_the_castle_line(float localY, int distance)
    {
        Assert.Equal(distance, FieldLayout.DistanceToCastle(localY));
        Assert.Equal(FieldLayout.CastleLineY, FieldLayout.EnemyRoot.Y + localY + distance * FieldLayout.EnemyStep, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_row_spans_the_field_about_its_centre_and_every_slot_stays_inside_the_walls(float jitter)
    {
        var (min, max) = FieldLayout.FirstSlotLocalX;
        var first = FieldLayout.EnemyRoot.X + MathHelper.Lerp(min, max, jitter);
        var slots = Enumerable.Range(0, FieldLayout.RowSlots).Select(i => first + i * FieldLayout.SlotSpacing).ToArray();
        var radius = 0.5f * UnitTemplates.EnemyScale;

        Assert.All(slots, x => Assert.InRange(x, -FieldLayout.WallX + radius, FieldLayout.WallX - radius));
        Assert.Equal(MathHelper.Lerp(-FieldLayout.RowJitter, FieldLayout.RowJitter, jitter), slots.Average(), 3);
        Assert.Equal(0f, FieldLayout.EnemyRoot.X + FieldLayout.CentreLocalX, 3);
    }

    [Fact]
    public void Beams_stop_at_the_inside_of_the_walls_the_catcher_and_the_top_wall()
    {
        Assert.Equal((-FieldLayout.WallX, FieldLayout.WallX, FieldLayout.CatcherY, FieldLayout.WallTop), FieldLayout.BeamBounds);
    }

    /// <summary>
    /// With the big boss on the field, rows settle above it and are given the distance of that height, so
    /// seven turns on no row has climbed past the castle line (where a melee enemy waits to strike) over the launcher, and each enemy's distance
    /// still matches its height.
    /// </summary>
    [Fact]
    public void Rows_beside_the_big_boss_stop_at_the_castle_line_instead_of_climbing_over_the_launcher()
    {
        using var battle = BounceSkillTests.WithBoss();
        var level = battle.level;

        for (var turn = 0; turn < 7; turn++)
        {
            level.DebugSkipTurn();
            battle.RunUntil(() => level.state == Level.State.ReadyToShoot, 30f);
            foreach (var enemy in level.enemies.Where(enemy => !enemy.isBoss && enemy.IsAlive()))
            {
                Assert.InRange(enemy.Node.Position.Y, FieldLayout.EnemyRoot.Y + FieldLayout.BigBossRowLocalY - 0.01f, FieldLayout.CastleLineY + 0.01f);
                Assert.Equal(FieldLayout.DistanceToCastle(enemy.Node.LocalPosition.Y), Math.Max(enemy.distanceToCastle, 0));
            }
        }
        Assert.Contains(level.enemies, enemy => !enemy.isBoss);
    }
}
