/*
 * Steps `Flash` through its two modes and compares renderer colours at the peak, part-way and
 * after the end. `Play` must show the peak at once, before a frame runs, and the frame counts then
 * place each check inside or past the flash's duration at 60 frames a second.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Effects;

namespace Volkara.Platform.Tests.Rendering.Effects;

public class FlashTests
{
    [Fact]
    public void An_overlay_jumps_to_its_alpha_and_fades_out_over_the_duration()
    {
        var runtime = TestRuntime.Create();
        var node = runtime.CreateNode("Enemy");
        var overlay = node.AddComponent(new SpriteRenderer { Color = Color.Transparent });
        var flash = node.AddComponent(new Flash { Color = Color.Red, MaxAlpha = 0.7f, Duration = 0.3f });

        flash.Play();
        // The peak alpha is 0.7 * 255 = 178.5, rounded to 179.
        Assert.Equal(new Color(255, 0, 0, 179), overlay.Color);
        // Nine frames are 0.15 s, half the fade; the ten after them reach about 0.32 s, past the
        // 0.3 s duration.
        runtime.RunFrames(9);
        Assert.InRange(overlay.Color.A, 1, 178);
        runtime.RunFrames(10);

        Assert.Equal(0, overlay.Color.A);
        Assert.False(flash.IsPlaying);
    }

    [Fact]
    public void A_tint_blends_every_renderer_below_and_restores_their_colours()
    {
        var runtime = TestRuntime.Create();
        var castle = runtime.CreateNode("Castle");
        var wall = castle.AddComponent(new SpriteRenderer { Color = new Color(40, 80, 120, 200) });
        var tower = runtime.CreateNode("Tower", castle).AddComponent(new SpriteRenderer { Color = Color.Black });
        // Two rounds of 0.2 s last 0.4 s: frame 15 (0.25 s) falls in the second, frame 25 (0.42 s)
        // after both.
        var flash = castle.AddComponent(new Flash { Mode = FlashMode.Tint, MaxAlpha = 1f, Duration = 0.2f, Repeat = 2 });

        flash.Play();
        // A full tint replaces the colour channels but keeps the wall's own alpha of 200.
        Assert.Equal(new Color(255, 255, 255, 200), wall.Color);
        Assert.Equal(Color.White, tower.Color);
        runtime.RunFrames(15);
        Assert.True(flash.IsPlaying);
        runtime.RunFrames(10);

        Assert.False(flash.IsPlaying);
        Assert.Equal(new Color(40, 80, 120, 200), wall.Color);
        Assert.Equal(Color.Black, tower.Color);
    }
}
