/*
 * Checks how `ParticleEmitter` creates, moves, stores and retires particles, mostly by counting
 * them after a known number of frames at 60 a second. Tests that need exact control turn
 * `PlayOnEnable` off and call `Emit` or `Play` themselves; the others start emitting when the
 * component is added. `EffectTree` is covered through a parent emitter with a child, and emitter
 * shapes are sampled directly without a runtime.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Runtime.Random;

namespace Volkara.Platform.Tests.Rendering.Effects;

public class ParticleEmitterTests
{
    [Fact]
    public void A_burst_emits_its_count_and_the_particles_die_after_their_lifetime()
    {
        var runtime = TestRuntime.Create();
        // The bursts add up to 12 + 2 * 3 = 18 particles: twelve at once, three at 0.1 s and three
        // at 0.15 s, all before the 0.2 s duration ends.
        var emitter = runtime.Add(new ParticleEmitter
        {
            Duration = 0.2f,
            Bursts = [new ParticleBurst(0f, 12), new ParticleBurst(0.1f, 3, Cycles: 2, Interval: 0.05f)],
            StartLifetime = 0.5f,
            WhenFinished = FinishedAction.Destroy,
        });

        runtime.RunFrames(1);
        Assert.Equal(12, emitter.ParticleCount);
        runtime.RunFrames(11);
        Assert.Equal(18, emitter.ParticleCount);
        Assert.False(emitter.IsEmitting);

        // The first twelve were born in frame 1 and live 0.5 s: frame 31 is their last.
        runtime.RunFrames(19);
        Assert.Equal(6, emitter.ParticleCount);
        // The last three are born at about 0.15 s and die at about 0.65 s, so by frame 41 (0.68 s)
        // nothing is left and the finish action has destroyed the node.
        runtime.RunFrames(10);
        Assert.False(emitter.IsAlive());
        Assert.True(emitter.Node.IsDestroyed);
    }

    [Theory]
    [InlineData(1f, 20)]
    [InlineData(0.5f, 10)]
    [InlineData(0f, 0)]
    public void Loop_emission_follows_the_rate_in_game_time(float timeScale, int expected)
    {
        var runtime = TestRuntime.Create();
        runtime.Clock.TimeScale = timeScale;
        var emitter = runtime.Add(new ParticleEmitter { Looping = true, Duration = 0.3f, RateOverTime = 20f, StartLifetime = 5f });

        // Sixty frames are one second of real time, so 20 per second at half speed gives 10. The
        // emitter loops over three times at full speed, and the 5 s lifetime keeps deaths out of
        // the count.
        runtime.RunFrames(60);

        // One fewer is accepted because the last particle falls due right at the end, where
        // rounding decides; at time scale 0 the count must still be 0.
        Assert.InRange(emitter.ParticleCount, expected - 1, expected);
    }

    [Fact]
    public void A_full_buffer_overwrites_its_oldest_particles()
    {
        var runtime = TestRuntime.Create();
        var emitter = runtime.Add(new ParticleEmitter { PlayOnEnable = false, MaxParticles = 5, StartLifetime = 10f, StartSize = 1f });

        // Seven particles go into five slots, so two of the three size 1 particles are lost. Size
        // is fixed at birth, which lets it mark the batch a particle came from, and index 0 is the
        // oldest survivor.
        emitter.Emit(3);
        emitter.StartSize = 2f;
        emitter.Emit(4);

        Assert.Equal(5, emitter.ParticleCount);
        Assert.Equal([1f, 2f, 2f, 2f, 2f], Enumerable.Range(0, 5).Select(i => emitter.Particles[i].Size.X));
    }

    [Fact]
    public void A_template_of_several_systems_is_coloured_layered_played_and_stopped_together()
    {
        var runtime = TestRuntime.Create();
        var root = runtime.CreateNode("Effect");
        var main = root.AddComponent(new ParticleEmitter { PlayOnEnable = false, Looping = true, RateOverTime = 30f });
        var child = runtime.CreateNode("Sparks", root).AddComponent(new ParticleEmitter { PlayOnEnable = false, Bursts = [new ParticleBurst(0f, 5)] });
        var frame = new Color(40, 200, 255);

        // Colour is set before `Play` because the check reads it from particles already born. Only
        // `main` is played and stopped; the child's five particles appear and vanish through it.
        EffectTree.SetStartColor(root, frame);
        EffectTree.SetSortingLayer(root, SortingLayers.Top);
        main.Play();
        runtime.RunFrames(10);

        Assert.All(new[] { main, child }, e => Assert.Equal(frame, e.Particles[0].Color));
        Assert.All(new[] { main, child }, e => Assert.Equal(SortingLayers.Top, e.SortingLayerName));
        Assert.Equal(5, child.ParticleCount);
        Assert.True(main.ParticleCount > 0);

        main.Stop(clear: true);

        Assert.Equal(0, main.ParticleCount + child.ParticleCount);
        Assert.False(main.IsAlive());
    }

    [Fact]
    public void Local_particles_follow_their_node_and_world_particles_stay_behind()
    {
        var runtime = TestRuntime.Create();
        var local = runtime.Add(new ParticleEmitter { PlayOnEnable = false, SimulationSpace = SimulationSpace.Local, StartSpeed = 0f, StartLifetime = 5f });
        var world = runtime.Add(new ParticleEmitter { PlayOnEnable = false, SimulationSpace = SimulationSpace.World, StartSpeed = 0f, StartLifetime = 5f });
        local.Node.LocalPosition = world.Node.LocalPosition = new Vector3(1f, 2f, 0f);
        local.Emit(1);
        world.Emit(1);

        // The nodes move after the particles are born and no frame runs. A local particle stores
        // its offset from the node, still zero, while a world particle stores the place of birth,
        // (1, 2).
        local.Node.LocalPosition = world.Node.LocalPosition = new Vector3(4f, 0f, 0f);

        Assert.Equal(Vector2.Zero, local.Particles[0].Position);
        Assert.Equal(new Vector2(1f, 2f), world.Particles[0].Position);
    }

    [Fact]
    public void Prewarm_fills_a_looping_emitter_at_once_and_a_start_delay_holds_emission_back()
    {
        var runtime = TestRuntime.Create();
        var warm = runtime.Add(new ParticleEmitter { Looping = true, Prewarm = true, Duration = 1f, RateOverTime = 30f, StartLifetime = 0.5f });
        var late = runtime.Add(new ParticleEmitter { StartDelay = 0.5f, Bursts = [new ParticleBurst(0f, 4)] });

        // At 30 per second and 0.5 s of life a steady emitter holds about 15 particles, and that
        // number must be there before any frame runs.
        Assert.InRange(warm.ParticleCount, 13, 16);
        // The 0.5 s delay is 30 frames, so 29 frames stop just short of the burst and 31 are just
        // past it.
        runtime.RunFrames(29);
        Assert.Equal(0, late.ParticleCount);
        runtime.RunFrames(2);
        Assert.Equal(4, late.ParticleCount);
    }

    /// <summary>
    /// An arc is split evenly about up, so 90 degrees allows a turn of 45 to either side, while a
    /// cone's angle is already measured from up. The box's farthest start is its corner: half sizes
    /// 1 and 2 give sqrt(1 + 4) = sqrt(5).
    /// </summary>
    public static TheoryData<EmitterShape, float, float> Shapes => new()
    {
        // Shape, the farthest a particle may start from the centre, the largest turn off up in degrees.
        { EmitterShape.Point(arc: 90f), 0f, 45f },
        { EmitterShape.Circle(2f), 2f, 180f },
        { EmitterShape.Cone(20f, radius: 0.5f), 0.5f, 20f },
        { EmitterShape.Box(new Vector2(2f, 4f), spread: 10f), MathF.Sqrt(5f), 10f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_start_particles_inside_them_and_aim_within_their_spread(EmitterShape shape, float reach, float spread)
    {
        // The fixed seed makes a failing sample repeatable.
        var random = new RandomService(3);
        for (var i = 0; i < 500; i++)
        {
            shape.Sample(random, out var position, out var direction);

            Assert.True(position.Length() <= reach + 1e-4f, $"start {position}");
            Assert.Equal(1f, direction.Length(), 4);
            // Rounding can push the dot product of two unit vectors just past 1, where `Acos`
            // gives NaN and the comparison below would fail; the clamp prevents that.
            var turn = MathHelper.ToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(direction, Vector2.UnitY), -1f, 1f)));
            Assert.True(turn <= spread + 1e-2f, $"turn {turn}");
        }
    }
}
