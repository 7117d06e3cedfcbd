/*
 * Provides small views that tests register in place of full screens, under the names the launch
 * routes use. Register puts a view in the directory and a matching scene template in the runtime's
 * resources; both are needed before a route can open it. Once the view is started, Showing finds
 * it and the test reads its parameter.
 */
using UIKit;
using Volkara.Platform.Runtime;

namespace Volkara.Game.Tests.App;

/// <summary>Stand-ins for the screens the launch view routes to, each recording the parameter it started with.</summary>
internal static class TestViews
{
    public abstract class RecordingView : UIView
    {
        public object? startParam { get; private set; }

        /// <summary>
        /// Tells a view started with null from one that was never started, since startParam is null
        /// in both cases.
        /// </summary>
        public bool started { get; private set; }

        public override void StartWith(object? param)
        {
            startParam = param;
            started = true;
        }
    }

    public sealed class MainScene : RecordingView
    {
        public sealed record Param(int level);
    }

    public sealed class FooterView : RecordingView;

    public sealed class StageSelectView : RecordingView;

    public sealed class UILevelSelectView : RecordingView;

    /// <summary>Registers all four with their scenes, as the battle and home screens will register themselves.</summary>
    public static void RegisterAll(GameRuntime runtime, ViewDirectory views)
    {
        Register<MainScene>(runtime, views, route => new MainScene.Param(route.level));
        Register<StageSelectView>(runtime, views);
        Register<UILevelSelectView>(runtime, views);
        // The route carries the first tab as a name, which is looked up when the route is taken:
        // StageSelectView gives that view's type, and no tab gives null.
        Register<FooterView>(runtime, views, route => route.firstTab == null ? null : views.Find(route.firstTab));
    }

    public static void Register<T>(GameRuntime runtime, ViewDirectory views, Func<LaunchRoute, object?>? launchParam = null) where T : RecordingView, new()
    {
        views.Register<T>(launchParam);
        // The template is registered under the bare type name, so the class names here must match
        // the view names in the routes.
        runtime.Resources.RegisterTemplate(typeof(T).Name, () =>
        {
            var root = new Node(typeof(T).Name);
            root.AddComponent<T>();
            return root;
        });
    }

    /// <summary>
    /// An instance that exists but has not been started does not count, so waiting for a result
    /// also guarantees that startParam is set.
    /// </summary>
    public static T? Showing<T>(GameRuntime runtime) where T : RecordingView => runtime.FindObjectsOfType<T>().FirstOrDefault(view => view.started);
}
