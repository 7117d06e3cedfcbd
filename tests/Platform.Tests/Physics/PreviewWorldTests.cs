/*
 * Compares a separate preview world, stepped by hand, with the main world it copies. The static
 * colliders are copied first, then a ball made directly as a body is shot through the copy and its
 * path recorded. The same shot in the main world must follow that path step by step. Preview
 * contacts are read from the list of the last step, and the field's handlers must hear nothing of
 * them.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;

namespace Volkara.Platform.Tests.Physics;

[Collection(AetherCollection.Name)]
public class PreviewWorldTests
{
    private const float Radius = 0.15f;
    private static readonly Vector2 Launch = new(0f, 6f);
    private static readonly Vector2 Shot = new Vector2(0.45f, -1f) * 12f;

    [Fact]
    public void A_hand_stepped_copy_of_the_field_traces_the_path_a_real_shot_takes_and_calls_no_handler()
    {
        var scene = BuildField(out var journals);
        using var preview = new PhysicsWorld2D(scene.World.Layers);
        // Four walls and three blocks.
        Assert.Equal(4 + 3, preview.CopyStaticsFrom(scene.World));
        var previewBall = preview.CreateBody(RigidbodyType2D.Dynamic, Launch);
        // The preview ball has no node or components, so its friction, restitution, bullet and
        // sleep settings are given by hand. They have to match what ConfigureAsBall gives the real
        // ball, or the two paths would part.
        previewBall.AddCircle(Radius, Vector2.Zero, friction: 0f, restitution: 1f);
        previewBall.IsBullet = true;
        previewBall.SleepingAllowed = false;
        previewBall.AddImpulse(Shot);
        var previewPath = new List<Vector2>();
        var previewEnters = 0;
        for (var i = 0; i < 150; i++)
        {
            preview.Step(PhysicsScene.Dt);
            previewPath.Add(previewBall.Position);
            // LastStepEvents is read after every step, because it holds the events of that one
            // step.
            previewEnters += preview.LastStepEvents.Count(e => e.Kind == ContactEventKind.Enter && e.Involves(previewBall));
        }

        // This must come before the real ball is shot, since that shot does fill the journals.
        Assert.All(journals, j => Assert.Empty(j.Events));
        Assert.True(previewEnters >= 3, $"the preview ball bounced {previewEnters} times");

        var ball = scene.AddBall("Ball", Launch, Radius);
        ball.ConfigureAsBall();
        ball.Body.AddImpulse(Shot);
        for (var i = 0; i < 150; i++)
        {
            scene.Step();
            // Positions are compared at each step, so a failure names the first step at which the
            // paths differ.
            Assert.True(Vector2.Distance(previewPath[i], new Vector2(ball.Node.Position.X, ball.Node.Position.Y)) < 1e-3f,
                $"step {i}: preview {previewPath[i]}, shot {ball.Node.Position}");
        }
        // Proves that the journals were able to record, which gives the earlier check for empty
        // ones its meaning.
        Assert.True(journals.Sum(j => j.Events.Count) > 0, "the real shot does reach the field's handlers");
    }

    [Fact]
    public void Preview_contacts_name_the_collider_they_copy_so_the_caller_can_tell_what_was_hit()
    {
        var scene = BuildField(out _);
        using var preview = new PhysicsWorld2D(scene.World.Layers);
        preview.CopyStaticsFrom(scene.World);
        // Block0's top is at 2.5 and the ball's lowest point at 2.65, so at speed 5 it lands
        // within two steps.
        var ball = preview.CreateBody(RigidbodyType2D.Dynamic, new Vector2(-1f, 2.8f));
        ball.AddCircle(Radius, Vector2.Zero, 0f, 1f);
        ball.Velocity = new Vector2(0f, -5f);

        ContactEvent2D? first = null;
        for (var i = 0; i < 50 && first == null; i++)
        {
            preview.Step(PhysicsScene.Dt);
            if (preview.LastStepEvents.Count > 0)
                first = preview.LastStepEvents[0];
        }

        // The event names both sides; seen from the ball, the other node is the one whose collider
        // was copied, and the normal points up towards the ball.
        var collision = first!.Value.ViewFrom(ball);
        Assert.Equal("Block0", collision.OtherNode!.Name);
        Assert.True(collision.Normal.Y > 0.99f);
    }

    private static PhysicsScene BuildField(out List<ContactJournal> journals)
    {
        var scene = PhysicsScene.Create();
        scene.AddWalls(6f, 14f);
        scene.AddBox("Block0", new Vector2(-1f, 2f), new Vector2(1f, 1f));
        scene.AddBox("Block1", new Vector2(1.5f, -1f), new Vector2(1.2f, 0.6f));
        scene.AddBox("Block2", new Vector2(-0.5f, -4f), new Vector2(2f, 0.5f));
        // Every node under the root gets a journal here, before any ball exists, so the list
        // covers the walls and blocks alone.
        journals = scene.Runtime.Root.Children.Select(n => n.AddComponent(new ContactJournal())).ToList();
        scene.Step();
        return scene;
    }
}
