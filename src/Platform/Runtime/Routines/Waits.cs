namespace Volkara.Platform.Runtime.Routines;

/// <summary>
/// Waits <see cref="Seconds"/> of game time, counted from the frame of the yield. It ends on the first
/// frame whose game time is at least that far on; the overshoot does not carry into the next wait.
/// A zero or negative wait ends on the next frame. The object holds no state, so one can be reused.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>As <see cref="WaitForSeconds"/>, in real time: the time scale does not touch it.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until the predicate holds; tested once per frame, at the yield and then once per frame.</summary>
public sealed class WaitUntil(Func<bool> predicate) : IYieldInstruction
{
    public bool KeepWaiting => !predicate();
}

/// <summary>Waits while the predicate holds; tested once per frame, at the yield and then once per frame.</summary>
public sealed class WaitWhile(Func<bool> predicate) : IYieldInstruction
{
    public bool KeepWaiting => predicate();
}
