namespace Volkara.Platform.Audio;

/// <summary>
/// Clips by name. A clip may be registered while it is still being made on another thread (the music
/// loops), or as a recipe that is made on the thread pool the first time anyone asks for the clip, so
/// start-up does not spend its processors on sounds nobody plays yet: <see cref="Get"/> then waits for
/// it, and <see cref="Request"/> lets a caller poll instead. Registration and asking happen on the main
/// thread; only the making runs elsewhere.
/// </summary>
public sealed class ClipLibrary
{
    private readonly Dictionary<string, Task<AudioClip>> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<AudioClip>> _recipes = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _clips.Keys.Concat(_recipes.Keys);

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
        _recipes.Remove(name);
        _clips[name] = making;
    }

    /// <summary>Registers a clip that <paramref name="make"/> makes, on the thread pool, when it is first asked for.</summary>
    public void Register(string name, Func<AudioClip> make)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(make);
        _clips.Remove(name);
        _recipes[name] = make;
    }

    public bool Contains(string name) => _clips.ContainsKey(name) || _recipes.ContainsKey(name);

    /// <summary>True when the clip is registered and made (asking starts the making of a recipe).</summary>
    public bool IsReady(string name) => Making(name) is { IsCompleted: true };

    /// <summary>The clip of that name, waiting for it if it is still being made; null for an unknown name.</summary>
    public AudioClip? Get(string name) => Making(name)?.GetAwaiter().GetResult();

    /// <summary>A request that completes when the clip is ready; it completes at once, empty, for an unknown name.</summary>
    public ClipRequest Request(string name) => new(name, Making(name));

    /// <summary>Makes every registered clip and waits until all are made.</summary>
    public void WaitAll()
    {
        foreach (var name in _recipes.Keys.ToList())
            Making(name);
        Task.WaitAll(_clips.Values.ToArray());
    }

    private Task<AudioClip>? Making(string name)
    {
        if (_clips.TryGetValue(name, out var making))
            return making;
        if (!_recipes.Remove(name, out var make))
            return null;
        return _clips[name] = Task.Run(make);
    }
}
