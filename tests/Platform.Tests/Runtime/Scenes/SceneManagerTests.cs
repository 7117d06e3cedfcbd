/*
 * Checks how the scene manager loads, replaces and unloads scenes. A scene is built from the
 * resource template of the same name, and a request only takes effect in the next runtime.Frame,
 * so each test asks, runs a frame and then looks at Scenes.Loaded, which is in load order. Scene
 * roots are checked for destruction to show that leaving the list also tears down the nodes.
 */
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Scenes;

namespace Volkara.Platform.Tests.Runtime.Scenes;

public class SceneManagerTests
{
    private sealed class Marker : Component
    {
    }

    private static GameRuntime CreateWithScenes(MemoryLog? log = null)
    {
        var runtime = TestRuntime.Create(log);
        foreach (var name in new[] { "Home", "Battle", "Popup" })
        {
            // Each scene holds one active and one inactive Marker, so counting markers tells both
            // how many scenes are live and whether inactive nodes were searched.
            runtime.Resources.RegisterTemplate(name, () =>
            {
                var root = new Node(name + " content");
                root.AddComponent<Marker>();
                var hidden = new Node("hidden", root);
                hidden.SetActive(false);
                hidden.AddComponent<Marker>();
                return root;
            });
        }
        return runtime;
    }

    [Fact]
    public void Loads_complete_on_the_next_frame_single_replaces_and_additive_adds()
    {
        var runtime = CreateWithScenes();
        var kept = runtime.CreateNode("App");
        runtime.Scenes.DontDestroyOnLoad(kept);
        // Unlike the kept node, this one has no protection, so the single load must destroy it
        // although it belongs to no loaded scene.
        var stray = runtime.CreateNode("Stray");

        var home = runtime.Scenes.LoadAsync("Home", SceneLoadMode.Single);
        Assert.False(home.IsDone);
        runtime.Frame(TestRuntime.Frame);
        Assert.True(home.IsDone);
        Assert.True(stray.IsDestroyed);
        Assert.False(kept.IsDestroyed);

        var popup = runtime.Scenes.LoadAsync("Popup", SceneLoadMode.Additive);
        runtime.Frame(TestRuntime.Frame);
        Assert.Equal(["Home", "Popup"], runtime.Scenes.Loaded.Select(s => s.Name));
        // Two scenes with one active marker each give 2; counting the hidden ones gives 4.
        Assert.Equal(2, runtime.FindObjectsOfType<Marker>().Count);
        Assert.Equal(4, runtime.FindObjectsOfType<Marker>(includeInactive: true).Count);

        runtime.Scenes.LoadAsync("Battle", SceneLoadMode.Single);
        runtime.Frame(TestRuntime.Frame);
        Assert.Equal(["Battle"], runtime.Scenes.Loaded.Select(s => s.Name));
        Assert.True(popup.Scene!.Root.IsDestroyed);
        Assert.False(kept.IsDestroyed);
    }

    [Fact]
    public void Unload_removes_the_latest_scene_of_the_name_and_unknown_names_are_logged()
    {
        var log = new MemoryLog();
        var runtime = CreateWithScenes(log);
        runtime.Scenes.LoadAsync("Home", SceneLoadMode.Single);
        runtime.Scenes.LoadAsync("Popup", SceneLoadMode.Additive);
        runtime.Scenes.LoadAsync("Popup", SceneLoadMode.Additive);
        runtime.Frame(TestRuntime.Frame);
        // Both popups share a name, so the last entry is kept to tell which of them the unload
        // removed.
        var latest = runtime.Scenes.Loaded[^1];

        var unload = runtime.Scenes.UnloadAsync("Popup");
        var completions = 0;
        // Subscribing after the request is in time, because the unload does not complete before
        // the next frame.
        unload.Completed += _ => completions++;
        runtime.Frame(TestRuntime.Frame);
        Assert.True(unload.IsDone);
        Assert.Equal(1, completions);
        Assert.True(latest.Root.IsDestroyed);
        Assert.Equal(["Home", "Popup"], runtime.Scenes.Loaded.Select(s => s.Name));

        var missing = runtime.Scenes.LoadAsync("Nowhere", SceneLoadMode.Single);
        runtime.Frame(TestRuntime.Frame);
        // A failed load still completes, so code waiting on it does not hang. Its scene is null,
        // and the loaded scenes stay although the mode was Single.
        Assert.True(missing.IsDone);
        Assert.Null(missing.Scene);
        Assert.Equal(["Home", "Popup"], runtime.Scenes.Loaded.Select(s => s.Name));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("'Nowhere'"));
    }
}
