/*
 * Guards the physics facade against per-step garbage. One test builds a scene with resting,
 * bouncing, kinematic and moved bodies, warms it up, and subtracts Aether's own allocations from
 * the thread's total; the other runs the bench scenario and checks the figures it reports.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Bench;
using Volkara.Platform.Physics;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Tests.Physics;

[Collection(AetherCollection.Name)]
public class AllocationTests
{
    [Fact]
    public void In_a_steady_state_the_facade_allocates_nothing_per_step_beyond_what_aether_does()
    {
        var scene = PhysicsScene.Create();
        scene.AddWalls(6f, 10f);
        scene.AddBox("Shelf", new Vector2(-1.5f, -2f), new Vector2(2f, 0.4f));
        var counter = new CountingHandler();
        var resting = scene.AddBall("Resting", new Vector2(-1.5f, -1.6f));
        resting.Node.AddComponent(counter);
        var bouncing = scene.AddBall("Bouncing", new Vector2(1f, 1f));
        bouncing.ConfigureAsBall();
        bouncing.Body.Velocity = new Vector2(6f, 8f);
        bouncing.Node.AddComponent(new CountingHandler());
        var mover = scene.AddBall("Mover", new Vector2(2f, -3f));
        mover.Body.BodyType = RigidbodyType2D.Kinematic;
        var tweened = scene.AddBox("Tweened", new Vector2(2f, 3f), new Vector2(0.5f, 0.5f));
        var hits = new List<RaycastHit2D>();
        var found = new List<Collider2D>();

        void Step(int i)
        {
            // The sine paths give the kinematic body and the directly positioned box a new place
            // on every step, so both ways of moving a body are measured along with the casts and
            // overlap queries. The reused `hits` and `found` lists keep the test itself from
            // allocating once they have grown.
            mover.Body.MovePosition(new Vector2(2f + 0.5f * MathF.Sin(i * 0.1f), -3f));
            tweened.Position = new Vector3(2f, 3f + 0.2f * MathF.Sin(i * 0.05f), 0f);
            scene.World.Step(PhysicsScene.Dt);
            scene.World.LineCast(new Vector2(-3f, 0f), new Vector2(3f, 0f), hits);
            scene.World.CircleCast(new Vector2(0f, 4f), 0.3f, new Vector2(0f, -1f), 8f, hits);
            scene.World.OverlapCircle(Vector2.Zero, 2f, found);
            scene.World.OverlapBox(new Vector2(2f, 3f), Vector2.One, 30f, found);
        }

        // The first 300 steps let lists and buffers reach their working size; growth there would
        // otherwise be charged to the measured steps.
        for (var i = 0; i < 300; i++)
            Step(i);
        var aetherBefore = scene.World.AetherAllocatedBytes;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 300; i < 600; i++)
            Step(i);
        // The counter covers the current thread only and includes Aether's share. If the thread
        // allocated 5,000 bytes and Aether's counter rose by 5,000, the facade's part is 0.
        var facade = GC.GetAllocatedBytesForCurrentThread() - before - (scene.World.AetherAllocatedBytes - aetherBefore);

        // Proves that contact callbacks were really delivered; a ball that had stopped touching
        // the shelf would make the zero below meaningless. The count includes the warm-up steps.
        Assert.True(counter.Stays > 250, $"the resting ball stayed {counter.Stays} times");
        Assert.Equal(0, facade);
    }

    [Fact]
    public void The_bench_scenario_measures_every_step_and_finds_the_facade_allocation_free()
    {
        var result = new PhysicsBenchScenario().Run();

        Assert.Equal(PhysicsBenchScenario.MeasuredSteps, result.Frames);
        Assert.Equal(0d, (double)result.Extra["facade_alloc_bytes_per_step"]);
        Assert.True((double)result.Extra["enters_per_step"] > 1d, "the balls keep bouncing");
    }

    /// <summary>
    /// Receives all three collision callbacks so that their dispatch is part of the measurement,
    /// and does nothing that allocates.
    /// </summary>
    private sealed class CountingHandler : Component, ICollisionEnter2D, ICollisionStay2D, ICollisionExit2D
    {
        public int Stays { get; private set; }

        public void OnCollisionEnter2D(in Collision2D collision) { }

        public void OnCollisionStay2D(in Collision2D collision) => Stays++;

        public void OnCollisionExit2D(in Collision2D collision) { }
    }
}
