using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI.Events;

namespace Volkara.Platform.UI;

/// <summary>
/// Base of the controls: interactable or not (a non-interactable canvas group above also disables
/// it), and tinted by state: normal, highlighted while the pointer is over it, pressed, disabled.
/// The target graphic defaults to the graphic on the control's own node.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPressable
{
    private Graphic? _target;

    public bool Interactable { get; set; } = true;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public Graphic? TargetGraphic
    {
        get => _target ??= Node.GetComponent<Graphic>();
        set => _target = value;
    }

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>Interactable itself, enabled, and allowed by the canvas groups above.</summary>
    public bool IsPressable => IsInteractable();

    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Node);

    public virtual void OnPointerEnter(PointerEventData eventData) => IsPointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsPointerInside = false;

    public virtual void OnPointerDown(PointerEventData eventData) => IsPointerDown = IsInteractable();

    public virtual void OnPointerUp(PointerEventData eventData) => IsPointerDown = false;

    // Groups and flags change without notice, so the tint follows the state once per frame.
    protected internal override void LateUpdate() => ApplyTint();

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        IsPointerInside = IsPointerDown = false;
        if (TargetGraphic is { } target)
            target.StateTint = Color.White;
    }

    protected void ApplyTint()
    {
        if (TargetGraphic is not { } target)
            return;
        target.StateTint = !IsInteractable() ? Colors.Disabled
            : IsPointerDown ? Colors.Pressed
            : IsPointerInside ? Colors.Highlighted
            : Colors.Normal;
    }
}
