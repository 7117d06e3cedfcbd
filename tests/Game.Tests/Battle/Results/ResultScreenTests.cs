/*
 * Drives the clear, fail and reward summary screens inside a started app and checks what they
 * show, what they pay out and where they lead. ResultScreenRig starts the app, opens a screen with
 * a made-up result and moves time on frame by frame, so each test waits with FramesUntil for a
 * view to appear or go before it asserts. The usual path runs from a result screen through
 * UIGetRewardView to a home screen named by backSceneType. A few tests skip the screens and check
 * the reward list or a single cell directly.
 */
using UIKit;
using Volkara.Game.Tests.App;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;
using static RewardCell;

namespace Volkara.Game.Tests.Battle.Results;

/// <summary>
/// These tests read and change the static AppService, so they must not run beside others that do
/// the same; sharing a collection makes xUnit run them in turn.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class ResultScreenTests
{
    /// <summary>
    /// The starting profile must already hold this character, because the payout test reads its
    /// piece amount without a null check.
    /// </summary>
    private const int Owned = 2;
    private const int OtherOwned = 9;
    private const int NewChara = 4;

    [Fact]
    public void Rewards_list_new_characters_then_pieces_times_the_ratio_in_map_order_then_coins()
    {
        var pieces = new Dictionary<int, int> { [OtherOwned] = 2, [Owned] = 0, [6] = 1 };

        // With ratio 3, two pieces become 6, one becomes 3 and 50 coins become 150, while
        // characters stay at 1. The entry with 0 pieces is dropped, and 9 stays ahead of 6 because
        // the map's order is kept rather than sorted by id.
        Assert.Equal(
            [new(RewardType.Character, 1, NewChara, true), new(RewardType.Character, 1, 5, true), new(RewardType.CharacterPiece, 6, OtherOwned, false), new(RewardType.CharacterPiece, 3, 6, false), new Param(RewardType.Coin, 150)],
            RewardTableView.Rewards([NewChara, 5], pieces, 50, 3));
        // Zero coins give no coin entry at all.
        Assert.Equal([new Param(RewardType.CharacterPiece, 2, OtherOwned, false)], RewardTableView.Rewards([], new Dictionary<int, int> { [OtherOwned] = 2 }, 0, 1));
    }

    // A row is 130 high with margins of 5 above and below; the table shows two rows at most and scrolls through more.
    [Theory]
    [InlineData(0, true)]
    [InlineData(40, false)]
    public void The_fail_screen_says_so_when_the_battle_earned_nothing(int coin, bool said)
    {
        using var rig = new ResultScreenRig();

        var view = rig.Open<UILevelFailView>(ResultScreenRig.Result(1, [], [], coin));

        Assert.Equal(said, view.noRewardsShown);
    }

    /// <summary>
    /// At six to a row, 7 rewards need two rows, 2 x 140 = 280, and 3 or 6 need one. Thirteen need
    /// three rows, but the height stops at two.
    /// </summary>
    [Theory]
    [InlineData(7, 280f)]
    [InlineData(6, 140f)]
    [InlineData(3, 140f)]
    [InlineData(13, 280f)]
    public void The_table_is_as_high_as_its_rows_up_to_two_and_a_short_row_is_centred(int count, float height)
    {
        using var rig = new ResultScreenRig();
        var table = rig.Open<UILevelFailView>(ResultScreenRig.Result(1, [], [], 0)).rewardTable;

        table.ReloadData([.. Enumerable.Repeat(new Param(RewardType.Coin, 10), count)], 6);
        rig.Game.Frames(1);

        Assert.Equal(height, table.rect.Size.Y);
        var cells = rig.LoadedCells(table);
        var columnWidth = table.rect.Size.X / 6f;
        var firstRow = cells.Take(Math.Min(count, 6)).Select(cell => cell.worldRect.Center.X).ToList();
        // Pairing the row with itself shifted by one gives each cell and its right-hand neighbour,
        // whose centres must lie one column apart.
        Assert.All(firstRow.Zip(firstRow.Skip(1)), pair => Assert.Equal(columnWidth, pair.Second - pair.First, 2));
        // In a short row the average of the centres must be the table's centre. A full row starts
        // at the left edge, so its first centre lies half a column in.
        if (count < 6)
            Assert.Equal(table.rect.WorldRect.Center.X, firstRow.Average(), 2);
        else
            Assert.Equal(table.rect.WorldRect.X + columnWidth / 2f, firstRow[0], 2);
    }

    [Fact]
    public void A_clear_with_two_pieces_and_100_coins_offers_x3_and_the_watched_ad_pays_4_pieces_and_200_coins_and_shows_the_bonus_summary()
    {
        using var rig = new ResultScreenRig();
        // Taken before the screen opens, so the later comparison covers everything that opening it
        // and watching the ad add to the profile.
        var (pieces, coins) = (rig.user.GetUserChara(Owned)!.charaPieceAmount, rig.user.coin);
        var view = rig.Open<UILevelClearView>(ResultScreenRig.Result(3, [], [(Owned, 2)], 100));

        Assert.Equal("Stage 3", view.stageNameText);
        Assert.Equal("x3", view.rewardRatioText);
        Assert.Equal("GET 3X", view.addRewardButton.buttonText!.Text);
        Assert.Equal([new(RewardType.CharacterPiece, 2, Owned, false), new Param(RewardType.Coin, 100)], view.rewardTable.rewards);
        // The bonus table shows the full tripled reward, 2 x 3 = 6 pieces and 100 x 3 = 300 coins,
        // not just the extra part.
        Param[] bonus = [new(RewardType.CharacterPiece, 6, Owned, false), new(RewardType.Coin, 300)];
        Assert.Equal(bonus, view.bonusRewardTable.rewards);

        AppService.systemService.LoadRewarded();
        // The simulated ad needs half a second to load, and a tap before the button is ready would
        // not start it.
        rig.Game.FramesUntil(() => view.addRewardButton.isRewardReady);
        rig.Tap("AddRewardButton");
        // A filled backSceneType shows that the summary has received its parameters; finding the
        // view alone would be too early.
        rig.Game.FramesUntil(() => rig.Find<UIGetRewardView>()?.backSceneType is { Length: > 0 });
        rig.Game.FramesUntil(() => rig.Find<UILevelClearView>() == null);

        // Only the extra share is paid here: ratio 3 less the single share leaves 2, so 2 x 2 = 4
        // pieces and 100 x 2 = 200 coins.
        Assert.Equal(pieces + 4, rig.user.GetUserChara(Owned)!.charaPieceAmount);
        Assert.Equal(coins + 200, rig.user.coin);
        // Loads the profile again from storage, to prove that the payout was saved and not only
        // held in memory.
        Assert.Equal(coins + 200, Orvel.RiruzUredavUI.Data.UserData.Load(AppService.instance.playerDataServices).coin);
        Assert.Single(rig.Game.JournalLines(), line => line == "analytics event reward_clear_x3");
        var summary = rig.Find<UIGetRewardView>()!;
        Assert.True(summary.showsBonusBackground);
        Assert.Equal(bonus, summary.rewardTable.rewards);
        Assert.Equal([typeof(UIGetRewardView)], rig.SubViews);
    }

    /// <summary>
    /// Passing true includes inactive nodes, which the tests need in order to find a hidden panel.
    /// A name that does not exist throws in First.
    /// </summary>
    private static Node Part(UIView view, string name) =>
        view.Node.GetComponentsInChildren<Graphic>(true).Select(graphic => graphic.Node).First(node => node.Name == name);

    [Theory]
    [InlineData("sim", true)]
    [InlineData("house", true)]
    [InlineData("none", false)]
    public void The_multiplier_panel_is_offered_only_where_an_ad_can_come(string network, bool offered)
    {
        // The rig sets ads.network to sim first and appends this assignment after it, so the later
        // value has to win.
        using var rig = new ResultScreenRig(true, "ads.network=" + network);
        var view = rig.Open<UILevelClearView>(ResultScreenRig.Result(1, [], [(Owned, 2)], 10));

        Assert.Equal(offered, Part(view, "BonusPanel").ActiveInHierarchy);
        Assert.Equal(offered, view.addRewardButton.Node.ActiveInHierarchy);
        Assert.True(Part(view, "BackButton").ActiveInHierarchy);
    }

    /// <summary>
    /// The pieces of all characters are added up: 2 + 2 = 4 is over three and lowers the ratio to
    /// 2, while exactly 3 still offers 3. No pieces at all also leaves it at 3.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 2)]
    [InlineData(2, 2, 2)]
    [InlineData(3, 0, 3)]
    [InlineData(0, 0, 3)]
    public void More_than_three_pieces_in_all_lower_the_offer_to_double(int first, int second, int ratio)
    {
        using var rig = new ResultScreenRig();
        var view = rig.Open<UILevelClearView>(ResultScreenRig.Result(1, [], [(Owned, first), (OtherOwned, second)], 10));

        Assert.Equal(ratio, view.rewardRatio);
        Assert.Equal($"x{ratio}", view.rewardRatioText);
        Assert.Equal($"GET {ratio}X", view.addRewardButton.buttonText!.Text);
        Assert.Equal(10 * ratio, view.bonusRewardTable.rewards.Single(reward => reward.rewardType == RewardType.Coin).amount);
    }

    [Fact]
    public void The_multiplier_pays_once_and_a_second_tap_on_back_opens_no_second_summary()
    {
        using var rig = new ResultScreenRig();
        var coins = rig.user.coin;
        var view = rig.Open<UILevelClearView>(ResultScreenRig.Result(1, [], [(Owned, 1)], 100));

        // The handlers are called directly, without an ad. The second reward must add nothing, so
        // the gain stays at 100 x 2 = 200, and going back afterwards must not open another
        // summary.
        view.OnReceivedReward();
        view.OnReceivedReward();
        view.OnClickedBack();
        rig.Game.FramesUntil(() => rig.Find<UILevelClearView>() == null);

        Assert.Equal(coins + 200, rig.user.coin);
        Assert.Single(rig.Game.JournalLines(), line => line == "analytics event reward_clear_x3");
        Assert.Equal([typeof(UIGetRewardView)], rig.SubViews);
        Assert.True(rig.Find<UIGetRewardView>()!.showsBonusBackground);
    }

    [Fact]
    public void Double_taps_on_back_and_on_ok_lead_once_to_the_level_select()
    {
        using var rig = new ResultScreenRig();
        var levels = AppService.viewController.levelCount;
        var view = rig.Open<UILevelFailView>(ResultScreenRig.Result(2, [NewChara], [(Owned, 1)], 40));
        Assert.True(rig.Game.Logged("Level Failed"));

        // Both taps land within one frame, before the screen has had time to close, so the screen
        // itself has to ignore the second.
        rig.Tap("BackButton", times: 2);
        rig.Game.FramesUntil(() => rig.Find<UILevelFailView>() == null);
        Assert.Equal([typeof(UIGetRewardView)], rig.SubViews);
        var summary = rig.Find<UIGetRewardView>()!;
        Assert.False(summary.showsBonusBackground);
        Assert.Equal(AbTests.LevelSelectViewName, summary.backSceneType);
        // Taps wait while the open animation runs, so the OK taps are sent only after it has
        // finished.
        rig.Game.Frames(ResultScreenRig.OpenAnimationFrames);

        rig.Tap("OkButton", times: 2);
        rig.Game.FramesUntil(() => TestViews.Showing<TestViews.UILevelSelectView>(rig.Game.Runtime) != null);
        rig.Game.Frames(2);

        // A rise of exactly one shows that the double tap did not open the level select twice.
        Assert.Equal(levels + 1, AppService.viewController.levelCount);
        Assert.Equal(typeof(TestViews.UILevelSelectView), AppService.viewController.GetCurrentViewType());
        Assert.Empty(rig.Game.Runtime.FindObjectsOfType<UIGetRewardView>());
    }

    [Fact]
    public void With_the_footer_esc_on_the_summary_opens_the_footer_on_the_stage_select()
    {
        using var rig = new ResultScreenRig(true, "ab.FooterUi=on");
        rig.Open<UILevelClearView>(ResultScreenRig.Result(2, [], [], 40)).OnClickedBack();
        rig.Game.FramesUntil(() => rig.Find<UIGetRewardView>()?.backSceneType is { Length: > 0 });

        // Route returns true when some handler took the key, so this also checks that the summary
        // listens for Esc.
        Assert.True(rig.Game.Runtime.GetService<KeyRouter>()!.Route(UIKey.Escape));
        rig.Game.FramesUntil(() => TestViews.Showing<TestViews.FooterView>(rig.Game.Runtime) != null);

        Assert.Equal(typeof(TestViews.StageSelectView), TestViews.Showing<TestViews.FooterView>(rig.Game.Runtime)!.startParam);
    }

    [Fact]
    public void Ok_towards_a_screen_this_build_lacks_logs_an_error_and_the_summary_stays()
    {
        // Leaving out the home views means the character list is never registered, so the summary
        // is given a target that cannot be opened.
        using var rig = new ResultScreenRig(false, "ab.CharaInherit=on");
        rig.Open<UILevelFailView>(ResultScreenRig.Result(2, [], [], 40)).OnClickEditCharacter();
        rig.Game.FramesUntil(() => rig.Find<UIGetRewardView>()?.backSceneType is { Length: > 0 });
        var summary = rig.Find<UIGetRewardView>()!;
        Assert.Equal(UILevelFailView.CharaListViewName, summary.backSceneType);

        summary.OnOkButtonClicked();
        // Gives a mistaken view change a few frames to show up before the summary is checked.
        rig.Game.Frames(5);

        Assert.Contains(rig.Game.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("UIGetRewardView: cannot open UICharaListView", StringComparison.Ordinal));
        Assert.Equal([typeof(UIGetRewardView)], rig.SubViews);
        Assert.NotNull(rig.Find<UIGetRewardView>());
    }

    [Fact]
    public void Cells_show_a_new_character_with_its_label_and_no_amount_and_an_unknown_character_as_a_placeholder()
    {
        using var rig = new ResultScreenRig();
        // Id 999 is not in the character table. The cells follow the reward order: two characters,
        // then the pieces, then the coins.
        var view = rig.Open<UILevelFailView>(ResultScreenRig.Result(1, [NewChara, 999], [(Owned, 2)], 100));

        var cells = rig.LoadedCells(view.rewardTable);

        Assert.Equal([(true, ""), (true, ""), (false, "x2"), (false, "x100")], cells.Select(cell => (cell.showsNewLabel, cell.amountText)));
        var master = AppService.masterData!;
        Assert.Equal(master.chara.Get(NewChara)!.iconFrameName, cells[0].iconSprite!.Name);
        Assert.Equal(master.chara.Get(Owned)!.pieceIconName, cells[2].iconSprite!.Name);
        Assert.Equal(master.chara.Get(Owned)!.GetCharaTypeData(master)!.frameColor.ToColor(), cells[2].frameColor);
        // The unknown character must get a picture of its own and not repeat the one from the cell
        // before it.
        Assert.NotEqual(cells[0].iconSprite, cells[1].iconSprite);
        Assert.True(rig.Game.Logged("Unknown Chara: 999"));
    }

    [Fact]
    public void A_reward_of_another_type_is_refused()
    {
        using var rig = new ResultScreenRig();
        var cell = rig.LoadedCells(rig.Open<UILevelFailView>(ResultScreenRig.Result(1, [], [], 100)).rewardTable).Single();

        // The value 3 is not a type the cell can draw, and it must throw rather than keep showing
        // the earlier coin reward.
        Assert.Throws<ArgumentOutOfRangeException>(() => cell.UpdateData(new Param((RewardType)3, 1)));
    }
}
