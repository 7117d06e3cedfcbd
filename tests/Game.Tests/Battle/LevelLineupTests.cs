/*
 * Checks the table that says which enemy kinds a level may send. One test reads the table itself,
 * and the other plays turns and compares the names of the enemy nodes with the level's line.
 */
using Volkara.Game.Art;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public class LevelLineupTests
{
    [Fact]
    public void The_lines_number_the_levels_in_order_and_name_only_enemy_kinds_that_have_art()
    {
        Assert.Equal(Enumerable.Range(1, LevelLineup.All.Count), LevelLineup.All.Select(lineup => lineup.level));
        Assert.All(LevelLineup.All, lineup => Assert.Subset(ArtNames.EnemyKinds.ToHashSet(), lineup.enemyKinds.ToHashSet()));
        // A level past the end gets the last line, as the same object.
        Assert.Same(LevelLineup.All[^1], LevelLineup.Of(LevelLineup.All.Count + 5));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(11)]
    public void A_level_sends_only_the_kinds_of_its_line(int levelNumber)
    {
        using var battle = new BattleFixture(4);
        battle.Start(levelNumber);
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 10f);
        var level = battle.level;
        // Four skipped turns bring in further rows, so the check covers more than the opening
        // enemies.
        for (var turn = 0; turn < 4; turn++)
        {
            level.DebugSkipTurn();
            battle.RunUntil(() => level.state == Level.State.ReadyToShoot, 30f);
        }

        var kinds = LevelLineup.Of(levelNumber).enemyKinds;
        Assert.NotEmpty(level.enemies);
        Assert.All(level.enemies, enemy => Assert.Contains(enemy.Node.Name, kinds));
    }
}
