using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.UI.Events;

namespace Volkara.Platform.UI;

/// <summary>
/// The root of a UI: a renderer in canvas space, layer "UI", that draws the graphics below it in tree
/// order and answers the pointer's hit tests for them. A canvas whose parent has no layout rectangle
/// spans the whole reference canvas (1080 x 1920 units, y up, origin bottom-left), so its node should
/// sit at the world origin unscaled; a canvas below another one is a nested canvas, laid out by its
/// parent but sorted by its own <see cref="Renderer.SortingOrder"/>. Layout is resolved every late step.
/// </summary>
public sealed partial class Canvas : Renderer
{
    private RectTransform? _rect;

    public Canvas()
    {
        SortingLayerName = SortingLayers.UI;
    }

    public override RenderSpace Space => RenderSpace.Canvas;

    public RectTransform RectTransform
    {
        get
        {
            if (_rect == null || _rect.IsDestroyed)
                _rect = Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();
            return _rect;
        }
    }

    /// <summary>True unless the canvas sits below another canvas.</summary>
    public bool IsRoot => Node.Parent?.GetComponentInParent<Canvas>() == null;

    protected internal override void Awake()
    {
        var rect = RectTransform;
        if (rect.Parent != null)
            return;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(ReferenceCanvas.Width, ReferenceCanvas.Height);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Runtime.GetService<UIEventSystem>()?.AddCanvas(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Runtime.GetService<UIEventSystem>()?.RemoveCanvas(this);
    }

    protected internal override void LateUpdate() => LayoutRebuild.Rebuild(RectTransform);
}
