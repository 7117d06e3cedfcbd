namespace Volkara.Platform.Audio;

/// <summary>
/// Clips by name. A clip may be registered while it is still being made on another thread (the music
/// loops): <see cref="Get"/> then waits for it, and <see cref="Request"/> lets a caller poll instead.
/// Registration happens on the main thread; only the making runs elsewhere.
/// </summary>
public sealed class ClipLibrary
{
    private readonly Dictionary<string, Task<AudioClip>> _clips = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _clips.Keys;

    /// <summary>Registers a ready clip under <paramref name="name"/>; a later registration replaces it.</summary>
    public void Register(string name, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Register(name, Task.FromResult(clip));
    }

    /// <summary>Registers a clip that <paramref name="making"/> delivers later.</summary>
    public void Register(string name, Task<AudioClip> making)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(making);
        _clips[name] = making;
    }

    public bool Contains(string name) => _clips.ContainsKey(name);

    /// <summary>True when the clip is registered and made.</summary>
    public bool IsReady(string name) => _clips.TryGetValue(name, out var making) && making.IsCompleted;

    /// <summary>The clip of that name, waiting for it if it is still being made; null for an unknown name.</summary>
    public AudioClip? Get(string name) => _clips.TryGetValue(name, out var making) ? making.GetAwaiter().GetResult() : null;

    /// <summary>A request that completes when the clip is ready; it completes at once, empty, for an unknown name.</summary>
    public ClipRequest Request(string name) => new(name, _clips.GetValueOrDefault(name));

    /// <summary>Waits until every registered clip is made.</summary>
    public void WaitAll() => Task.WaitAll(_clips.Values.ToArray());
}
