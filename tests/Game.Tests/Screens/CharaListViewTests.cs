/*
 * Drives the character screen in a started game and checks its tiles, info panel, team swap,
 * scrolling and back button. Each test builds a CharaListFixture, shapes the profile, opens the
 * screen and then taps nodes by name or calls the view's handlers directly. Results are read from
 * the view's cells and panels, and from Saved, which loads the profile from disk again and so
 * shows whether a change was stored. Profile changes belong before Open, which builds the tiles
 * from them. Animations need frames to end: Click, Open and PressEscape run them, direct handler
 * calls do not.
 */
using Microsoft.Xna.Framework;
using Orvel.RiruzUredavUI.Data;
using Volkara.Game.Tests.App;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Game.Tests.Screens;

/// <summary>
/// The fixture works through the static AppService, so these tests must not run beside others that
/// use it; xUnit runs the tests of one collection one after another.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class CharaListViewTests
{
    /// <summary>
    /// Shared by locked tiles and by team slots whose character id is unknown.
    /// </summary>
    private static readonly Color LockedColor = new(0.45f, 0.45f, 0.45f, 1f);

    // The starting team is 2, 9, 6, 7; the locked rest by unlock stage: 1 (3), 3 (5), 4 (7), 5 (10), 8 (13), 10 (16), ...
    [Fact]
    public void The_collection_shows_the_owned_characters_outside_the_team_in_profile_order_then_the_locked_by_unlock_stage()
    {
        using var f = new CharaListFixture();
        f.Own(10, 1, 3, 12);

        f.Open();

        Assert.Equal([2, 9, 6, 7], f.TeamTiles);
        Assert.Equal([10, 1, 3, 12], f.CollectionTiles.Unlocked);
        // Ordered by unlock stage and not by id; 1, 3, 10 and 12 are missing because they are
        // owned now.
        Assert.Equal([4, 5, 8, 11, 13, 14, 15], f.CollectionTiles.Locked);
        // Four more than the 11 listed above: the tiles of the team members exist but are not
        // shown.
        Assert.Equal(15, f.View.charaListCells.Count);
    }

    [Fact]
    public void Unknown_ids_are_left_out_of_the_collection_a_team_slot_with_one_is_a_grey_tile_and_neither_shows_twice()
    {
        using var f = new CharaListFixture();
        f.Own(10);
        // An unknown id, then a second entry for 10, then an unknown id in the last team slot,
        // which pushes 7 out of the team.
        f.Profile.unlockedCharas.Add(new UserData.UserCharaData { charaId = 999 });
        f.Profile.unlockedCharas.Add(new UserData.UserCharaData { charaId = 10 });
        f.Profile.currentCharas[3] = new UserData.UserCharaData { charaId = 777 };

        f.Open();

        Assert.Equal([2, 9, 6, 777], f.TeamTiles);
        // 7 is back in the collection, ahead of 10 because it comes earlier in the profile; 10
        // appears once despite its two entries.
        Assert.Equal([7, 10], f.CollectionTiles.Unlocked);
        var unknown = f.View.usingCharaCells[3];
        Assert.False(unknown.unlockedShown || unknown.lockedShown);
        Assert.Equal((LockedColor, LockedColor), (unknown.backColor, unknown.frameColor));
        Assert.True(f.Rig.Logged("Unknown Chara: 999"));
        Assert.True(f.Rig.Logged("Unknown Chara: 777"));

        // Without data for the id there is nothing to show, so the panel must stay closed.
        f.View.OnClickInfoButton(777);
        Assert.False(f.View.infoPanelShown);
    }

    // Character 9's level 6 costs 300 coins and 7 pieces; it has 15 levels.
    [Theory]
    [InlineData(5, 4, 1000, "4/7", 0.5714286f, false)]
    [InlineData(5, 7, 1000, "7/7", 1f, true)]
    [InlineData(5, 12, 0, "12/7", 1f, true)]
    [InlineData(15, 3, 1000, "MAX", 1f, false)]
    public void An_owned_tile_shows_its_piece_progress_and_the_level_up_button_once_the_pieces_are_there(int level, int pieces, int coins, string text, float ratio, bool levelUp)
    {
        using var f = new CharaListFixture();
        // The profile's own record, so values set here are what the tiles show once the screen
        // opens.
        var twin = f.Profile.GetUserChara(9)!;
        (twin.charaLevel, twin.charaPieceAmount) = (level, pieces);
        f.Profile.coin = coins;

        f.Open();

        var tile = f.View.usingCharaCells[1];
        // The ratio is pieces over need, 4/7 = 0.5714286, and stops at 1 for 12/7. Coins play no
        // part: the row with 0 coins still shows the level-up button. That button and the info
        // button take turns, and the top level has the info button.
        Assert.Equal((text, ratio, levelUp, !levelUp), (tile.expText, tile.expRatio, tile.levelUpShown, tile.infoShown));
        Assert.Equal("Level" + level, tile.levelText);
    }

    [Theory]
    [InlineData("on", 0.85f, 0.85f, 0.85f)]
    [InlineData("off", 0.459f, 0.8113208f, 0.3176397f)]
    public void Owned_tiles_take_the_variants_background_and_locked_ones_are_grey_with_their_unlock_stage(string inherit, float r, float g, float b)
    {
        using var f = new CharaListFixture("ab.CharaInherit=" + inherit);

        var view = f.Open();

        // IsType wants the exact type. Open returns both variants as UICharaListView, so a looser
        // check could not tell them apart.
        Assert.IsType(inherit == "on" ? typeof(UICharaListView) : typeof(UICharaListViewOld), view);
        var owned = view.usingCharaCells[0];
        Assert.Equal((new Color(r, g, b, 1f), Color.White), (owned.backColor, owned.iconColor));
        var locked = f.ListTileOf(4);
        Assert.True(locked.lockedShown);
        Assert.False(locked.unlockedShown);
        // Character 4 is not owned and unlocks at stage 7.
        Assert.Equal("Stage7\nUnlock", locked.lockedText);
        Assert.Equal((LockedColor, LockedColor, LockedColor), (locked.backColor, locked.iconColor, locked.frameColor));
    }

    // Level 5 to 6 of character 9: 300 coins and 7 pieces.
    [Theory]
    [InlineData(5, 299, 7, true, false, true)]
    [InlineData(5, 300, 6, true, false, false)]
    [InlineData(5, 300, 7, true, true, false)]
    [InlineData(15, 99999, 99, false, true, false)]
    public void The_info_panel_offers_the_level_up_only_when_coins_and_pieces_suffice_and_colours_a_coin_shortage_red(int level, int coins, int pieces, bool shown, bool usable, bool red)
    {
        using var f = new CharaListFixture();
        var twin = f.Profile.GetUserChara(9)!;
        (twin.charaLevel, twin.charaPieceAmount) = (level, pieces);
        f.Profile.coin = coins;
        f.Open();

        // Slot 1 of the team, counted from 0, holds character 9.
        f.Click("UsingChara1Frame");

        var panel = f.View.charaInfoPanel;
        Assert.True(f.View.infoPanelShown && f.View.shieldShown);
        Assert.Equal(shown, panel.levelUpShown);
        // At the top level the button is hidden, so its state and cost colour are not compared.
        // Red marks missing coins alone: with 300 coins and 6 pieces the button is unusable but
        // the cost stays white.
        if (shown)
            Assert.Equal((usable, red ? new Color(1f, 0f, 0f, 1f) : Color.White), (panel.levelUpUsable, panel.costColor));
        // The green figure is the next level's value; at level 15 there is none, so both sides are
        // equal.
        Assert.Equal(level == 15 ? ("HP:319<color=green> > 319</color>", "ATK:849<color=green> > 849</color>") : ("HP:123<color=green> > 135</color>", "ATK:210<color=green> > 241</color>"), (panel.hpText, panel.atkText));
    }

    [Fact]
    public void A_locked_characters_panel_shows_level_1_and_no_level_up()
    {
        using var f = new CharaListFixture();
        // More than enough coins, so a lack of them cannot be the reason the button is missing.
        f.Profile.coin = 100_000;
        f.Open();

        f.View.OnClickInfoButton(10);
        f.Rig.Frames(CharaListFixture.Settle);

        var panel = f.View.charaInfoPanel;
        Assert.Equal(("HP:115<color=green> > 127</color>", false), (panel.hpText, panel.levelUpShown));
        Assert.True(panel.charaUnit.lockedShown);
    }

    [Theory]
    [InlineData("Time", true, "Bounce:7<color=green> > 7.5</color>sec")]
    [InlineData("Count", true, "Bounce:14<color=green> > 15</color>")]
    [InlineData("None", false, "")]
    public void The_bounce_line_follows_the_bounce_rule(string rule, bool shown, string text)
    {
        using var f = new CharaListFixture("ab.BounceLimit=" + rule);
        f.Profile.GetUserChara(9)!.charaLevel = 5;
        f.Open();

        f.View.OnClickInfoButton(9);

        // No frame runs after the handler, so the line must be filled in by the call itself.
        Assert.Equal((shown, text), (f.View.charaInfoPanel.bounceShown, f.View.charaInfoPanel.bounceText));
    }

    [Fact]
    public void A_level_up_pays_its_cost_saves_it_and_redraws_the_panel_and_the_tile()
    {
        using var f = new CharaListFixture();
        var twin = f.Profile.GetUserChara(9)!;
        (twin.charaLevel, twin.charaPieceAmount) = (5, 10);
        f.Profile.coin = 450;
        f.Open();
        // The tile's button opens the panel; the payment comes with the panel's own button below.
        f.Click("UsingChara1LevelUpButton");

        f.Click(CharaInfoPanel.LevelUpButtonName);

        var saved = f.Saved.GetUserChara(9)!;
        // One level costs 7 of the 10 pieces and 300 of the 450 coins, leaving 3 and 150.
        Assert.Equal((6, 3, 150), (saved.charaLevel, saved.charaPieceAmount, f.Saved.coin));
        Assert.Equal("HP:135<color=green> > 149</color>", f.View.charaInfoPanel.hpText);
        // The next level needs 9 pieces, so the tile must already show the new requirement.
        Assert.Equal(("3/9", "Level6"), (f.View.usingCharaCells[1].expText, f.View.usingCharaCells[1].levelText));
        Assert.False(f.View.charaInfoPanel.levelUpUsable);

        // Calls the handler past the unusable button: it has to check the cost itself, refuse and
        // leave the save alone.
        f.View.OnClickLevelUpButton(9);
        Assert.Equal(6, f.Saved.GetUserChara(9)!.charaLevel);
        Assert.True(f.Rig.Logged("Not enough coin or piece"));
    }

    [Fact]
    public void A_swap_puts_the_picked_character_into_the_tapped_slot_saves_it_and_returns_the_old_member_to_the_collection()
    {
        using var f = new CharaListFixture();
        // The collection now starts with 10 and then 1, so tile 0 below is character 10.
        f.Own(10, 1);
        f.Open();

        f.Click("CharaList0UseButton");

        Assert.True(f.View.swapping);
        // During a swap the picked tile is the one left in view, and each team slot offers itself
        // as the target.
        Assert.Equal([0], f.View.charaListCells.Select((cell, i) => (cell, i)).Where(t => t.cell.Node.ActiveSelf).Select(t => t.i));
        Assert.All(f.View.usingCharaCells, slot => Assert.True(slot.readyToChange));

        f.Click("UsingChara2ChangeButton");

        Assert.Equal([2, 9, 10, 7], f.TeamTiles);
        Assert.Equal([2, 9, 10, 7], f.Saved.currentCharas.Select(c => c.charaId));
        // 6 was owned from the start, so it goes ahead of 1 and not to the end.
        Assert.Equal([6, 1], f.CollectionTiles.Unlocked);
        Assert.False(f.View.swapping);
        Assert.Equal(11, f.View.charaListCells.Count(cell => cell.Node.ActiveSelf));
        // Scale is checked as well, so a slot left at another size after the swap fails.
        Assert.All(f.View.usingCharaCells, slot => Assert.Equal((false, Vector3.One), (slot.readyToChange, slot.Node.LocalScale)));
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("escape")]
    [InlineData("duplicate")]
    public void A_swap_called_off_or_of_a_character_already_in_the_team_changes_nothing(string how)
    {
        using var f = new CharaListFixture();
        f.Own(10);
        f.Open();

        switch (how)
        {
            case "cancel":
                f.Click("CharaList0UseButton");
                f.Click(UICharaListView.CancelButtonName);
                break;
            case "escape":
                f.Click("CharaList0UseButton");
                f.PressEscape();
                break;
            case "duplicate":
                // The collection shows no tile for a team member, so this case has to call the
                // handlers. Slot 3 is chosen for 9, which already sits in slot 1.
                f.View.OnClickUseButton(9, f.View.charaListCells[0]);
                f.View.OnClickChangeCharaButton(3);
                Assert.True(f.Rig.Logged("Chara 9 is already in slot 1"));
                break;
        }
        // The duplicate case has run no frames since its handlers were called, and its slots need
        // them to return to rest.
        f.Rig.Frames(CharaListFixture.Settle);

        Assert.Equal([2, 9, 6, 7], f.TeamTiles);
        Assert.Equal([2, 9, 6, 7], f.Saved.currentCharas.Select(c => c.charaId));
        Assert.False(f.View.swapping);
        Assert.Equal(11, f.View.charaListCells.Count(cell => cell.Node.ActiveSelf));
        Assert.All(f.View.usingCharaCells, slot => Assert.Equal((false, Vector3.One), (slot.readyToChange, slot.Node.LocalScale)));
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("escape")]
    public void The_info_panel_closes_by_its_button_or_escape_and_takes_the_shield_with_it(string how)
    {
        using var f = new CharaListFixture();
        f.Open();
        f.Click("UsingChara0InfoButton");
        Assert.True(f.View.infoPanelShown);

        if (how == "escape")
            f.PressEscape();
        else
            f.Click(CharaInfoPanel.CloseButtonName);

        Assert.False(f.View.infoPanelShown || f.View.shieldShown);
    }

    /// <summary>
    /// Checked after the frames that Click runs, so this is the final size and not a step of the
    /// animation.
    /// </summary>
    [Theory]
    [InlineData("on", 1f)]
    [InlineData("off", 0.85f)]
    public void The_info_panel_pops_up_to_the_variants_size(string inherit, float scale)
    {
        using var f = new CharaListFixture("ab.CharaInherit=" + inherit);
        f.Open();

        f.Click("UsingChara0Frame");

        Assert.Equal(new Vector3(scale), f.View.charaInfoPanel.Node.LocalScale);
    }

    [Fact]
    public void The_ball_of_a_tile_opens_the_merge_level_panel_in_the_inheriting_variant()
    {
        using var f = new CharaListFixture("ab.CharaInherit=on");
        f.Open();

        f.Click("UsingChara0Ball");
        Assert.True(f.View.mergeLevelPanelShown && f.View.shieldShown);

        f.Click(UICharaListView.MergeLevelCloseButtonName);
        Assert.False(f.View.mergeLevelPanelShown || f.View.shieldShown);
    }

    /// <summary>
    /// Without a parameter the button shows exactly when the footer is off; a given value wins over
    /// that in both directions.
    /// </summary>
    [Theory]
    [InlineData("off", null, true)]
    [InlineData("on", null, false)]
    [InlineData("on", true, true)]
    [InlineData("off", false, false)]
    public void The_back_button_shows_without_the_footer_unless_the_parameter_says_otherwise(string footer, bool? showBack, bool shown)
    {
        using var f = new CharaListFixture("ab.FooterUi=" + footer);

        var view = f.Open(showBack is { } given ? new UICharaListView.Param { showBackButton = given } : null);

        Assert.Equal(shown, view.backButtonShown);
    }

    [Fact]
    public void Back_or_escape_leaves_for_the_level_select_without_the_footer()
    {
        using var f = new CharaListFixture("ab.FooterUi=off");
        f.Open();

        // With no panel open and no swap under way, Escape leaves the screen.
        f.PressEscape();

        f.Rig.FramesUntil(() => TestViews.Showing<TestViews.UILevelSelectView>(f.Rig.Runtime) != null);
        Assert.Equal(typeof(TestViews.UILevelSelectView), AppService.viewController.GetCurrentViewType());
    }

    [Fact]
    public void The_debug_grant_adds_coins_and_five_pieces_of_every_owned_character_and_saves()
    {
        using var f = new CharaListFixture();
        f.Own(10);
        f.Profile.coin = 5;
        f.Open();

        f.View.DebugAddCoinAndChara();

        var saved = f.Saved;
        Assert.Equal(10005, saved.coin);
        // The five owned characters each began with 0 pieces, so a grant of 5 leaves exactly 5.
        Assert.All(saved.unlockedCharas, chara => Assert.Equal(5, chara.charaPieceAmount));
        Assert.Equal("5/3", f.ListTileOf(10).expText);
    }

    [Fact]
    public void The_wheel_scrolls_the_collection_and_a_button_under_the_mouse_grows()
    {
        using var f = new CharaListFixture();
        f.Open();
        var content = f.Rig.Events.FindTopmost("CharaListContent")!.GetComponent<Volkara.Platform.UI.RectTransform>()!;
        var viewport = f.Rig.Events.FindTopmost("CharaListViewport")!.GetComponent<Volkara.Platform.UI.RectTransform>()!;

        // A negative wheel step moves the content up, which raises its Y.
        f.Rig.Events.Scroll(viewport.WorldRect.Center, new Vector2(0f, -4f));
        f.Rig.Frames(CharaListFixture.Settle);

        Assert.True(content.AnchoredPosition.Y > 100f, $"content at {content.AnchoredPosition.Y}");

        var info = f.Rig.Events.FindTopmost("UsingChara0InfoButton")!;
        f.Rig.Events.Move(info.GetComponent<Volkara.Platform.UI.RectTransform>()!.WorldRect.Center);
        f.Rig.Frames(CharaListFixture.Settle);
        Assert.True(info.LocalScale.X > 1.05f, $"scale {info.LocalScale.X}");
    }

    // Thresholds are canvas units, so a twitch of a few units is still a tap while a swipe scrolls.
    [Theory]
    [InlineData(4f, true, false)]
    [InlineData(260f, false, true)]
    public void A_press_on_a_use_button_that_moves_past_the_drag_threshold_scrolls_instead_of_pressing(float moved, bool swapping, bool scrolled)
    {
        using var f = new CharaListFixture();
        f.Own(10, 1, 3, 12);
        f.Open();
        var content = f.Rig.Events.FindTopmost("CharaListContent")!.GetComponent<Volkara.Platform.UI.RectTransform>()!;
        var start = f.Rig.Events.FindTopmost("CharaList0UseButton")!.GetComponent<Volkara.Platform.UI.RectTransform>()!.WorldRect.Center;

        // The button belongs to the collection's content, so one press can end as a tap or as a
        // scroll.
        f.Rig.Events.Press(start);
        f.Rig.Frames(2);
        // Moves in quarters with a frame each, 65 units a step for 260, as a real drag would
        // arrive.
        for (var step = 1; step <= 4; step++)
        {
            f.Rig.Events.Move(start + new Vector2(0f, moved * step / 4f));
            f.Rig.Frames(1);
        }
        f.Rig.Events.Release(start + new Vector2(0f, moved));
        f.Rig.Frames(CharaListFixture.Settle);

        // Exactly one of the two may happen: 4 units start the swap and leave the list still, 260
        // scroll it and start no swap.
        Assert.Equal((swapping, scrolled), (f.View.swapping, content.AnchoredPosition.Y > 100f));
    }
}
