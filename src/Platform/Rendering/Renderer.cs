using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Rendering;

/// <summary>
/// Base of everything drawn. A renderer is drawn while it is active and enabled, sorted by its
/// sorting layer, then by the enclosing <see cref="SortingGroup"/>s, then by <see cref="SortingOrder"/>,
/// then by the order renderers were enabled in, so equal keys keep a stable order.
/// </summary>
public abstract class Renderer : Component
{
    private SortingLayerRef _sortingLayer = new();

    public string SortingLayerName
    {
        get => _sortingLayer.Name;
        set => _sortingLayer.Name = value;
    }

    internal int SortingLayerIndex => _sortingLayer.Index;

    public int SortingOrder { get; set; }

    /// <summary>The straight tint; alpha fades the whole renderer.</summary>
    public Color Color { get; set; } = Color.White;

    public virtual RenderSpace Space => RenderSpace.World;

    /// <summary>Set by the render system each time the renderer is enabled; breaks ties in sorting.</summary>
    internal long EnableSequence { get; set; }

    /// <summary>Draws the renderer. <see cref="Painter.View"/> is already set for <see cref="Space"/>.</summary>
    protected internal abstract void Draw(Painter painter);

    protected internal override void OnEnable() => Runtime.GetService<RenderSystem>()?.Add(this);

    protected internal override void OnDisable() => Runtime.GetService<RenderSystem>()?.Remove(this);
}
