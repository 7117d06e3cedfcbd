using Microsoft.Xna.Framework;
using Volkara.Platform.UI.Events;

public partial class Level
{
    protected override void Update()
    {
        _effects.Update(Clock.DeltaTime);
        if (_state == State.Battle && _volley.allHome)
            MergeBalls();
        _volley.Update();
    }

    /// <summary>Leaving the aiming state ends any aim in progress, so no preview outlives it.</summary>
    internal void SetState(State next)
    {
        _state = next;
        if (next != State.ReadyToShoot)
            _volley.EndAim();
    }

    public override void OnMainButtonDown(PointerEventData pointer) => _volley.Aim(pointer);

    public override void OnMainButtonDrag(PointerEventData pointer) => _volley.Aim(pointer);

    public override void OnMainButtonUp(PointerEventData pointer) => _volley.Release(pointer);

    /// <summary>Aims from the launch point towards a pointer position in canvas units (y up); any direction is valid.</summary>
    public void SetShotDirection(Vector2 canvasPosition) => _volley.SetShotDirection(canvasPosition);
}
