/*
 * Checks when the run file exists and exactly what it holds. The first test plays one real turn
 * and compares the decoded file with JSON put together by hand; the second loses the level in the
 * middle of a turn close and checks that the close does not bring the deleted file back. Ready and
 * FellCastle come from OutcomeBattle through the static import, and Join and N only help to build
 * the expected text.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using static Volkara.Game.Tests.Battle.OutcomeBattle;

namespace Volkara.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public class RunStateSaveTests
{
    private static string Join<T>(IEnumerable<T> items, Func<T, string> member) => string.Join(",", items.Select(member));

    /// <summary>
    /// Invariant formatting keeps the expected digits and signs the same under any machine culture.
    /// </summary>
    private static string N(long value) => value.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void No_file_exists_until_the_first_turn_close_which_writes_the_start_of_the_next_turn_member_by_member()
    {
        // Plain balls only: fire ticks and delayed strikes after the save would leave the record in memory ahead of the file.
        using var battle = Ready(arrange: services =>
        {
            services.userData.TryUnlockChara(1, debug: true);
            services.userData.currentCharas = [services.userData.GetUserChara(1)!];
        });
        var level = battle.level;
        var launch = level.parts.shooter.initPos.Position;
        // Press and release at one point below the launch position make a complete aim and shot
        // through the input path; the single frame after them lets it be handled.
        battle.events.Press(battle.CanvasOf(launch + new Vector3(0.3f, -3, 0)));
        battle.events.Release(battle.CanvasOf(launch + new Vector3(0.3f, -3, 0)));
        battle.Run(1);
        Assert.False(MainGameData.HasData(battle.data.services));

        battle.RunUntil(() => level.state == Level.State.ReadyToShoot, 60f);

        var run = level.gameData;
        // The text fixes the names and the order of the saved members, so adding, renaming or
        // moving one breaks this test. Values that depend on play, such as damage, coins and the
        // run id, are taken from the live run; the rest are literals.
        var expected = "{\"dataVersion\":1,\"waveCount\":2,\"reorderRestTurn\":-1,\"shooterHp\":" + N(battle.services.userData.GetTotalHp())
            + ",\"bossHp\":0,\"charaBallTypes\":[],\"charaBallIds\":[" + Join(level.ballShootList, b => N(b.charaId))
            + "],\"charaBallLevels\":[" + Join(level.ballShootList, b => N(b.mergeLevel))
            + "],\"bonusWaveCount\":0,\"bonusTimeCountdown\":-3,\"charaPieceRewards\":[0,0,0,0,0,0,0,0,0,0],\"charaPieceAmounts\":["
            + Join(run.charaPieceAmounts, p => "{\"charaId\":" + N(p.charaId) + ",\"amount\":" + N(p.amount) + "}")
            + "],\"coinReward\":" + N(run.coinReward) + ",\"unlockedChara\":[],\"unlockedCharaIds\":[],\"revivedCount\":0,\"charaBallMetaList\":["
            + Join(run.charaBallMetaList, m => "{\"charaId\":" + N(m.charaId) + ",\"allEnemiesDamage\":" + N(m.allEnemiesDamage) + ",\"bossDamage\":" + N(m.bossDamage) + "}")
            + "],\"waveCountOfGotRewardedBallOrSkipped\":0,\"gotRewardedCharaBalls\":[],\"runId\":\"" + run.runId + "\"}";
        Assert.Equal(expected, battle.data.Decode(MainGameData._fileName, battle.data.services.runStateKey));
        // Guards the comparison above: with an empty list the damage records would match without
        // being tested.
        Assert.NotEmpty(run.charaBallMetaList);
        Assert.Equal(1, battle.log.Entries.Count(e => e.Message == "Save Data"));
    }

    [Fact]
    public void A_lost_level_keeps_its_run_file_deleted_while_the_battle_runs_on_behind_the_fail_screen()
    {
        using var battle = Ready(arrange: services =>
        {
            var saved = MainGameData.Load(services.playerData);
            saved.revivedCount = 1;
            saved.Save();
        });
        // The castle falls while a turn close is under way; the close runs to its end and saves nothing.
        battle.level.DebugSkipTurn();
        FellCastle(battle);
        // The run saved during the arrangement did exist, so its absence here comes from the fall
        // of the castle.
        Assert.False(MainGameData.HasData(battle.data.services));

        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 10f);

        // Wave 2 proves that the close really finished, so the missing file below is not due to a
        // close that never got there.
        Assert.Equal(2, battle.level.gameData.waveCount);
        Assert.False(MainGameData.HasData(battle.data.services));
    }
}
