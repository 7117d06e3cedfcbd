using Volkara.Platform.Runtime;
using Volkara.Platform.UI.Events;

namespace Quickframe;

/// <summary>The base of every level: the six touch hooks the manager forwards, each empty here.</summary>
public abstract class Level : Component
{
    public virtual void OnMainButtonDown(PointerEventData pointer) { }

    public virtual void OnMainButtonBeginDrag(PointerEventData pointer) { }

    public virtual void OnMainButtonDrag(PointerEventData pointer) { }

    public virtual void OnMainButtonEndDrag(PointerEventData pointer) { }

    public virtual void OnMainButtonUp(PointerEventData pointer) { }

    public virtual void OnMainButtonClick(PointerEventData pointer) { }
}
