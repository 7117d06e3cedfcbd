using Microsoft.Xna.Framework;
using Volkara.Platform.UI;

namespace Volkara.Platform.Tests.UI;

/// <summary>
/// A vertical list: an 800-unit viewport at the canvas centre (y 560..1360) clipping a 2000-unit
/// content that hangs from its top, with a button 100 units below the content's top.
/// </summary>
internal sealed class ScrollFixture : IDisposable
{
    public static readonly Vector2 ButtonCentre = new(540, 1260);

    public ScrollFixture(float contentHeight = 2000f)
    {
        var viewport = UIScene.Image("Viewport", Scene.Canvas.Node, Vector2.Zero, new Vector2(600, 800));
        viewport.Node.AddComponent<RectMask>();
        Content = UIScene.Rect("Content", viewport.Node, Vector2.Zero, new Vector2(0, contentHeight));
        Content.AnchorMin = new Vector2(0, 1);
        Content.AnchorMax = new Vector2(1, 1);
        Content.Pivot = new Vector2(0.5f, 1);
        View = viewport.Node.AddComponent(new ScrollView { Content = Content, Horizontal = false });
        var button = UIScene.Button("Button", Content.Node, Vector2.Zero, new Vector2(400, 150), () => Clicks++);
        var rect = button.Node.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, -100);
        Button = button;
        View.ValueChanged += _ => ValueChanges++;
    }

    public UIScene Scene { get; } = new();

    public ScrollView View { get; }

    public RectTransform Content { get; }

    public Button Button { get; }

    public int Clicks { get; private set; }

    public int ValueChanges { get; private set; }

    /// <summary>How far the content has been scrolled up from its top resting place.</summary>
    public float Scrolled => Content.AnchoredPosition.Y;

    public void Dispose() => Scene.Dispose();
}
