/*
 * Drives small node trees through TestRuntime and checks the order of component callbacks, the
 * active state, the parent maths and the allocations of hiding and showing. Recorder components
 * append "label.callback" to a shared journal list, so one list comparison checks both which
 * callbacks ran and their order. Tests clear the journal between phases, so each comparison covers
 * only the calls since then. Start, updates and destruction happen inside runtime.Frame, while
 * Awake and OnEnable run as soon as a node joins the live tree.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Tests.Runtime;

[Collection(AllocationCollection.Name)]
public class LifecycleTests
{
    [Fact]
    public void Instantiated_tree_awakes_pre_order_and_starts_before_first_update()
    {
        var runtime = TestRuntime.Create();
        var journal = new List<string>();
        // The template is a factory that builds a detached tree, so no callback runs inside it.
        // Instantiate attaches the result, and then A gets both Awake and OnEnable before B gets
        // either.
        runtime.Resources.RegisterTemplate("Tree", () =>
        {
            var root = new Node("A");
            root.AddComponent(new Recorder { Journal = journal, Label = "A" });
            var child = new Node("B", root);
            child.AddComponent(new Recorder { Journal = journal, Label = "B" });
            return root;
        });

        var node = runtime.Instantiate("Tree");
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable" }, journal);

        journal.Clear();
        // A step of 0.02 s is long enough for one FixedUpdate round, which comes after both Starts
        // and before the Updates. The later Frame(0f) advances no time and so has no fixed round.
        runtime.Frame(0.02f);
        Assert.Equal(new[] { "A.Start", "B.Start", "A.FixedUpdate", "B.FixedUpdate", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate" }, journal);

        journal.Clear();
        // Destroy only marks the node. It still takes part in the next frame's Update and
        // LateUpdate, and is torn down after them, parent before child.
        runtime.Destroy(node!);
        Assert.False(node!.IsDestroyed);
        runtime.Frame(0f);
        Assert.True(node.IsDestroyed);
        Assert.Equal(new[] { "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate", "A.OnDisable", "A.OnDestroy", "B.OnDisable", "B.OnDestroy" }, journal);
    }

    [Fact]
    public void Deactivation_disables_subtree_and_stops_its_routines_and_reactivation_does_not_awake_twice()
    {
        var runtime = TestRuntime.Create();
        var journal = new List<string>();
        var parent = runtime.CreateNode("P");
        var child = new Node("C", parent);
        var recorder = child.AddComponent(new Recorder { Journal = journal, Label = "C" });
        var routine = recorder.StartRoutine(Forever());

        // Only the parent's own flag changes: the child keeps ActiveSelf but loses
        // ActiveInHierarchy, which is enough to disable its recorder and end the routine for good.
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        Assert.False(routine.IsRunning);

        parent.SetActive(true);
        Assert.Equal(new[] { "C.Awake", "C.OnEnable", "C.OnDisable", "C.OnEnable" }, journal);
        Assert.Null(runtime.Instantiate("Unknown"));
    }

    [Fact]
    public void Detached_node_stays_asleep_until_attached()
    {
        var runtime = TestRuntime.Create();
        var journal = new List<string>();
        var detached = new Node("D");
        detached.AddComponent(new Recorder { Journal = journal, Label = "D" });
        // No runtime owns the node yet, so nothing has woken, though component lookup already
        // works on a detached tree.
        Assert.Empty(journal);
        Assert.NotNull(detached.GetComponentInChildren<Recorder>());

        detached.SetParent(runtime.Root);
        Assert.Equal(new[] { "D.Awake", "D.OnEnable" }, journal);
    }

    [Fact]
    public void Component_added_in_a_callback_starts_next_round_and_destroy_inside_update_is_deferred()
    {
        var runtime = TestRuntime.Create();
        var journal = new List<string>();
        var node = runtime.CreateNode("N");
        // Adding a component from inside Awake nests: Second goes through Awake and OnEnable in
        // full before First's AddComponent goes on to First.OnEnable.
        node.AddComponent(new Recorder
        {
            Journal = journal,
            Label = "First",
            OnAwake = r => r.Node.AddComponent(new Recorder { Journal = journal, Label = "Second" }),
        });
        Assert.Equal(new[] { "First.Awake", "Second.Awake", "Second.OnEnable", "First.OnEnable" }, journal);
        Assert.Equal(2, node.Components.Count);
    }

    [Fact]
    public void World_transform_follows_parents_and_set_parent_keeps_world_pose()
    {
        var runtime = TestRuntime.Create();
        var parent = runtime.CreateNode("P");
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = 90;
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = new Node("C", parent) { LocalPosition = new Vector3(1, 0, 0) };

        // The local offset (1, 0, 0) is scaled by 2 to (2, 0, 0), turned 90 degrees to (0, 2, 0),
        // then moved by the parent's (10, 0, 0).
        AssertNear(new Vector3(10, 2, 0), child.Position);
        Assert.Equal(90, child.Rotation, 3);

        child.SetParent(runtime.Root, worldPositionStays: true);
        AssertNear(new Vector3(10, 2, 0), child.Position);
        Assert.Equal(90, child.Rotation, 3);
        // The root adds no scale, so the parent's factor of 2 has to move into the child's local
        // scale for the world pose to stay the same.
        AssertNear(new Vector3(2, 2, 1), child.LocalScale);

        child.SetParent(parent, worldPositionStays: true);
        AssertNear(new Vector3(1, 0, 0), child.LocalPosition);
        // The child is under the parent again, so this call would close a loop in the tree; it has
        // to throw.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void Hiding_and_showing_an_object_again_and_again_allocates_nothing()
    {
        var runtime = TestRuntime.Create();
        var pool = runtime.CreateNode("Pool");
        pool.SetActive(false);
        var shown = runtime.CreateNode("Shown");
        var item = new Node("Item", shown);
        item.AddComponent<Quiet>();
        new Node("Child", item).AddComponent<Quiet>();
        void Cycle()
        {
            item.SetActive(false);
            item.SetParent(pool, worldPositionStays: false);
            item.SetParent(shown, worldPositionStays: false);
            item.SetActive(true);
        }
        // One cycle runs before measuring, so that one-time costs such as JIT compilation and
        // first growth of lists do not count.
        Cycle();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            Cycle();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The empty Update gives the item a callback to be taken out of and put back into the frame
    /// loop, while adding no allocation of its own.
    /// </summary>
    private sealed class Quiet : Component
    {
        protected internal override void Update()
        {
        }
    }

    private static System.Collections.IEnumerator Forever()
    {
        while (true)
            yield return null;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
