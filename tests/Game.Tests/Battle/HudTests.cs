/*
 * Checks what the battle shows and plays: damage numbers, the team strip, hit sounds, banners, the
 * character panel, health bars, the revive glow and the cage. Most tests take a level that is
 * ready to shoot, trigger one effect through the level, manager or unit, then step simulated time
 * and read the nodes at chosen moments. The times are cumulative, since each RunSeconds continues
 * from the last, so changing one wait shifts the later checks in that test.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public class HudTests
{
    private static BattleFixture Ready()
    {
        var battle = new BattleFixture();
        battle.Start();
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 5f);
        return battle;
    }

    /// <summary>
    /// Numbers that have been put away remain under the root as inactive children, so the filter
    /// leaves just those on screen.
    /// </summary>
    private static List<TextRenderer> Numbers(Level level) =>
        [.. level.parts.damageNumberRoot.Children.Where(node => node.ActiveSelf).Select(node => node.GetComponent<TextRenderer>()!)];

    [Theory]
    [InlineData(false, 0.65f, 1.7f)]
    [InlineData(true, 1.2f, 0.6f)]
    public void A_damage_number_pops_rises_and_is_put_away_for_the_next_hit(bool big, float rise, float lifetime)
    {
        using var battle = Ready();
        var level = battle.level;
        var at = new Vector3(0.5f, 2f, 0);

        level.ShowDamageNumber(at, 1234, CharaBall.Type.None, big);
        var number = Assert.Single(Numbers(level));
        Assert.Equal(("1234", Color.White), (number.Text, number.Color));
        // A big number starts at scale 3 and a small one at 2; both have settled to 1 by 0.62
        // seconds.
        Assert.Equal(big ? 3f : 2f, number.Node.LocalScale.X, 2);

        battle.RunSeconds(0.62f);
        Assert.Equal(at.Y + rise, number.Node.Position.Y, 2);
        Assert.Equal(1f, number.Node.LocalScale.X, 2);
        // At this moment a small number has begun to fade, while a big one is still opaque.
        Assert.Equal(big, number.Color.A == 255);

        // Together with the 0.62 seconds already run, this ends 0.02 seconds past the lifetime:
        // 1.72 for a small number, 0.62 for a big one.
        battle.RunSeconds(lifetime - 0.6f);
        Assert.Empty(Numbers(level));
        level.ShowDamageNumber(at, 5, CharaBall.Type.Fire, false);
        // This counts inactive children too, so a single child proves that the second hit reused
        // the first number's node.
        Assert.Single(level.parts.damageNumberRoot.Children);
        Assert.Equal(level.gameSettings.fireColor.ToColor(), Numbers(level)[0].Color);
    }

    [Fact]
    public void The_team_strip_shows_the_line_up_with_its_attacks_and_hides_a_character_the_tables_do_not_know()
    {
        using var battle = new BattleFixture(arrange: services =>
        {
            var team = services.userData.currentCharas;
            // No character has id 999, so the fourth cell should be inactive. The search below
            // includes inactive nodes, otherwise that cell would be missing from the list instead
            // of reading false.
            team[3] = new Orvel.RiruzUredavUI.Data.UserData.UserCharaData { charaId = 999 };
        });
        battle.Start(levelNumber: 2);
        battle.Run(2);

        var strip = battle.manager.teamStrip!;
        Assert.Equal("Stage 2", strip.stageText);
        var cells = strip.Node.GetComponentsInChildren<CharaBallUiCell>(includeInactive: true);
        Assert.Equal([true, true, true, false], cells.Select(cell => cell.Node.ActiveSelf));
        var first = battle.services.userData.currentCharas[0];
        var attack = battle.services.masterData.chara.Get(first.charaId)!.GetLevelData(first.charaLevel).attack;
        Assert.Equal("ATK " + attack, cells[0].Node.FindChild("Attack")!.GetComponent<Volkara.Platform.UI.Label>()!.Text);
    }

    [Fact]
    public void Twenty_hits_within_a_tenth_of_a_second_make_one_hit_sound()
    {
        using var battle = Ready();
        // Matches any name in hitSounds, so the count holds whichever of them is played.
        int Sounds() => battle.services.calls.Count(call => battle.level.gameSettings.hitSounds.Any(hit => call == "sound " + hit));

        for (var i = 0; i < 20; i++)
        {
            battle.level.PlayAttackSound();
            // One step after every fourth call spreads the twenty hits over five steps, so the
            // limit has to work across steps and not just within one.
            if (i % 4 == 3)
                battle.Run(1);
        }
        Assert.Equal(1, Sounds());

        battle.RunSeconds(0.1f);
        battle.level.PlayAttackSound();
        Assert.Equal(2, Sounds());
    }

    /// <summary>
    /// A negative alpha or scale marks a value that the row leaves unchecked. The rows sample the
    /// pop near 0.2 seconds, the hold from 0.41 to 2.39, the shrunken contents at 2.9 and the
    /// hidden banner at 3.05.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f, 0.2f, true)]
    [InlineData(0.21f, 0.7f, -1f, true)]
    [InlineData(0.41f, 0.7f, 0.9f, true)]
    [InlineData(2.39f, 0.7f, 0.9f, true)]
    [InlineData(2.79f, 0.7f, -1f, true)]
    [InlineData(2.9f, -1f, 0f, true)]
    [InlineData(3.05f, -1f, -1f, false)]
    public void The_bonus_banner_pops_holds_two_seconds_shrinks_away_and_hides(float time, float alpha, float scale, bool shown)
    {
        using var battle = Ready();
        var banner = battle.manager.bonusTimeUi!;
        var bg = banner.Node.GetComponentInChildren<Volkara.Platform.UI.Image>(includeInactive: true)!;
        var contents = bg.Node.Children[0];

        banner.Show();
        battle.RunSeconds(time);

        Assert.Equal(shown, banner.shown);
        if (!shown)
            return;
        if (alpha >= 0f)
            Assert.Equal(alpha, bg.Color.A / 255f, 1);
        if (scale >= 0f)
            Assert.Equal(scale, contents.LocalScale.X, 1);
    }

    [Fact]
    public void A_character_is_introduced_once_per_battle_and_unknown_ones_are_skipped()
    {
        using var battle = Ready();
        var level = battle.level;
        var panel = battle.manager.charaDescriptionPanel!;
        var master = battle.services.masterData.chara;
        Assert.Equal(panel.hiddenY, panel.anchoredY);

        // The unknown id is logged and skipped, the repeat of 2 is dropped, and 9 waits until the
        // panel has finished with 2.
        level.ShowCharaDescription(999, null);
        level.ShowCharaDescription(2, null);
        level.ShowCharaDescription(2, null);
        level.ShowCharaDescription(9, null);
        battle.RunSeconds(0.7f);

        Assert.Contains(battle.log.Entries, e => e == new LogEntry(LogLevel.Warning, "Unknown Chara: 999"));
        Assert.Equal((master.Get(2)!.description, 0f), (panel.descriptionText, panel.anchoredY));
        // This reaches 4.9 seconds, when the panel has slid back. At 5.6 it shows 9; had the
        // repeated 2 been queued, its text would appear there instead.
        battle.RunSeconds(4.2f);
        Assert.Equal(panel.hiddenY, panel.anchoredY, 1);
        battle.RunSeconds(0.7f);
        Assert.Equal(master.Get(9)!.description, panel.descriptionText);
        battle.RunSeconds(4.8f);
        Assert.False(panel.isShowing);

        // The panel is idle by now, so staying closed shows that the level remembers 2 for the
        // whole battle, not just while it is queued.
        level.ShowCharaDescription(2, null);
        battle.Run(1);
        Assert.False(panel.isShowing);
    }

    [Fact]
    public void An_enemy_bar_follows_its_hit_points()
    {
        using var battle = Ready();
        var level = battle.level;
        var enemy = level.enemies[0];
        enemy.Init(level, false, 5, 1000, false);

        enemy.Damage(enemy.maxHp / 4, CharaBall.Type.Normal, 0, false, false);

        Assert.Equal(0.75f, enemy.hpSlider!.value, 2);
        // An ordinary enemy's bar has no trailing part, unlike the boss's bar in the bounce skill
        // test below.
        Assert.False(enemy.hpSlider.trailShown);
    }

    /// <summary>Each hit changes the hit points, and a number pops: once their pools are full, none of it allocates.</summary>
    [Fact]
    public void Hits_that_change_the_numbers_allocate_nothing_once_warm()
    {
        using var battle = Ready();
        var level = battle.level;
        var enemy = level.enemies[0];
        // Two billion hit points keep the enemy alive through the hits, so no death work enters
        // the measurement.
        enemy.Init(level, false, 5, 2_000_000_000, false);
        var allocated = 0L;
        for (var hit = 0; hit < DamageNumbers.MaxNumbers + 100; hit++)
        {
            // Just the Damage call is measured, and stepping the battle stays outside. The first
            // MaxNumbers hits fill the pool and are not counted; the amount changes with each hit
            // so that new text has to be written.
            var before = GC.GetAllocatedBytesForCurrentThread();
            enemy.Damage(1000 + hit * 7, CharaBall.Type.Normal, 0, false, false);
            if (hit >= DamageNumbers.MaxNumbers)
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            battle.Run(1);
        }
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void With_the_bounce_skill_the_boss_shows_the_damage_of_the_wave_then_its_trailing_bar_catches_up_and_the_text_empties()
    {
        using var battle = BounceSkillTests.WithBoss();
        var boss = battle.level.boss!;
        battle.RunSeconds(1f);
        var before = boss.hpSlider!.value;
        Assert.True(boss.hpSlider.trailShown);

        boss.Damage(boss.maxHp / 10, CharaBall.Type.Normal, 0, false, false);
        boss.Damage(boss.maxHp / 10, CharaBall.Type.Normal, 0, false, false);

        // The division comes first, as in the two hits, so that integer rounding matches the sum
        // of the damage dealt.
        Assert.Equal("-" + 2 * (boss.maxHp / 10), boss.waveDamageText);
        Assert.Equal(before - 0.2f, boss.hpSlider.value, 0.01f);
        // The value falls by a fifth at once, while the trail holds the old level until
        // WaveDamageFinish releases it.
        Assert.Equal(before, boss.hpSlider.trailValue, 0.01f);
        boss.WaveDamageFinish();
        battle.RunSeconds(0.55f);
        Assert.Equal(boss.hpSlider.value, boss.hpSlider.trailValue, 3);
        Assert.NotEqual("", boss.waveDamageText);
        // The text outlives the trail: at 0.55 seconds the bars have met and it still stands, and
        // by 0.85 both text and sum are cleared.
        battle.RunSeconds(0.3f);
        Assert.Equal((0, ""), (boss.waveDamage, boss.waveDamageText));
    }

    [Fact]
    public void A_revive_fills_the_glow_round_the_launcher_then_fades_it_away()
    {
        using var battle = Ready();
        var shooter = battle.level.parts.shooter;
        // The damage comes first, or full hit points after the revive would prove nothing.
        shooter.GetDamage(10, battle.level);

        shooter.Revive();
        battle.RunSeconds(0.25f);

        Assert.Equal(shooter.maxHp, shooter.currentHp);
        Assert.True(shooter.reviveLightShown);
        battle.RunSeconds(2.7f);
        Assert.False(shooter.reviveLightShown);
    }

    [Fact]
    public void The_boss_warning_plays_each_time_it_is_restarted_and_is_gone_within_the_entry_time()
    {
        using var battle = Ready();
        // The effect's node is inactive between plays, so the search has to include inactive
        // nodes.
        var warning = battle.runtime.Root.GetComponentInChildren<BossAppearEffect>(includeInactive: true)!;

        // The second pass shows that a finished warning can play again; each pass lasts 2.2
        // seconds.
        for (var i = 0; i < 2; i++)
        {
            battle.manager.RestartBossAppearEffect();
            battle.RunSeconds(0.5f);
            Assert.True(warning.Node.ActiveSelf);
            battle.RunSeconds(1.7f);
            Assert.False(warning.Node.ActiveSelf);
        }
    }

    [Fact]
    public void A_freed_ball_waits_for_its_cage_which_then_goes_and_the_character_is_introduced()
    {
        using var battle = Ready();
        var level = battle.level;
        var enemy = level.enemies[0];
        // With true as the second argument, killing this enemy frees a ball; the other tests here
        // pass false.
        enemy.Init(level, true, 5, 10, false);
        var balls = level.ballAttackingList.Count;

        enemy.Damage(1_000_000, CharaBall.Type.Normal, 0, false, false);
        battle.Run(1);

        // Searches afresh on each call, so it gives null once the cage has left the enemy root.
        Node Cage() => level.parts.enemyRoot.Children.FirstOrDefault(node => node.Name.StartsWith(CageTemplate.Name, StringComparison.Ordinal))!;
        Assert.NotNull(Cage());
        Assert.Equal(balls + 1, level.ballAttackingList.Count);
        Assert.True(battle.manager.charaDescriptionPanel!.isShowing);
        battle.RunSeconds(1.05f);
        Assert.Null(Cage());
    }
}
