/*
 * Checks which enter, stay and exit events reach the components of two touching nodes, and in what
 * order. Journals on the nodes record what they receive while the test steps the world, changes
 * velocity, layers, body types or nodes, and steps again. Handlers run when the world can already
 * be changed, so an event may cause further events in the same dispatch. Layer rules are tested
 * both before a contact and during one.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;

namespace Volkara.Platform.Tests.Physics;

[Collection(AetherCollection.Name)]
public class ContactDispatchTests
{
    [Fact]
    public void A_resting_ball_gets_enter_then_a_stay_per_step_from_the_next_step_on_then_exit_when_it_leaves()
    {
        var scene = PhysicsScene.Create();
        var floor = scene.AddBox("Floor", new Vector2(0f, -0.5f), new Vector2(4f, 1f));
        var floorJournal = floor.AddComponent(new ContactJournal());
        // With radius 0.15 the ball starts 0.15 above the floor's top at y = 0, so it is falling
        // when it lands.
        var ball = scene.AddBall("Ball", new Vector2(0f, 0.3f));
        var journal = ball.Node.AddComponent(new ContactJournal());

        var stepsToEnter = 0;
        // Stops at the first event, and gives up after 100 steps so that a missing contact fails
        // the test instead of hanging it.
        while (journal.Events.Count == 0 && stepsToEnter++ < 100)
            scene.Step();

        // The step in which the contact begins delivers the enter alone.
        Assert.Equal(["Enter:Floor"], journal.Lines);
        var enter = journal.Events[0];
        Assert.Equal(1, enter.PointCount);
        // The normal points from the other shape towards the receiver: up for the ball, and down
        // for the floor in the check further on.
        Assert.True(Vector2.Distance(new Vector2(0f, 1f), enter.Normal) < 1e-4f, $"normal {enter.Normal}");
        Assert.True(enter.RelativeVelocity.Y < 0f, "the ball was falling into the floor");
        Assert.True(Math.Abs(enter.Point.Y) < 0.02f, $"point {enter.Point}");
        Assert.True(Vector2.Distance(new Vector2(0f, -1f), floorJournal.Events.Single().Normal) < 1e-4f);

        scene.Step(3);
        Assert.Equal(["Enter:Floor", "Stay:Floor", "Stay:Floor", "Stay:Floor"], journal.Lines);

        // At 5 units per second the ball rises about 0.1 per step, so two steps are enough to part
        // it from the floor.
        ball.Body.Velocity = new Vector2(0f, 5f);
        scene.Step(2);
        Assert.Equal("Exit:Floor", journal.Lines.Last());
        // An exit carries no contact points, since the shapes no longer touch; handlers must not
        // read one from it.
        Assert.Equal(0, journal.Events[^1].PointCount);
        Assert.Equal("Exit:Ball", floorJournal.Lines.Last());
    }

    [Fact]
    public void An_enter_handler_may_change_body_types_disable_and_add_bodies_because_the_world_is_unlocked()
    {
        var scene = PhysicsScene.Create();
        var floor = scene.AddBox("Floor", new Vector2(0f, -0.5f), new Vector2(4f, 1f));
        var ball = scene.AddBall("Ball", new Vector2(0f, 1f));
        var other = scene.AddBall("Other", new Vector2(3f, 3f));
        var journal = ball.Node.AddComponent(new ContactJournal
        {
            OnEnter = _ =>
            {
                // Each of these changes alters the world from inside a handler: body type,
                // velocity, another body's simulation and a new box.
                ball.Body.BodyType = RigidbodyType2D.Kinematic;
                ball.Body.Velocity = Vector2.Zero;
                other.Body.Simulated = false;
                scene.AddBox("Spawned", new Vector2(5f, 0f), Vector2.One);
            },
        });
        floor.AddComponent(new ContactJournal());

        scene.Step(60);

        Assert.Equal(RigidbodyType2D.Kinematic, ball.Body.BodyType);
        // Turning kinematic ended the contact with the static floor; the exit reached the ball in the same dispatch.
        Assert.Equal(["Enter:Floor", "Exit:Floor"], journal.Lines);
        Assert.NotNull(scene.Runtime.Root.FindChild("Spawned"));
        // A kinematic body ignores gravity, so with zero velocity its height must stay exactly
        // equal over the next ten steps.
        var restingY = ball.Body.Position.Y;
        scene.Step(10);
        Assert.Equal(restingY, ball.Body.Position.Y);
    }

    /// <summary>
    /// The text only names the case in the test output; the two flags say whether the layer pair is
    /// ignored and whether the ball excludes the enemy layer.
    /// </summary>
    public static TheoryData<string, bool, bool> Filters => new()
    {
        { "both collide", false, false },
        { "layer pair ignored", true, false },
        { "enemy layer excluded by the ball", false, true },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void The_layer_matrix_and_excluded_layers_decide_whether_a_ball_meets_a_box(string _, bool ignorePair, bool excludeEnemy)
    {
        var scene = PhysicsScene.Create();
        const int ballLayer = 3, enemyLayer = 5;
        scene.World.Layers.SetName(ballLayer, "Ball");
        scene.World.Layers.SetName(enemyLayer, "Enemy");
        // The flag is passed in both directions, so false states outright that the pair collides.
        scene.World.Layers.IgnoreLayerCollision(ballLayer, enemyLayer, ignorePair);
        var enemy = scene.AddBox("Enemy", new Vector2(0f, -0.5f), new Vector2(4f, 1f), enemyLayer);
        var ball = scene.AddBall("Ball", new Vector2(0f, 0.5f), layer: ballLayer);
        if (excludeEnemy)
            ball.Body.ExcludedLayers = scene.World.Layers.GetMask("Enemy");
        var journal = ball.Node.AddComponent(new ContactJournal());
        var enemyJournal = enemy.AddComponent(new ContactJournal());

        // One second is enough either way: a ball that meets the box stays above y = 0, and one
        // that does not falls about 5 units.
        scene.Step(50);

        var meets = !ignorePair && !excludeEnemy;
        Assert.Equal(meets, journal.Events.Count > 0);
        Assert.Equal(meets, enemyJournal.Events.Count > 0);
        Assert.Equal(meets, ball.Body.Position.Y > 0f);
    }

    [Fact]
    public void Excluding_a_layer_while_touching_ends_the_contact_and_lets_the_ball_fall_through()
    {
        var scene = PhysicsScene.Create();
        scene.World.Layers.SetName(5, "Enemy");
        scene.AddBox("Enemy", new Vector2(0f, -0.5f), new Vector2(4f, 1f), layer: 5);
        var ball = scene.AddBall("Ball", new Vector2(0f, 0.2f));
        var journal = ball.Node.AddComponent(new ContactJournal());
        // The gap to the box is 0.05, which the fall closes in about five steps, so the contact
        // exists when the layer is excluded.
        scene.Step(10);

        ball.Body.ExcludedLayers = scene.World.Layers.GetMask("Enemy");
        // In 0.6 seconds a free fall covers about 1.8 units, which takes the ball well below -1.
        scene.Step(30);

        Assert.Equal("Exit:Enemy", journal.Lines.Last());
        Assert.True(ball.Body.Position.Y < -1f);
    }

    [Fact]
    public void A_destroyed_node_loses_its_body_hears_nothing_more_and_its_partner_gets_the_exit()
    {
        var scene = PhysicsScene.Create();
        var floor = scene.AddBox("Floor", new Vector2(0f, -0.5f), new Vector2(4f, 1f));
        var floorJournal = floor.AddComponent(new ContactJournal());
        var ball = scene.AddBall("Ball", new Vector2(0f, 0.2f));
        var journal = ball.Node.AddComponent(new ContactJournal());
        scene.Step(10);
        // Both counts are taken before the floor goes, so the checks below measure the effect of
        // its removal alone.
        var bodies = scene.World.BodyCount;
        var floorHeard = floorJournal.Events.Count;

        scene.Runtime.Destroy(floor);
        // A frame is run after Destroy so that the removal has been carried out before bodies are
        // counted.
        scene.Runtime.RunFrames(1);
        scene.Step(20);

        Assert.Equal(bodies - 1, scene.World.BodyCount);
        // The contact ended because the floor was destroyed, and the destroyed side must not be
        // told of it; the ball alone gets the exit.
        Assert.Equal(floorHeard, floorJournal.Events.Count);
        Assert.Equal("Exit:Floor", journal.Lines.Last());
        Assert.True(ball.Body.Position.Y < -0.5f, "the ball falls where the floor was");
        Assert.Equal(0, scene.World.OverlapPoint(new Vector2(0f, -0.5f), new List<Collider2D>()));
    }
}
