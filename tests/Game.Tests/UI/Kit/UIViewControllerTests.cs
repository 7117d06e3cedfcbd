/*
 * Checks a controller that keeps a stack of view levels, a level being one main view with its
 * sub-views. Calls such as ChangeView and AddSubView change the recorded stack at once, while the
 * views themselves load, start and go away over later frames; the tests therefore look at the
 * stack before running frames and at the objects and callbacks after. Views are stand-alone
 * classes that write their name and start parameter to a common journal. Fixture builds the
 * runtime, registers a template for these views and creates the controller.
 */
using UIKit;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Game.Tests.UI.Kit;

public class UIViewControllerTests
{
    private abstract class RecordingView : UIView
    {
        /// <summary>
        /// The runtime creates the views, so they report through one static list. Fixture clears it
        /// on construction, and xUnit runs the tests of a class one after another, so their entries
        /// do not mix.
        /// </summary>
        public static readonly List<string> Journal = new();

        /// <summary>
        /// A missing parameter is written as "null", which lets a test tell a view rebuilt without
        /// its parameter from one that never started.
        /// </summary>
        public override void StartWith(object? param) => Journal.Add($"{GetType().Name}({param ?? "null"})");
    }

    private sealed class HomeView : RecordingView { }

    private sealed class TabView : RecordingView { }

    private sealed class OverlayView : RecordingView { }

    private sealed class GachaView : RecordingView { }

    private sealed class Fixture
    {
        /// <summary>
        /// Pass false when a test expects a failure and wants to read it from the log.
        /// </summary>
        public Fixture(bool rethrow = true)
        {
            RecordingView.Journal.Clear();
            Runtime = new GameRuntime(Log) { RethrowExceptions = rethrow };
            Register<HomeView>();
            Register<TabView>();
            Register<OverlayView>();
            Register<GachaView>();
            var app = Runtime.CreateNode("App");
            // Changing the view loads a scene, and the controller's node has to outlive that.
            Runtime.Scenes.DontDestroyOnLoad(app);
            Controller = app.AddComponent<UIViewController>();
        }

        public MemoryLog Log { get; } = new();

        public GameRuntime Runtime { get; }

        public UIViewController Controller { get; }

        public List<string> Journal => RecordingView.Journal;

        public void Frames(int count = 3)
        {
            for (var i = 0; i < count; i++)
                Runtime.Frame(1f / 60f);
        }

        /// <summary>
        /// The template is found by the bare class name and holds just the view component, so a new
        /// view class in these tests must be registered in the constructor too.
        /// </summary>
        private void Register<T>() where T : UIView, new() =>
            Runtime.Resources.RegisterTemplate(typeof(T).Name, () =>
            {
                var root = new Node(typeof(T).Name);
                root.AddComponent<T>();
                return root;
            });
    }

    [Fact]
    public void Change_view_updates_the_stack_at_once_and_starts_the_view_after_its_scene_loads()
    {
        var f = new Fixture();
        Assert.Null(f.Controller.GetCurrentViewType());
        var completed = 0;

        f.Controller.ChangeView<HomeView>("p1", () => completed++);
        Assert.Equal(typeof(HomeView), f.Controller.GetCurrentViewType());
        // The type is known already, but the view has not started: StartWith runs only once frames
        // pass.
        Assert.Empty(f.Journal);
        Assert.Empty(f.Controller.EnumerateCurrentSubViewTypes());

        f.Frames();
        Assert.Equal(["HomeView(p1)"], f.Journal);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Sub_views_are_added_in_order_and_the_latest_of_a_class_is_removed_first()
    {
        var f = new Fixture();
        f.Controller.ChangeView<HomeView>("home", null);
        f.Controller.AddSubView<TabView>("a", null);
        f.Controller.AddSubView<OverlayView>(null);
        f.Controller.AddSubView<TabView>("b", null);
        f.Frames();
        Assert.Equal([typeof(TabView), typeof(OverlayView), typeof(TabView)], f.Controller.EnumerateCurrentSubViewTypes());

        var order = new List<string>();
        f.Controller.RemoveSubView<TabView>(() => order.Add("removed tab"));
        f.Controller.RemoveSubView<GachaView>(() => order.Add("nothing to remove"));
        // With no sub-view of that class the callback comes at once, whereas a real removal calls
        // back only after frames have run. So the second call finishes first.
        Assert.Equal(["nothing to remove"], order);
        f.Frames();
        Assert.Equal(["nothing to remove", "removed tab"], order);
        // The order shows which TabView went: removing the earlier one would have left OverlayView
        // before TabView.
        Assert.Equal([typeof(TabView), typeof(OverlayView)], f.Controller.EnumerateCurrentSubViewTypes());
        // Searching by the base class finds views of the various kinds; the main view is left out
        // to count sub-views.
        Assert.Equal(2, f.Runtime.FindObjectsOfType<RecordingView>().Count(v => v is not HomeView));

        f.Controller.RemoveAllSubViews(() => order.Add("all removed"));
        Assert.Empty(f.Controller.EnumerateCurrentSubViewTypes());
        f.Frames();
        Assert.Equal("all removed", order[^1]);
        Assert.Single(f.Runtime.FindObjectsOfType<RecordingView>());

        var atOnce = false;
        f.Controller.RemoveAllSubViews(() => atOnce = true);
        Assert.True(atOnce);
    }

    [Fact]
    public void Back_view_rebuilds_the_earlier_level_with_its_stored_parameters()
    {
        var f = new Fixture();
        f.Controller.ChangeView<HomeView>("home", null);
        f.Controller.AddSubView<TabView>("tab", null);
        // The flag keeps the parameter out of the stored level. The view is still rebuilt on the
        // way back, but starts with null instead of "secret".
        f.Controller.AddSubView<OverlayView>("secret", null, doNotCacheObject: true);
        f.Frames();
        f.Controller.ChangeView<GachaView>("draw", null);
        f.Frames();
        Assert.Equal(2, f.Controller.levelCount);
        f.Journal.Clear();

        var completed = false;
        f.Controller.BackView(() => completed = true);
        // Going back rebuilds a main view and two sub-views, so more frames are run than by
        // default.
        f.Frames(6);

        Assert.True(completed);
        Assert.Equal(1, f.Controller.levelCount);
        Assert.Equal(["HomeView(home)", "TabView(tab)", "OverlayView(null)"], f.Journal);
        Assert.Equal(typeof(HomeView), f.Controller.GetCurrentViewType());
        Assert.Equal([typeof(TabView), typeof(OverlayView)], f.Controller.EnumerateCurrentSubViewTypes());
        Assert.Empty(f.Runtime.FindObjectsOfType<GachaView>());
    }

    /// <summary>
    /// With two levels on the stack a step of 1 reaches too far back. The level count stays 2 in
    /// both cases, so the callback is what tells them apart.
    /// </summary>
    [Theory]
    [InlineData(1, "Can not back view.", 2)]
    [InlineData(-1, "StepBackIndex must be more than 0.", 2)]
    public void Back_view_with_too_few_levels_or_a_negative_step_logs_the_error(int step, string error, int levelsAfter)
    {
        var f = new Fixture();
        f.Controller.ChangeView<HomeView>(null);
        f.Frames();
        f.Controller.ChangeView<GachaView>(null);
        f.Frames();

        var completed = false;
        f.Controller.BackView(() => completed = true, step);
        f.Frames(4);

        Assert.True(f.Log.Contains(LogLevel.Error, error));
        Assert.Equal(levelsAfter, f.Controller.levelCount);
        // A negative step rebuilds the current level; too large a step changes nothing and never completes.
        Assert.Equal(step < 0, completed);
    }

    [Fact]
    public void Adding_a_sub_view_to_an_empty_stack_fails_before_anything_loads()
    {
        // The exception must not end the test, because what counts is the state it leaves: no
        // level, no started view and no completion.
        var f = new Fixture(rethrow: false);
        var completed = false;
        f.Controller.AddSubView<TabView>(() => completed = true);
        f.Frames();
        Assert.False(completed);
        Assert.Null(f.Controller.GetCurrentViewType());
        Assert.Empty(f.Journal);
        Assert.Contains(f.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("no view is showing"));
    }

    [Fact]
    public void Removing_a_sub_view_that_is_still_loading_calls_its_load_off()
    {
        var f = new Fixture();
        f.Controller.ChangeView<HomeView>(null);
        f.Frames();

        var removed = false;
        f.Controller.AddSubView<OverlayView>(null);
        // No frame has run since the sub-view was added, so it is removed before its load can
        // finish.
        f.Controller.RemoveSubView<OverlayView>(() => removed = true);
        f.Frames();

        Assert.True(removed);
        Assert.Empty(f.Controller.EnumerateCurrentSubViewTypes());
        Assert.Empty(f.Runtime.FindObjectsOfType<OverlayView>());
        // Calling off a load is normal, so it must leave no warning or error in the log.
        Assert.DoesNotContain(f.Log.Entries, e => e.Level != LogLevel.Information);
    }
}
