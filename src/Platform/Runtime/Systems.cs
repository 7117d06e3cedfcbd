namespace Volkara.Platform.Runtime;

/// <summary>Reads input devices and dispatches pointer and key events; runs first in a frame.</summary>
public interface IInputSystem
{
    void DispatchInput();
}

/// <summary>Runs once per fixed step, after the components' FixedUpdate (physics, then fixed-step tweens).</summary>
public interface IFixedStepSystem
{
    void FixedStep(float fixedDeltaTime);
}

/// <summary>Runs once per frame after the routines (tweens and delayed calls: game time, then real time).</summary>
public interface IFrameSystem
{
    void FrameStep(GameClock clock);
}
