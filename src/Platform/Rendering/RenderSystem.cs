using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Rendering;

/// <summary>
/// Keeps the enabled renderers and draws them in sorting order: by layer, then by sorting group (the
/// nearest one above a renderer), then by order in layer, then by the order they were enabled in.
/// Registered as a runtime service; renderers find it when they are enabled.
/// </summary>
public sealed class RenderSystem
{
    private static readonly Matrix CanvasToPixels = Matrix.CreateScale(1, -1, 1) * Matrix.CreateTranslation(0, ReferenceCanvas.Height, 0);

    private readonly HashSet<Renderer> _renderers = new(ReferenceEqualityComparer.Instance);
    private readonly List<Entry> _sorted = new();
    private readonly GameRuntime _runtime;
    private long _sequence;

    private RenderSystem(GameRuntime runtime) => _runtime = runtime;

    public static RenderSystem Attach(GameRuntime runtime)
    {
        var system = new RenderSystem(runtime);
        runtime.AddService(system);
        return system;
    }

    public Camera2D? Camera { get; private set; }

    /// <summary>The resolution scale and multisampling the frame renderer draws with.</summary>
    public RenderQuality Quality { get; } = new();

    public int Count => _renderers.Count;

    /// <summary>Maps canvas units (y up, origin bottom-left) to canvas pixels (y down).</summary>
    public static Matrix CanvasView => CanvasToPixels;

    internal void Add(Renderer renderer)
    {
        renderer.EnableSequence = NextSequence();
        _renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer) => _renderers.Remove(renderer);

    internal long NextSequence() => ++_sequence;

    internal void SetCamera(Camera2D camera) => Camera = camera;

    internal void ClearCamera(Camera2D camera)
    {
        if (Camera == camera)
            Camera = null;
    }

    /// <summary>Draws every renderer once, back to front, with flying bodies blended between their last two steps.</summary>
    public void Render(Painter painter)
    {
        var physics = _runtime.GetService<PhysicsWorld2D>();
        physics?.ShowDrawPoses(_runtime.Clock.FixedStepBlend);
        try
        {
            RenderSorted(painter);
        }
        finally
        {
            physics?.HideDrawPoses();
        }
    }

    private void RenderSorted(Painter painter)
    {
        _sorted.Clear();
        foreach (var renderer in _renderers)
            _sorted.Add(new Entry(renderer, renderer.Node.GetComponentInParent<SortingGroup>()));
        _sorted.Sort(static (a, b) => a.CompareTo(b));

        var worldView = Camera?.WorldToCanvas ?? Matrix.Identity;
        foreach (var entry in _sorted)
        {
            var renderer = entry.Renderer;
            painter.View = renderer.Space == RenderSpace.World ? worldView : CanvasToPixels;
            painter.Blend = BlendMode.Alpha;
            try
            {
                renderer.Draw(painter);
            }
            catch (Exception exception) when (renderer.Runtime.Report(renderer, exception))
            {
                painter.ResetClip();
            }
        }
        painter.ResetClip();
        _sorted.Clear();
    }

    private readonly record struct Entry(Renderer Renderer, SortingGroup? Group)
    {
        private int Layer => Group?.SortingLayerIndex ?? Renderer.SortingLayerIndex;

        private int Order => Group?.SortingOrder ?? Renderer.SortingOrder;

        public int CompareTo(Entry other)
        {
            var c = Layer.CompareTo(other.Layer);
            if (c != 0)
                return c;
            c = Order.CompareTo(other.Order);
            if (c != 0)
                return c;
            if (Group != other.Group)
                return Sequence.CompareTo(other.Sequence);
            c = Renderer.SortingLayerIndex.CompareTo(other.Renderer.SortingLayerIndex);
            if (c != 0)
                return c;
            c = Renderer.SortingOrder.CompareTo(other.Renderer.SortingOrder);
            return c != 0 ? c : Renderer.EnableSequence.CompareTo(other.Renderer.EnableSequence);
        }

        // Renderers of one group stay together, placed by when the group was enabled.
        private long Sequence => Group?.Sequence ?? Renderer.EnableSequence;
    }
}
