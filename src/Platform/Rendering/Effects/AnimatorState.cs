namespace Volkara.Platform.Rendering.Effects;

/// <summary>
/// A named animation of an <see cref="Animator"/>: a length in seconds and the code that poses the
/// node for a normalized time (0 at the start, 1 at the end).
/// </summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, float length, bool loop, Action<float>? pose, Action? ended)
    {
        Name = name;
        Length = Math.Max(length, 0f);
        Loop = loop;
        Pose = pose;
        Ended = ended;
    }

    public string Name { get; }

    /// <summary>Seconds from start to end at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    internal Action<float>? Pose { get; }

    /// <summary>Runs when a state that does not loop reaches its end.</summary>
    internal Action? Ended { get; }

    public override string ToString() => Name;
}
