/*
 * Holds running visual effects to almost no allocation per frame. The test fills a scene with
 * auras, emitters, trails, a glow line, an animator and a flash, then repeats one `Step` that
 * moves things, runs the runtime and renders. Warm-up steps come first, and only the later ones
 * are measured.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Tests.Rendering.Effects;

[Collection(AllocationCollection.Name)]
public class EffectAllocationTests
{
    [Fact]
    public void Looping_emitters_trails_lines_and_animators_allocate_nothing_per_frame_once_warm()
    {
        var runtime = TestRuntime.Create();
        var scene = RenderSystem.Attach(runtime);
        var painter = new Painter(null);
        var movers = new List<Node>();
        for (var i = 0; i < 10; i++)
        {
            var aura = EffectPresets.Aura(Color.Gold);
            aura.SetParent(runtime.Root);
            // The looping emitter with a burst keeps creating and retiring particles, so reuse of
            // particles is measured and not just idle drawing.
            aura.AddComponent(new ParticleEmitter { Looping = true, RateOverTime = 40f, MaxParticles = 30, GravityModifier = 1f, Bursts = [new ParticleBurst(0.1f, 10)] });
            movers.Add(aura);
        }
        for (var i = 0; i < 20; i++)
            movers.Add(runtime.Add(new TrailRenderer { ColorGradient = ColorGradient.Rainbow(), MinVertexDistance = 0.02f }).Node);
        var line = runtime.Add(new GlowLine { PulseDepth = 0.5f, Flicker = 0.3f });
        var animator = runtime.Add(new Animator());
        animator.AddState("Bounce", 0.8f, AnimatorMotions.Bounce(animator.Node), loop: true);
        var flash = animator.Node.AddComponent(new Flash { Repeat = 0, Shape = FlashShape.Pulse });
        animator.Node.AddComponent(new SpriteRenderer());
        flash.Play();

        var frame = 0;
        void Step()
        {
            frame++;
            // The index shifts each mover along its path. The steps are mostly far longer than the
            // trails' 0.02 minimum distance, so trails keep adding and dropping points.
            for (var i = 0; i < movers.Count; i++)
                movers[i].LocalPosition = new Vector3(MathF.Cos(frame * 0.1f + i) * 3f, MathF.Sin(frame * 0.13f + i) * 3f, 0f);
            line.SetLine(new Vector2(-2f, 0f), new Vector2(2f, MathF.Sin(frame * 0.05f)));
            runtime.Frame(TestRuntime.Frame);
            scene.Render(painter);
        }
        // 240 frames let particle, trail and drawing buffers reach their full size before counting
        // starts.
        for (var i = 0; i < 240; i++)
            Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
            Step();
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 300.0;

        // The average may stay just under 16 bytes, about 4,800 over 300 frames, which tolerates a
        // rare small allocation but not one of that size in every frame.
        Assert.True(perFrame < 16, $"{perFrame:F1} bytes allocated per frame");
        // Confirms that the first aura was still running at the end, so the low figure doesn't
        // come from effects that had stopped.
        Assert.True(EffectTree.IsAlive(movers[0]));
    }
}
