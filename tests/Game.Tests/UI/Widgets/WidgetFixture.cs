using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Tweening;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;

namespace Volkara.Game.Tests.UI.Widgets;

/// <summary>
/// The app's long-lived objects as the application root holds them (view controller, input blocker,
/// popup service) over a home view that is already showing, in a runtime with the UI and tweens.
/// </summary>
public sealed class WidgetFixture : IDisposable
{
    public WidgetFixture()
    {
        Runtime = new GameRuntime(Log) { RethrowExceptions = true };
        RenderSystem.Attach(Runtime);
        Events = UIEventSystem.Attach(Runtime);
        TweenManager.Install(Runtime);
        FontLibrary.Attach(Runtime, Path.Combine(AppContext.BaseDirectory, "content"));
        Runtime.Resources.RegisterTemplate(nameof(HomeView), () =>
        {
            var root = new Node(nameof(HomeView));
            root.AddComponent<Canvas>();
            root.AddComponent<HomeView>();
            return root;
        });
        var app = Runtime.CreateNode("App");
        Runtime.Scenes.DontDestroyOnLoad(app);
        Controller = app.AddComponent<UIViewController>();
        Blocker = InputBlocker.Create(app, atlas: null);
        Popups = PopupService.Attach(Runtime, Controller, Blocker);
        Controller.ChangeView<HomeView>(null);
        Frames(3);
    }

    public MemoryLog Log { get; } = new();

    public GameRuntime Runtime { get; }

    public UIEventSystem Events { get; }

    public UIViewController Controller { get; }

    public InputBlocker Blocker { get; }

    public PopupService Popups { get; }

    /// <summary>The texts of the popups on screen.</summary>
    public string[] PopupTexts =>
        Runtime.FindObjectsOfType<PopupView>().SelectMany(v => v.Node.GetComponentsInChildren<Label>()).Select(l => l.Text).Where(t => t.Length > 0).ToArray();

    public static PopupView.Param Popup(string title, string? cancel = null, Action? onOk = null, Action? onCancel = null) => new()
    {
        title = title,
        message = $"The message of {title}.",
        okButtonTitle = "OK",
        cancelButtonTitle = cancel,
        onOkClicked = onOk,
        onCancelClicked = onCancel,
    };

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Runtime.Frame(1f / 60f);
    }

    /// <summary>The centre of the top-most shown UI node of that name, in canvas units.</summary>
    public Vector2 CentreOf(string name) => Events.FindTopmost(name)!.GetComponent<RectTransform>()!.WorldRect.Center;

    public void Click(string name)
    {
        var at = CentreOf(name);
        Events.Press(at);
        Events.Release(at);
        Frames();
    }

    public void Dispose() => Runtime.DisposeServices();

    public sealed class HomeView : UIView
    {
    }
}
