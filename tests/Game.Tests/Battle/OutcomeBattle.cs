namespace Volkara.Game.Tests.Battle;

/// <summary>Steps the outcome tests share: a battle ready to shoot, a falling castle and the open revive offer.</summary>
internal static class OutcomeBattle
{
    public static BattleFixture Ready(int levelNumber = 1, Action<FakeBattleServices>? arrange = null, int seed = 7)
    {
        var battle = new BattleFixture(seed, arrange);
        battle.Start(levelNumber);
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 5f);
        return battle;
    }

    /// <summary>Hits the castle for all it has left, as a strike from the enemy turn does.</summary>
    public static void FellCastle(BattleFixture battle)
    {
        var shooter = battle.level.parts.shooter;
        shooter.GetDamage(Math.Max(shooter.currentHp, 1), battle.level);
        battle.Run(2);
    }

    public static UIReviveView Offer(BattleFixture battle) => Assert.Single(battle.runtime.FindObjectsOfType<UIReviveView>());

    public static int Count(BattleFixture battle, string eventPrefix) => battle.data.analytics.events.Count(e => e.StartsWith(eventPrefix, StringComparison.Ordinal));
}
