/*
 * Checks how the line of balls waiting to be shot is merged and reordered, what of that reaches
 * the saved files, and when the reorder buttons show. Most tests begin with Resumed, which saves a
 * run before the battle starts so that the level comes up with a known roster and wave.
 * RunMergePass then drives the merge alone, while other tests shoot or ask for a reorder and
 * follow level.state until aiming is possible again. Roster and Kinds turn the line into values
 * that can be compared, front ball first. Resumed, RunMergePass and Roster also serve
 * RewardedBallTests, so a change to them reaches those tests too.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime.Routines;

namespace Volkara.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public class RosterMergeTests
{
    /// <summary>Normal characters 1 and 15 and the ice character 3, which merges as a normal ball.</summary>
    private static readonly int[] Owned = [1, 3, 15];

    /// <summary>A run resumed at <paramref name="wave"/> with the roster "id@level,…", ready to aim.</summary>
    internal static BattleFixture Resumed(string roster, int wave = 3, params string[] abTests) => Resumed(roster, wave, null, abTests);

    /// <param name="arrange">More for the services to hold before the battle starts.</param>
    internal static BattleFixture Resumed(string roster, int wave, Action<FakeBattleServices>? arrange, params string[] abTests)
    {
        // The roster needs at least one entry, because a blank one would fail in int.Parse.
        var entries = roster.Split(',').Select(entry => entry.Split('@')).Select(parts => (id: int.Parse(parts[0]), level: int.Parse(parts[1]))).ToList();
        var battle = new BattleFixture(arrange: services =>
        {
            // Runs before the run is loaded below, so the roster and wave are written on top of
            // whatever the caller arranged.
            arrange?.Invoke(services);
            foreach (var id in Owned)
                services.userData.TryUnlockChara(id, true);
            var saved = MainGameData.Load(services.playerData);
            // Ids and levels are parallel lists: index i of both describes one ball, so they must
            // grow together.
            saved.charaBallIds.AddRange(entries.Select(entry => entry.id));
            saved.charaBallLevels.AddRange(entries.Select(entry => entry.level));
            saved.shooterHp = 5000;
            saved.waveCount = wave;
            // The level resumes from what is saved here, so this has to happen before
            // battle.Start.
            saved.Save();
        }, abTests: abTests);
        battle.Start();
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 15f);
        return battle;
    }

    /// <summary>
    /// Writes the line back in the "id@level" form that Resumed takes, so expected rosters read
    /// like the input.
    /// </summary>
    internal static string[] Roster(Level level) => [.. level.ballShootList.Select(ball => $"{ball.charaId}@{ball.mergeLevel}")];

    /// <summary>Balls of one kind and level may stand in either order after a sort, so a sorted roster is compared by kind and level.</summary>
    private static (CharaBall.Type, int)[] Kinds(Level level) => [.. level.ballShootList.Select(ball => (ball.charaType, ball.mergeLevel))];

    /// <summary>
    /// Starts the pass directly, without a volley or a turn close, so the state and the wave are
    /// not what ends the wait; only the routine itself is.
    /// </summary>
    internal static Routine RunMergePass(BattleFixture battle)
    {
        var pass = battle.level.StartRoutine(battle.level.CoMergeBallsInternal());
        battle.RunUntil(() => !pass.IsRunning, 20f);
        return pass;
    }

    /// <summary>
    /// Equal levels fuse into one ball a level higher that keeps the front ball's id, so 15@1,1@1
    /// gives 15@2. Results fuse again: in 1@2,15@1,3@1 the two ones make a level 2 ball, which then
    /// joins 1@2 into 1@3. In 1@1,15@2,3@1 no neighbours are equal, and the ones do not reach
    /// across the 2.
    /// </summary>
    [Theory]
    [InlineData("1@1,15@1,3@1", "1@2,3@1")]
    [InlineData("1@2,15@1,3@1", "1@3")]
    [InlineData("15@1,1@1", "15@2")]
    [InlineData("1@1,15@2,3@1", "1@1,15@2,3@1")]
    [InlineData("1@1,15@1,3@1,15@1", "1@3")]
    public void The_merge_pass_fuses_equal_neighbours_front_to_back(string roster, string expected)
    {
        using var battle = Resumed(roster);

        RunMergePass(battle);

        Assert.Equal(expected.Split(','), Roster(battle.level));
        // The balls must be back at their normal size once the pass is over.
        Assert.All(battle.level.ballShootList, ball => Assert.Equal(Vector3.One, ball.Node.LocalScale));
        // Absorbed balls have to leave the scene as well as the list; a leftover would make the
        // component count the larger one.
        Assert.Equal(battle.level.ballShootList.Count, battle.level.parts.ballRoot.GetComponentsInChildren<CharaBall>().Count);
    }

    [Fact]
    public void The_turn_close_merges_the_returned_balls_before_the_wave_advances()
    {
        // Four level 1 balls fold into two of level 2 and then one of level 3, in whatever order
        // they return, so the result is compared by kind and not by id.
        using var battle = Resumed("1@1,15@1,3@1,1@1");
        var level = battle.level;
        level.ShootBall(Vector3.Normalize(new Vector3(0.3f, -1f, 0f)));
        battle.RunUntil(() => level.state == Level.State.Merge, 60f);
        // The wave is still 3 in the Merge state and reads 4 once EnemyMove begins, which puts the
        // merge before the advance.
        Assert.Equal(3, level.gameData.waveCount);

        battle.RunUntil(() => level.state == Level.State.EnemyMove, 20f);

        Assert.Equal([(CharaBall.Type.Normal, 3)], Kinds(level));
        Assert.Equal(4, level.gameData.waveCount);
        // Read back from the save: the merged roster is already stored when the enemies start to
        // move.
        Assert.Equal([3], MainGameData.Load(battle.data.services).charaBallLevels);
    }

    [Fact]
    public void The_merge_sound_rises_by_an_even_step_per_merge_and_the_line_closes_up()
    {
        // Three merges take place: 1@1 with 15@1, 3@1 with 15@1, then the two results into 1@3.
        // The last ball, already level 2, finds no partner.
        using var battle = Resumed("1@1,15@1,3@1,15@1,3@2");
        var level = battle.level;
        // Held by reference, because the merges move this ball from list index 4 to index 1.
        var last = level.ballShootList[4];

        RunMergePass(battle);
        // The line may still be closing up when the pass ends, so positions are checked half a
        // second later.
        battle.RunSeconds(0.5f);

        // Range 0.8 to 1.2 over 8 merges: 0.05 per merge.
        var pitches = battle.services.sounds.Where(sound => sound.name == battle.level.gameSettings.mergeSound).Select(sound => sound.pitch).ToArray();
        Assert.Equal([0.8f, 0.85f, 0.9f], pitches, new FloatTolerance(0.0001f));
        Assert.Equal(["1@3", "3@2"], Roster(level));
        // pipePosIndex is higher towards the front; a difference of one means the merges left no
        // gap between the two balls.
        Assert.Equal(1, level.ballShootList[0].pipePosIndex - last.pipePosIndex);
        Assert.Equal(level.GetPipePosition(2), last.Node.Position);
    }

    [Fact]
    public void A_reorder_sorts_by_kind_and_level_merges_everything_and_counts_ten_turns()
    {
        using var battle = Resumed("1@1,15@2,3@1,1@2");
        var level = battle.level;

        level.ReorderBalls();
        // The state changes within the call itself, so the wait below cannot end on the
        // ReadyToShoot it started from.
        Assert.Equal(Level.State.Merge, level.state);
        battle.RunUntil(() => level.state == Level.State.ReadyToShoot, 20f);

        // Unsorted nothing merges here; sorted by level the twos and then the ones fuse.
        Assert.Equal([(CharaBall.Type.Normal, 3), (CharaBall.Type.Normal, 2)], Kinds(level));
        Assert.Equal(10, level.gameData.reorderRestTurn);
        Assert.True(battle.services.userData.hasUsedReorder);
        Assert.Contains(battle.data.analytics.events, e => e.StartsWith("game:Reorder Balls ", StringComparison.Ordinal) && e.EndsWith("Wave=3", StringComparison.Ordinal));
        // The saved ids must follow the order of the line after sorting and merging, not the order
        // of the resumed roster.
        Assert.Equal(Roster(level).Select(entry => int.Parse(entry.Split('@')[0])), MainGameData.Load(battle.data.services).charaBallIds);
    }

    // What the files hold at each moment is what a kill there would leave: the free reorder is spent only with the sorted roster saved.
    [Fact]
    public void A_kill_early_in_the_free_reorder_finds_it_spent_only_beside_the_sorted_roster()
    {
        using var battle = Resumed("1@1,15@2,3@1,1@2");
        var level = battle.level;

        level.ReorderBalls();
        // Long enough for the sorted roster to be saved, yet before any merge: the file must still
        // hold four balls.
        battle.RunSeconds(0.3f);

        var saved = MainGameData.Load(battle.data.services);
        // LoadProfile and MainGameData.Load read what is stored, not the live objects, so both
        // halves of the reorder are checked as a restart would find them.
        Assert.True(battle.data.LoadProfile().hasUsedReorder);
        // Ids are compared with the live line and not with fixed numbers, since two balls of equal
        // level may come out in either order.
        Assert.Equal(level.ballShootList.Select(ball => ball.charaId), saved.charaBallIds);
        Assert.Equal(level.ballShootList.Select(ball => ball.mergeLevel), saved.charaBallLevels);
        Assert.Equal([2, 2, 1, 1], saved.charaBallLevels);
        Assert.Equal(10, saved.reorderRestTurn);
    }

    [Fact]
    public void A_reorder_during_a_volley_is_refused()
    {
        using var battle = Resumed("1@1,15@2,3@1");
        var level = battle.level;
        level.ShootBall(Vector3.Normalize(new Vector3(0.3f, -1f, 0f)));
        Assert.Equal(Level.State.Battle, level.state);

        // A request during a volley is dropped and logged, unlike one in the enemy turn, which is
        // kept as pending.
        level.ReorderBalls();

        Assert.False(battle.services.userData.hasUsedReorder);
        Assert.False(level.isReorderPending);
        Assert.Contains(battle.log.Entries, entry => entry.ToString().Contains("Reorder refused", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reorder_asked_for_in_the_enemy_turn_runs_before_aiming_is_possible_and_is_spent_only_then()
    {
        using var battle = Resumed("1@1,15@2");
        var level = battle.level;
        level.ShootBall(Vector3.Normalize(new Vector3(0.3f, -1f, 0f)));
        battle.RunUntil(() => level.state == Level.State.EnemyMove, 60f);

        // The request is only noted here: the state stays EnemyMove and nothing is sorted or spent
        // yet.
        level.ReorderBalls();
        Assert.True(level.isReorderPending);
        Assert.Equal(Level.State.EnemyMove, level.state);
        // A kill while it waits must leave the free reorder unspent.
        Assert.False(battle.data.LoadProfile().hasUsedReorder);
        var states = new List<Level.State>();
        // The condition also records each change of state as the battle runs. A ReadyToShoot
        // between EnemyMove and Merge would end the wait early and show in the list, revealing a
        // moment when the player could aim before the reorder.
        battle.RunUntil(() =>
        {
            if (states.Count == 0 || states[^1] != level.state)
                states.Add(level.state);
            return states.Count > 1 && level.state == Level.State.ReadyToShoot;
        }, 20f);

        Assert.Equal([Level.State.EnemyMove, Level.State.Merge, Level.State.ReadyToShoot], states);
        Assert.False(level.isReorderPending);
        Assert.True(battle.data.LoadProfile().hasUsedReorder);
        // OrderByDescending is stable, so the line equals its own sorted copy exactly when no ball
        // has a higher level than the one before it.
        Assert.Equal(Kinds(level).OrderByDescending(kind => kind.Item2), Kinds(level));
    }

    [Fact]
    public void The_reorder_buttons_are_shown_by_wave_and_history_and_disabled_during_a_volley()
    {
        using var battle = Resumed("1@1,15@2", wave: 15);
        var manager = battle.manager;
        var level = battle.level;
        Assert.True(manager.reorderButtonFirstTime!.Node.ActiveSelf);
        Assert.True(manager.reorderButtonFirstTime.isAnimating);
        Assert.False(manager.reorderRewardButton!.Node.ActiveSelf);
        Assert.False(manager.sortBallRewardButton!.Node.ActiveSelf);

        level.ShootBall(Vector3.Normalize(new Vector3(0.3f, -1f, 0f)));
        Assert.False(manager.reorderButtonFirstTime.isButtonEnabled);
        Assert.False(manager.reorderButtonFirstTime.isAnimating);
        battle.RunUntil(() => level.state == Level.State.EnemyMove, 60f);
        // The button comes back in the enemy turn already, where a request is accepted and waits.
        Assert.True(manager.reorderButtonFirstTime.isButtonEnabled);
        Assert.True(manager.reorderButtonFirstTime.isAnimating);

        battle.RunUntil(() => level.state == Level.State.ReadyToShoot, 20f);
        // Goes through the manager, as the button would, because the first_reorder event is
        // expected as well as the sorting.
        manager.ReorderBalls();
        battle.RunUntil(() => level.state == Level.State.ReadyToShoot, 20f);

        Assert.Contains("event first_reorder", battle.services.calls);
        Assert.False(manager.reorderButtonFirstTime.Node.ActiveSelf);
        Assert.False(manager.reorderButtonFirstTime.isAnimating);
        Assert.True(manager.reorderRewardButton.Node.ActiveSelf);
        // The rewarded button takes the place of the free one but cannot be pressed straight after
        // a reorder.
        Assert.False(manager.reorderRewardButton.isButtonEnabled);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void After_the_free_reorder_the_paid_one_shows_only_where_an_ad_can_come(bool adsAvailable, bool shown)
    {
        // Both flags are set before the battle starts, so the buttons are judged on them from the
        // first frame.
        using var battle = Resumed("1@1,15@2", 20, services =>
        {
            services.rewardedAdsAvailable = adsAvailable;
            services.userData.hasUsedReorder = true;
        }, "ab.UseReorderBtn=on");

        Assert.Equal(shown, battle.manager.reorderRewardButton!.Node.ActiveSelf);
        Assert.False(battle.manager.reorderButtonFirstTime!.Node.ActiveSelf);
    }

    [Fact]
    public void Without_the_reorder_test_no_reorder_button_shows()
    {
        // Wave 20 lies past the wave at which the free button is shown in the test above, so the
        // switch alone accounts for its absence.
        using var battle = Resumed("1@1,15@2", 20, "ab.UseReorderBtn=off");

        Assert.False(battle.manager.reorderButtonFirstTime!.Node.ActiveSelf);
        Assert.False(battle.manager.reorderRewardButton!.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 14, false)]
    [InlineData(false, 15, true)]
    [InlineData(true, 7, false)]
    [InlineData(true, 8, true)]
    public void The_sort_button_shows_from_its_wave(bool usedBefore, int wave, bool shown)
    {
        // The history moves the threshold: without an earlier reorder the button appears at wave
        // 15, with one already at wave 8.
        using var battle = new BattleFixture(arrange: services =>
        {
            services.userData.hasUsedReorder = usedBefore;
            var saved = MainGameData.Load(services.playerData);
            saved.charaBallIds.AddRange([2, 9]);
            saved.charaBallLevels.AddRange([1, 1]);
            saved.waveCount = wave;
            saved.Save();
        }, abTests: "ab.NewReorderBtn=true");
        battle.Start();
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 15f);

        var sort = battle.manager.sortBallRewardButton!;
        Assert.Equal(shown, sort.Node.ActiveSelf);
        // The sort asks for a reward only when the free reorder has been used before.
        Assert.Equal(usedBefore, sort.useReward);
        Assert.False(battle.manager.reorderButtonFirstTime!.Node.ActiveSelf);
    }

    private sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
    {
        /// <summary>
        /// Pitches are sums of float steps, so exact equality would fail on rounding.
        /// </summary>
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Closeness within a tolerance is not transitive, so no finer hash could agree with Equals
        /// for each pair; a constant keeps the contract.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
