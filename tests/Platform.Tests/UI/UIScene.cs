using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tests.Rendering.Text;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;

namespace Volkara.Platform.Tests.UI;

/// <summary>A runtime with a render system, a UI dispatcher, the game's fonts and one canvas, plus builders for UI nodes.</summary>
internal sealed class UIScene : IDisposable
{
    public UIScene()
    {
        Runtime = TestRuntime.Create();
        Render = RenderSystem.Attach(Runtime);
        Events = UIEventSystem.Attach(Runtime);
        Fonts = TestFonts.Load();
        Runtime.AddService(Fonts);
        Canvas = Runtime.CreateNode("Canvas").AddComponent<Canvas>();
    }

    public GameRuntime Runtime { get; }

    public RenderSystem Render { get; }

    public UIEventSystem Events { get; }

    public FontLibrary Fonts { get; }

    public Canvas Canvas { get; }

    /// <summary>A node with a layout rectangle of <paramref name="size"/> whose pivot sits at <paramref name="position"/> from the parent's centre.</summary>
    public static RectTransform Rect(string name, Node parent, Vector2 position, Vector2 size)
    {
        var rect = new Node(name, parent).AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public RectTransform Rect(string name, Vector2 position, Vector2 size) => Rect(name, Canvas.Node, position, size);

    public static Image Image(string name, Node parent, Vector2 position, Vector2 size)
    {
        var node = Rect(name, parent, position, size).Node;
        return node.AddComponent<Image>();
    }

    public static Button Button(string name, Node parent, Vector2 position, Vector2 size, Action onClick)
    {
        var image = Image(name, parent, position, size);
        var button = image.Node.AddComponent<Button>();
        button.Clicked += onClick;
        return button;
    }

    /// <summary>Runs one frame of 1/60 s, which handles the queued input first.</summary>
    public void Frame(int count = 1) => Runtime.RunFrames(count);

    /// <summary>Presses, moves by <paramref name="delta"/> in <paramref name="steps"/> frames, and releases.</summary>
    public void Drag(Vector2 from, Vector2 delta, int steps)
    {
        Events.Press(from);
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            Events.Move(from + delta * i / steps);
            Frame();
        }
        Events.Release(from + delta);
        Frame();
    }

    public void Click(Vector2 at)
    {
        Events.Press(at);
        Events.Release(at);
        Frame();
    }

    public void Dispose() => Fonts.Dispose();
}
