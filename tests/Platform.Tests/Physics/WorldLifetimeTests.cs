/*
 * Checks how worlds and bodies come and go. A runtime has one main world: making another disposes
 * the first and takes its place as the service, and the old bodies are left without a world.
 * Colliders get a static body of their own until a rigidbody joins their node, and get one again
 * when it leaves.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;

namespace Volkara.Platform.Tests.Physics;

[Collection(AetherCollection.Name)]
public class WorldLifetimeTests
{
    [Fact]
    public void The_runtime_steps_its_main_world_in_fixed_steps_and_a_new_battle_world_replaces_the_old()
    {
        var scene = PhysicsScene.Create();
        var first = scene.World;
        var oldBall = scene.AddBall("OldBall", new Vector2(0f, 10f));

        // The world is stepped by the runtime's frames here, not by the test.
        scene.Runtime.RunFrames(60);
        Assert.True(oldBall.Node.Position.Y < 10f - 4f, "one second of fixed steps under gravity");

        var second = PhysicsWorld2D.CreateMain(scene.Runtime);
        Assert.True(first.IsDisposed);
        Assert.Same(second, scene.Runtime.GetService<PhysicsWorld2D>());
        Assert.Null(oldBall.Body.World);
        var newBall = scene.AddBall("NewBall", new Vector2(0f, 10f));
        Assert.Same(second, newBall.Body.World);

        // The old ball's node outlives its world, and must stay where it was while the new ball
        // falls.
        var oldY = oldBall.Node.Position.Y;
        scene.Runtime.RunFrames(30);
        Assert.Equal(oldY, oldBall.Node.Position.Y);
        Assert.True(newBall.Node.Position.Y < 10f);

        // The old battle's nodes go after their world: nothing to remove, nothing thrown.
        scene.Runtime.DestroyImmediate(oldBall.Node);
        // The new ball's body is the one left; destroying the old node must not take it away.
        Assert.Equal(1, second.BodyCount);
        Assert.Throws<ObjectDisposedException>(() => first.Step(PhysicsScene.Dt));
    }

    [Fact]
    public void Colliders_follow_their_rigidbody_in_and_out_whatever_the_order_they_came_in()
    {
        var scene = PhysicsScene.Create();
        var node = scene.Runtime.CreateNode("Thing");
        var collider = node.AddComponent(new CircleCollider2D { Radius = 0.3f });
        Assert.Equal(RigidbodyType2D.Static, collider.AttachedBody!.BodyType);

        var rigidbody = node.AddComponent(new Rigidbody2D());
        Assert.Same(rigidbody.Body, collider.AttachedBody);
        // The collider moved to the rigidbody's body and its former static body is gone, so the
        // count stays at one.
        Assert.Equal(1, scene.World.BodyCount);

        scene.Runtime.DestroyImmediate(rigidbody);
        scene.Step();
        Assert.Equal(RigidbodyType2D.Static, collider.AttachedBody!.BodyType);
        Assert.Equal(1, scene.World.BodyCount);

        // Switching the node off and on must take effect in queries at once, as no step runs in
        // between.
        node.SetActive(false);
        Assert.Equal(0, scene.World.OverlapPoint(Vector2.Zero, new List<Collider2D>()));
        node.SetActive(true);
        Assert.Equal(1, scene.World.OverlapPoint(Vector2.Zero, new List<Collider2D>()));
    }
}
