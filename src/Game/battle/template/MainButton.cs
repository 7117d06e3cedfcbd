/*
 * Hands the six pointer events to the manager given to Bind, which passes them on to its current
 * level. Events that arrive before Bind are dropped, because the manager is still null. Nothing is
 * filtered by game state here, so a rule about when touch counts belongs in the manager or the
 * level.
 */
using Volkara.Platform.Runtime;
using Volkara.Platform.UI.Events;

namespace Quickframe;

/// <summary>The invisible element over the field: every pointer event goes unchanged to the manager.</summary>
public sealed class MainButton : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler, IPointerClickHandler
{
    private Manager? _manager;

    public void Bind(Manager manager) => _manager = manager;

    public void OnPointerDown(PointerEventData eventData) => _manager?.OnMainButtonDown(eventData);

    public void OnBeginDrag(PointerEventData eventData) => _manager?.OnMainButtonBeginDrag(eventData);

    public void OnDrag(PointerEventData eventData) => _manager?.OnMainButtonDrag(eventData);

    public void OnEndDrag(PointerEventData eventData) => _manager?.OnMainButtonEndDrag(eventData);

    public void OnPointerUp(PointerEventData eventData) => _manager?.OnMainButtonUp(eventData);

    public void OnPointerClick(PointerEventData eventData) => _manager?.OnMainButtonClick(eventData);
}
