using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Tweening;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;

namespace Volkara.Game.Tests.UI.Kit;

/// <summary>
/// A table on a canvas: a 600 x 1000 viewport at the canvas centre (x 240..840, y 460..1460) whose
/// content hangs from its top edge (or, running right to left, from its right edge).
/// </summary>
public sealed class TableFixture
{
    public static readonly Vector2 ViewportSize = new(600, 1000);

    public TableFixture(UITableViewDirection direction = UITableViewDirection.TopToBottom, Vector2? viewport = null)
    {
        Runtime = new GameRuntime(Log) { RethrowExceptions = true };
        RenderSystem.Attach(Runtime);
        Events = UIEventSystem.Attach(Runtime);
        TweenManager.Install(Runtime);
        var canvas = Runtime.CreateNode("Canvas").AddComponent<Canvas>();
        var view = new Node("Table", canvas.Node).AddComponent<RectTransform>();
        view.SizeDelta = viewport ?? ViewportSize;
        // An invisible graphic makes the whole viewport take presses and the wheel, gaps between cells too.
        view.Node.AddComponent<Image>().Color = Color.Transparent;
        view.Node.AddComponent<RectMask>();
        Content = new Node("Content", view.Node).AddComponent<RectTransform>();
        var vertical = direction == UITableViewDirection.TopToBottom;
        Content.AnchorMin = vertical ? new Vector2(0, 1) : new Vector2(1, 0);
        Content.AnchorMax = Vector2.One;
        Content.Pivot = vertical ? new Vector2(0.5f, 1) : new Vector2(1, 0.5f);
        Content.SizeDelta = Vector2.Zero;
        Scroll = view.Node.AddComponent(new ScrollView { Content = Content, Horizontal = !vertical, Vertical = vertical, Inertia = false });
        Table = view.Node.AddComponent(new UITableView { direction = direction });
    }

    public MemoryLog Log { get; } = new();

    public GameRuntime Runtime { get; }

    public UIEventSystem Events { get; }

    public ScrollView Scroll { get; }

    public RectTransform Content { get; }

    public UITableView Table { get; }

    /// <summary>How far the content has been scrolled from its start along the list.</summary>
    public float Scrolled
    {
        get => Table.direction == UITableViewDirection.TopToBottom ? Content.AnchoredPosition.Y : -Content.AnchoredPosition.X;
        set => Content.AnchoredPosition = Table.direction == UITableViewDirection.TopToBottom ? new Vector2(0, value) : new Vector2(-value, 0);
    }

    public float ContentLength => Table.direction == UITableViewDirection.TopToBottom ? Content.Size.Y : Content.Size.X;

    /// <summary>The indices of the loaded cells, ascending.</summary>
    public int[] Loaded => Table.GetAllLoadedCells().Select(c => c.index!.Value).Order().ToArray();

    /// <summary>A cell's rectangle relative to the content's top-left corner, y down: (left, top) and size.</summary>
    public (Vector2 TopLeft, Vector2 Size) Placed(int index)
    {
        var cell = Table.GetLoadedCell(index)!.worldRect;
        var content = Content.WorldRect;
        return (new Vector2(cell.X - content.X, content.YMax - cell.YMax), cell.Size);
    }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Runtime.Frame(1f / 60f);
    }

    /// <summary>Scrolls to <paramref name="distance"/> from the start and lets the table catch up in the late step.</summary>
    public void ScrollTo(float distance)
    {
        Scrolled = distance;
        Frames();
    }
}
