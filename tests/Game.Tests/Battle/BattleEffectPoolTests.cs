/*
 * Checks that battle effects are reused and limited in number, and that a laser beam runs through
 * its widths. Effects are requested through the level, and their nodes are then counted under the
 * damage number root, where a finished effect stays as an inactive node. Time passes only when the
 * fixture runs frames, so each test decides whether effects overlap.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Runtime;

namespace Volkara.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public class BattleEffectPoolTests
{
    private static BattleFixture Ready()
    {
        var battle = new BattleFixture();
        battle.Start();
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 5f);
        return battle;
    }

    /// <summary>
    /// Includes hidden nodes, so a pooled effect is counted whether it is playing or not.
    /// </summary>
    private static List<Node> Effects(Level level, string name) =>
        [.. level.parts.damageNumberRoot.Children.Where(node => node.Name == name)];

    [Fact]
    public void A_played_effect_hides_and_serves_the_next_hit_instead_of_a_new_node()
    {
        using var battle = Ready();
        var level = battle.level;

        // Each round lets the effect finish before the next hit. Finding a single node after all
        // three rounds shows that it was reused.
        for (var hit = 0; hit < 3; hit++)
        {
            level.PlayEffect(BallEffectTemplates.FireHit, Vector3.Zero);
            battle.Run(2);
            Assert.True(Assert.Single(Effects(level, "FireHit")).ActiveSelf);
            battle.RunSeconds(1.5f);
            Assert.False(Assert.Single(Effects(level, "FireHit")).ActiveSelf);
        }
    }

    [Fact]
    public void Hits_beyond_the_effects_a_template_may_play_at_once_show_none()
    {
        using var battle = Ready();
        var level = battle.level;

        // No frame runs between these requests, so none can finish and the last five exceed the
        // limit.
        for (var hit = 0; hit < BattleEffectPool.MaxPerTemplate + 5; hit++)
            level.PlayEffect(BallEffectTemplates.ThunderHit, Vector3.Zero);

        Assert.Equal(BattleEffectPool.MaxPerTemplate, Effects(level, "HitBurst").Count(node => node.ActiveSelf));
        Assert.Null(level.TakeEffect("Effects/Missing", Vector3.Zero));
    }

    [Fact]
    public void A_beam_widens_holds_thins_and_hides()
    {
        using var battle = Ready();
        var line = battle.level.TakeEffect(BallEffectTemplates.LaserLine(CharaBall.Type.LaserX), Vector3.Zero)!.GetComponent<LaserBeamLine>()!;
        var glow = line.Node.GetComponent<GlowLine>()!;
        var full = glow.Width;

        line.Show(new Vector2(-1, 0), new Vector2(1, 0));
        var widths = new List<float>();
        // The samples fall at 0.05, 0.20, 0.35 and 0.50 s: still widening, full, full, and hidden.
        foreach (var seconds in new[] { 0.05f, 0.15f, 0.15f, 0.15f })
        {
            battle.RunSeconds(seconds);
            // A hidden beam is recorded as -1, which cannot be mistaken for a very thin one.
            widths.Add(line.Node.ActiveSelf ? glow.Width : -1f);
        }

        Assert.Equal((new Vector2(-1, 0), new Vector2(1, 0)), (glow.GetPosition(0), glow.GetPosition(1)));
        Assert.InRange(widths[0], 0.2f * full, 0.8f * full);
        Assert.Equal(full, widths[1]);
        Assert.Equal(full, widths[2]);
        Assert.Equal(-1f, widths[3]);
    }
}
