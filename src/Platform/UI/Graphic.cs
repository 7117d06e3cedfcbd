using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;

namespace Volkara.Platform.UI;

/// <summary>
/// Base of everything drawn on a UI canvas: a renderer in canvas space, layer "UI", filling its
/// layout rectangle. Graphics do not sort on their own: their <see cref="Canvas"/> draws them in
/// tree order (a parent below its children, earlier siblings below later ones), which is what makes
/// masks and canvas groups nest. <see cref="Renderer.Color"/> is the authored colour; controls such
/// as buttons multiply a state tint over it.
/// </summary>
public abstract class Graphic : Renderer
{
    private RectTransform? _rect;

    protected Graphic()
    {
        SortingLayerName = SortingLayers.UI;
    }

    public override RenderSpace Space => RenderSpace.Canvas;

    /// <summary>Whether pointer hits stop at this graphic (and go to the handlers on or above it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The multiplier a control's state puts over the colour (hover, pressed, disabled).</summary>
    public Color StateTint { get; set; } = Color.White;

    public RectTransform RectTransform
    {
        get
        {
            if (_rect == null || _rect.IsDestroyed)
                _rect = Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();
            return _rect;
        }
    }

    /// <summary>Whether a hit at a world point lands on this graphic.</summary>
    public virtual bool Raycast(Vector2 worldPoint) => RectTransform.ContainsWorldPoint(worldPoint);

    /// <summary>Draws with the colour already multiplied by the state tint and the canvas groups' alpha.</summary>
    protected abstract void DrawGraphic(Painter painter, Color color);

    internal void DrawInCanvas(Painter painter, float groupAlpha)
    {
        var color = UIColors.Multiply(Color, StateTint, groupAlpha);
        if (color.A > 0)
            DrawGraphic(painter, color);
    }

    protected internal sealed override void Draw(Painter painter) => DrawInCanvas(painter, 1f);

    // The canvas draws its graphics; registering them with the render system too would draw them twice.
    protected internal override void OnEnable() { }

    protected internal override void OnDisable() { }
}
