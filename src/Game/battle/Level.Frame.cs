using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.UI.Events;

public partial class Level
{
    private const float NoAim = 0.00001f;

    protected override void Update()
    {
        _hitSoundTimer += Clock.DeltaTime;
        if (_state == State.Battle && ballRecycleFinishCount >= _waitBallCount)
            MergeBalls();
        if (_isPressing)
            _gameManager.physicsSimulator?.Simulate(parts.shooter.shotDirection * gameSettings.shotForce);
    }

    /// <summary>Leaving the aiming state ends any aim in progress, so no preview outlives it.</summary>
    private void SetState(State next)
    {
        _state = next;
        if (next == State.ReadyToShoot || !_isPressing)
            return;
        _isPressing = false;
        _gameManager.physicsSimulator?.Hide();
    }

    public override void OnMainButtonDown(PointerEventData pointer) => Aim(pointer);

    public override void OnMainButtonDrag(PointerEventData pointer) => Aim(pointer);

    public override void OnMainButtonUp(PointerEventData pointer)
    {
        if (_state != State.ReadyToShoot)
            return;
        SetShotDirection(pointer.Position);
        _isPressing = false;
        _gameManager.physicsSimulator?.Hide();
        ShootBall(parts.shooter.shotDirection);
    }

    private void Aim(PointerEventData pointer)
    {
        if (_state != State.ReadyToShoot)
            return;
        SetShotDirection(pointer.Position);
        _isPressing = true;
    }

    /// <summary>Aims from the launch point towards a pointer position in canvas units (y up); any direction is valid.</summary>
    public void SetShotDirection(Vector2 canvasPosition)
    {
        var camera = _gameManager.fieldCamera;
        var world = camera != null
            ? camera.CanvasToWorldPoint(new Vector2(canvasPosition.X, ReferenceCanvas.Height - canvasPosition.Y))
            : new Vector3(canvasPosition, 0);
        var v = world - parts.shooter.initPos.Position;
        v.Z = 0;
        var length = v.Length();
        parts.shooter.Aim(length > NoAim ? v / length : Vector3.Zero);
    }
}
