using Volkara.Platform.Audio;

namespace Volkara.Game.Audio;

/// <summary>
/// Registers the game's sounds as recipes, each made on the thread pool when it is first asked for, so
/// the processors go to the first screen at start-up. Every recipe is a pure function of its code, so
/// the samples are the same every run (<see cref="ClipLibrary.Get"/> waits for a clip,
/// <see cref="ClipLibrary.Request"/> does not).
/// </summary>
public static class GameSounds
{
    public static IEnumerable<string> EffectNames => EffectRecipes.All.Select(r => r.Name);

    public static void Register(ClipLibrary library)
    {
        library.Register(SoundNames.BgmBattle, MusicRecipes.Battle);
        library.Register(SoundNames.BgmHome, MusicRecipes.Home);
        foreach (var (name, make) in EffectRecipes.All)
            library.Register(name, make);
    }
}
