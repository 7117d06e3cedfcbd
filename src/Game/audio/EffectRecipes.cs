using Volkara.Platform.Audio;
using Volkara.Platform.Audio.Synthesis;

namespace Volkara.Game.Audio;

/// <summary>
/// The sound effects as code. Each one's peak sets its loudness against the others: frequent small
/// sounds (shot, hit, button) sit lower than the rare big ones (boss, thunder, castle damage).
/// </summary>
internal static partial class EffectRecipes
{
    public static readonly IReadOnlyList<(string Name, Func<AudioClip> Make)> All =
    [
        (SoundNames.Shot, () => Shot().Render().ToClip(SoundNames.Shot, 0.55f)),
        (SoundNames.Hit, () => Hit(520, Waveform.Square, 11).Render().ToClip(SoundNames.Hit, 0.6f)),
        (SoundNames.Hit2, () => Hit(640, Waveform.Triangle, 12).Render().ToClip(SoundNames.Hit2, 0.6f)),
        (SoundNames.Hit3, () => Hit(430, Waveform.Saw, 13).Render().ToClip(SoundNames.Hit3, 0.6f)),
        (SoundNames.HitBoss, () => HitBoss().Render().ToClip(SoundNames.HitBoss, 0.8f)),
        (SoundNames.Merge, () => Merge().Render().ToClip(SoundNames.Merge, 0.65f)),
        (SoundNames.Damage, () => Damage().Render().ToClip(SoundNames.Damage, 0.9f)),
        (SoundNames.EnemyDie, () => EnemyDie().Render().ToClip(SoundNames.EnemyDie, 0.65f)),
        (SoundNames.BossAppear, () => BossAppear().Render().ToClip(SoundNames.BossAppear, 0.9f)),
        (SoundNames.Laser, () => Laser().Render().ToClip(SoundNames.Laser, 0.6f)),
        (SoundNames.Thunder, () => Thunder().Render().ToClip(SoundNames.Thunder, 0.9f)),
        (SoundNames.Fire, () => Fire().Render().ToClip(SoundNames.Fire, 0.7f)),
        (SoundNames.Button, () => Button().Render().ToClip(SoundNames.Button, 0.45f)),
        (SoundNames.Coin, () => Coin().Render().ToClip(SoundNames.Coin, 0.5f)),
        (SoundNames.Countdown, () => Countdown().Render().ToClip(SoundNames.Countdown, 0.55f)),
        (SoundNames.Win, () => Win().Render().ToClip(SoundNames.Win, 0.8f)),
        (SoundNames.Lose, () => Lose().Render().ToClip(SoundNames.Lose, 0.7f)),
        (SoundNames.Revive, () => Revive().Render().ToClip(SoundNames.Revive, 0.75f)),
        (SoundNames.Gacha, () => Gacha().Render().ToClip(SoundNames.Gacha, 0.75f)),
        (SoundNames.LevelUp, () => LevelUp().Render().ToClip(SoundNames.LevelUp, 0.75f)),
    ];

    private static Tone Noise(double duration, float decay, float volume, double lowPass = 0, double highPass = 0, uint seed = 1) => new()
    {
        Wave = Waveform.Noise,
        Frequency = 0,
        Duration = duration,
        Envelope = Envelope.Percussive(decay),
        Volume = volume,
        LowPass = lowPass,
        HighPass = highPass,
        Seed = seed,
    };

    private static Tone Ping(int midiNote, float decay, float volume, Waveform wave = Waveform.Sine) => new()
    {
        Wave = wave,
        Frequency = Notes.Hz(midiNote),
        Duration = 0.02,
        Envelope = Envelope.Percussive(decay),
        Volume = volume,
    };
}
