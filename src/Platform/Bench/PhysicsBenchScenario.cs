/*
 * Measures the cost of a physics step in a crowded field and splits its allocations between the
 * Aether engine and the code around it. Run builds the field, steps the world unmeasured until the
 * balls have spread out, then times the same call through a FrameSampler. The ball handlers share
 * one BallContactCounter, which supplies the contact and speed figures at the end.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Platform.Bench;

/// <summary>
/// A volley's physics on its own: 100 balls (radius 0.15, restitution 1, friction 0, bullets, never
/// colliding with each other) bouncing under gravity in a closed 9 × 16 box among 40 static boxes, each
/// ball with a contact handler. Times and allocations are per 0.02 s step of the whole facade: node
/// sync, the Aether step and the contact dispatch.
/// </summary>
public sealed class PhysicsBenchScenario : IBenchScenario
{
    public const int BallCount = 100;
    public const int BoxCount = 40;
    /// <summary>
    /// At 0.02 s a step this is 30 simulated seconds of settling, followed by 20 measured.
    /// </summary>
    public const int WarmUpSteps = 1500;
    public const int MeasuredSteps = 1000;
    private const float FieldWidth = 9f;
    private const float FieldHeight = 16f;
    private const float BallRadius = 0.15f;
    private const float LaunchSpeed = 10f;

    public string Name => "physics_step";

    public BenchResult Run()
    {
        var runtime = new GameRuntime(new MemoryLog());
        using var world = PhysicsWorld2D.CreateMain(runtime);
        var counter = BuildField(runtime, world);

        for (var i = 0; i < WarmUpSteps; i++)
            world.Step(GameClock.FixedDeltaTime);
        // Contacts from the warm-up are dropped and the Aether byte count is read here, so both
        // cover only the measured steps and can be divided by MeasuredSteps.
        counter.Reset();
        var aetherBytesBefore = world.AetherAllocatedBytes;
        var sampler = new FrameSampler(MeasuredSteps);
        for (var i = 0; i < MeasuredSteps; i++)
        {
            sampler.Begin();
            world.Step(GameClock.FixedDeltaTime);
            sampler.End();
        }

        var result = sampler.ToResult(Name);
        var aetherBytesPerStep = (double)(world.AetherAllocatedBytes - aetherBytesBefore) / MeasuredSteps;
        result.Extra["unit"] = "step";
        result.Extra["balls"] = BallCount;
        result.Extra["static_boxes"] = BoxCount;
        result.Extra["aether_alloc_bytes_per_step"] = aetherBytesPerStep;
        // The sampler counts all bytes allocated on this thread during a step, so taking away
        // Aether's share leaves that of node sync and contact dispatch.
        result.Extra["facade_alloc_bytes_per_step"] = result.AllocBytesPerFrame - aetherBytesPerStep;
        result.Extra["enters_per_step"] = (double)counter.Enters / MeasuredSteps;
        result.Extra["stays_per_step"] = (double)counter.Stays / MeasuredSteps;
        result.Extra["mean_ball_speed"] = counter.MeanSpeed();
        return result;
    }

    private static BallContactCounter BuildField(GameRuntime runtime, PhysicsWorld2D world)
    {
        const int ballLayer = 8;
        world.Layers.SetName(ballLayer, "Ball");
        world.Layers.IgnoreLayerCollision(ballLayer, ballLayer);
        // Walls are 0.5 thick and centred 0.25 outside the field, which puts their inner faces on
        // its edge: the floor's centre is at -8.25 and its top at -8. The extra unit of length
        // makes the walls overlap at the corners, leaving no gap for a ball.
        AddBox(runtime, new Vector2(0f, -FieldHeight / 2f - 0.25f), new Vector2(FieldWidth + 1f, 0.5f));
        AddBox(runtime, new Vector2(0f, FieldHeight / 2f + 0.25f), new Vector2(FieldWidth + 1f, 0.5f));
        AddBox(runtime, new Vector2(-FieldWidth / 2f - 0.25f, 0f), new Vector2(0.5f, FieldHeight + 1f));
        AddBox(runtime, new Vector2(FieldWidth / 2f + 0.25f, 0f), new Vector2(0.5f, FieldHeight + 1f));
        // Eight rows of five boxes in the lower two thirds, rows offset like a pinball field.
        for (var i = 0; i < BoxCount; i++)
        {
            // Box 7 is in row 1, column 2: x = -3.6 + 3.6 + 0.9 = 0.9 and y = -6.5 + 1.3 = -5.2.
            // The top row is centred at 2.6, so its boxes end at 3.0, below the lowest ball start.
            var row = i / 5;
            var column = i % 5;
            var x = -3.6f + column * 1.8f + (row % 2) * 0.9f;
            AddBox(runtime, new Vector2(x, -6.5f + row * 1.3f), new Vector2(0.8f, 0.8f));
        }

        var counter = new BallContactCounter();
        // The fixed seed gives the same starts in each run. Every ball draws x, y and angle in
        // that order, so an added or moved draw changes the whole field and makes figures
        // incomparable with earlier ones.
        var random = new Random(12345);
        for (var i = 0; i < BallCount; i++)
        {
            var node = runtime.CreateNode("Ball" + i);
            node.Layer = ballLayer;
            node.Position = new Vector3(-4f + 8f * (float)random.NextDouble(), 4.5f + 3f * (float)random.NextDouble(), 0f);
            node.AddComponent(new CircleCollider2D { Radius = BallRadius });
            var rigidbody = node.AddComponent(new Rigidbody2D());
            rigidbody.ConfigureAsBall();
            var angle = MathHelper.TwoPi * (float)random.NextDouble();
            rigidbody.Body.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * LaunchSpeed;
            node.AddComponent(new BallContactHandler(counter, rigidbody.Body));
        }
        return counter;
    }

    private static void AddBox(GameRuntime runtime, Vector2 centre, Vector2 size)
    {
        var node = runtime.CreateNode("Box");
        node.Position = new Vector3(centre, 0f);
        node.AddComponent(new BoxCollider2D { Size = size });
    }
}
