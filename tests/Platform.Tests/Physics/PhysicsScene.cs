/*
 * Builds the world that the physics tests run in: a test runtime, its main physics world, and
 * helpers that add boxes and balls as nodes. Boxes have a collider and no rigidbody, while balls
 * have both. Step advances the world directly, without running frames of the runtime, so tests
 * control the exact number of steps.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Tests.Physics;

/// <summary>A runtime with a main physics world and helpers to put walls and balls into it.</summary>
internal sealed class PhysicsScene
{
    public const float Dt = 0.02f;

    private PhysicsScene(GameRuntime runtime, PhysicsWorld2D world)
    {
        Runtime = runtime;
        World = world;
    }

    public GameRuntime Runtime { get; }

    public PhysicsWorld2D World { get; }

    public static PhysicsScene Create()
    {
        var runtime = TestRuntime.Create();
        return new PhysicsScene(runtime, PhysicsWorld2D.CreateMain(runtime));
    }

    public Node AddBox(string name, Vector2 centre, Vector2 size, int layer = PhysicsLayers.Default)
    {
        var node = Runtime.CreateNode(name);
        node.Layer = layer;
        node.Position = new Vector3(centre, 0f);
        node.AddComponent(new BoxCollider2D { Size = size });
        return node;
    }

    public Rigidbody2D AddBall(string name, Vector2 position, float radius = 0.15f, int layer = PhysicsLayers.Default)
    {
        // The node gets its position, layer and both components while detached, and enters the
        // runtime at SetParent as a complete ball.
        var node = new Node(name) { Layer = layer, LocalPosition = new Vector3(position, 0f) };
        node.AddComponent(new CircleCollider2D { Radius = radius });
        var rigidbody = node.AddComponent(new Rigidbody2D());
        node.SetParent(Runtime.Root);
        return rigidbody;
    }

    /// <summary>Four walls round the field from (−w/2, −h/2) to (w/2, h/2), 0.5 thick.</summary>
    public void AddWalls(float width, float height)
    {
        // Centres lie 0.25 outside the field, which puts the inner faces exactly on its border.
        // The extra 1 in length closes the corners: for width 6 the floor runs from -3.5 to 3.5.
        AddBox("Floor", new Vector2(0f, -height / 2f - 0.25f), new Vector2(width + 1f, 0.5f));
        AddBox("Ceiling", new Vector2(0f, height / 2f + 0.25f), new Vector2(width + 1f, 0.5f));
        AddBox("Left", new Vector2(-width / 2f - 0.25f, 0f), new Vector2(0.5f, height + 1f));
        AddBox("Right", new Vector2(width / 2f + 0.25f, 0f), new Vector2(0.5f, height + 1f));
    }

    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
            World.Step(Dt);
    }
}
