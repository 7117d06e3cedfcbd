namespace Volkara.Platform.Audio;

/// <summary>A clip asked for by name that may still be being made; poll <see cref="IsDone"/> once per frame.</summary>
public sealed class ClipRequest
{
    private readonly Task<AudioClip>? _making;

    internal ClipRequest(string name, Task<AudioClip>? making)
    {
        Name = name;
        _making = making;
    }

    public string Name { get; }

    public bool IsDone => _making == null || _making.IsCompleted;

    /// <summary>The clip once done; null while not done and for a name the library does not know.</summary>
    public AudioClip? Clip => _making is { IsCompleted: true } ? _making.GetAwaiter().GetResult() : null;
}
