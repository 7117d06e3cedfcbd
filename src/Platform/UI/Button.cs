using Volkara.Platform.UI.Events;

namespace Volkara.Platform.UI;

/// <summary>A control that raises <see cref="Clicked"/> on a click (press and release on it, no drag) while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            Clicked?.Invoke();
    }

    /// <summary>Clicks the button from code (a key) when it is shown and interactable; returns whether it did.</summary>
    public bool TryPress()
    {
        if (!Node.ActiveInHierarchy || !IsInteractable())
            return false;
        Clicked?.Invoke();
        return true;
    }
}
