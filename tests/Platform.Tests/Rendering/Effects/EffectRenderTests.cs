/*
 * Runs five effects in one runtime for 36 frames, draws the final state once and checks pixels
 * read back from the frame renderer. The trail, laser and aura live from the start, while the
 * burst and bolt are added through `Place` inside the loop. `At` turns a world point into a pixel,
 * and `CountChanged` calls it over a square grid to judge shapes whose exact pixels are not fixed.
 * Simulation has to finish before `Draw`, because the assertions describe the last frame only.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Tests.Rendering.Effects;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, so their tests take
/// turns on the graphics device.
/// </summary>
[Collection(GraphicsCollection.Name)]
public class EffectRenderTests(GraphicsFixture graphics)
{
    [Fact]
    public void A_trail_a_burst_and_a_glowing_line_draw_through_the_frame_renderer()
    {
        var runtime = TestRuntime.Create();
        var scene = RenderSystem.Attach(runtime);
        var camera = runtime.CreateNode("Camera").AddComponent(new Camera2D());
        var trail = runtime.Add(new TrailRenderer { Time = 0.6f, Width = 0.45f, ColorGradient = ColorGradient.Rainbow(), MinVertexDistance = 0.05f });
        var laser = EffectPresets.LaserBeam(new Vector2(-4f, 1f), new Vector2(4f, 1f), new Color(255, 235, 4), 0.3f);
        laser.SetParent(runtime.Root);
        var aura = EffectPresets.Aura(new Color(90, 200, 255));
        aura.LocalPosition = new Vector3(2.5f, 4.5f, 0f);
        aura.SetParent(runtime.Root, worldPositionStays: false);

        for (var frame = 0; frame < 36; frame++)
        {
            // One-shot effects start late enough to be caught in full flight.
            if (frame == 28)
                Place(EffectPresets.HitBurst(new Color(255, 90, 40)), runtime, new Vector2(-2f, 4.5f));
            if (frame == 32)
                Place(EffectPresets.ThunderBolt(new Color(255, 80, 255), 4.5f, 0.9f, 0.5f), runtime, new Vector2(-3f, -3f));
            // `t` runs from 0 to exactly 1 at frame 35, so the trail's head ends at (3.5, -1.5),
            // the point sampled below.
            var t = frame / 35f;
            trail.Node.LocalPosition = new Vector3(-3.5f + 7f * t, -1.5f + 1.2f * MathF.Sin(t * MathHelper.TwoPi), 0f);
            runtime.RunFrames(1);
        }
        using var renderer = new FrameRenderer(graphics.Device);
        renderer.Draw(scene, Color.Black);
        var pixels = renderer.ReadPixels();
        var path = Path.Combine(Path.GetTempPath(), "volkara-effects.png");
        renderer.SaveScreenshot(path);

        var background = camera.Background;
        Assert.NotEqual(background, At(pixels, camera, new Vector2(0f, 1f)));
        Assert.True(At(pixels, camera, new Vector2(0f, 1f)).R > 200, "the beam's core is bright");
        Assert.NotEqual(background, At(pixels, camera, new Vector2(3.5f, -1.5f)));
        Assert.True(CountChanged(pixels, background, camera, new Vector2(-2f, 4.5f), 1.5f) > 200, "the burst shows");
        Assert.True(CountChanged(pixels, background, camera, new Vector2(2.5f, 4.5f), 1f) > 200, "the aura shows");
        Assert.True(CountChanged(pixels, background, camera, new Vector2(-1f, -4f), 1f) > 100, "the bolt shows");
        Assert.True(new FileInfo(path).Length > 0);
    }

    private static void Place(Node effect, GameRuntime runtime, Vector2 at)
    {
        effect.LocalPosition = new Vector3(at, 0f);
        effect.SetParent(runtime.Root, worldPositionStays: false);
    }

    /// <summary>
    /// Pixels are stored row by row at the reference canvas width, so the point must lie on the
    /// canvas and the target must have that width.
    /// </summary>
    private static Color At(Color[] pixels, Camera2D camera, Vector2 world)
    {
        var p = camera.WorldToCanvasPoint(new Vector3(world, 0f));
        return pixels[(int)p.Y * ReferenceCanvas.Width + (int)p.X];
    }

    /// <summary>
    /// Counts grid samples 0.05 units apart, not distinct pixels; radius 1 gives about 41 by 41
    /// samples, so a threshold of 200 is roughly an eighth of the square.
    /// </summary>
    private static int CountChanged(Color[] pixels, Color background, Camera2D camera, Vector2 centre, float radius)
    {
        var changed = 0;
        for (var y = -radius; y <= radius; y += 0.05f)
        {
            for (var x = -radius; x <= radius; x += 0.05f)
            {
                if (At(pixels, camera, centre + new Vector2(x, y)) != background)
                    changed++;
            }
        }
        return changed;
    }
}
