using Orvel.RiruzUredav;
using Volkara.Game.Audio;

/// <summary>What the screens play: the battle's and the home screens' music, and the jingles of a result.</summary>
public static class GameMusic
{
    private const float FadeSeconds = 0.6f;

    public static void Battle() => Play(SoundNames.BgmBattle);

    public static void Home() => Play(SoundNames.BgmHome);

    public static void Win() => SoundManager.Instance?.PlaySe(SoundNames.Win);

    public static void Lose() => SoundManager.Instance?.PlaySe(SoundNames.Lose);

    /// <summary>Cross-fades to the music unless it already plays, so tab changes on the home screen keep it going.</summary>
    private static void Play(string name) => SoundManager.Instance?.PlayBgm(name, fadeOutDuration: FadeSeconds, fadeInDuration: FadeSeconds, overlapDuration: FadeSeconds);
}
