namespace Volkara.Platform.Audio.Sounds;

/// <summary>
/// Makes the game's sounds at start-up. Every recipe is a pure function of its code, so making them on
/// the thread pool gives the same samples every run; registering returns at once and the clips
/// become ready over the next few hundred milliseconds, while the rest of the game starts
/// (<see cref="ClipLibrary.Get"/> waits for a clip, <see cref="ClipLibrary.Request"/> does not).
/// </summary>
public static class GameSounds
{
    public static IEnumerable<string> EffectNames => EffectRecipes.All.Select(r => r.Name);

    public static void Register(ClipLibrary library)
    {
        // The loops take longest, so they start first rather than queue behind the effects.
        library.Register(SoundNames.BgmBattle, Task.Run(MusicRecipes.Battle));
        library.Register(SoundNames.BgmHome, Task.Run(MusicRecipes.Home));
        foreach (var (name, make) in EffectRecipes.All)
            library.Register(name, Task.Run(make));
    }
}
