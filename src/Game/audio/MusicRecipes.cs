using Volkara.Platform.Audio;
using Volkara.Platform.Audio.Synthesis;

namespace Volkara.Game.Audio;

/// <summary>
/// The two music loops. Tempos are chosen so a beat is a whole number of samples at 44.1 kHz
/// (150 and 100 beats a minute), which keeps the loop length exact.
/// </summary>
internal static class MusicRecipes
{
    private readonly record struct Chord(int Bass, int[] Tones);

    private readonly record struct MelodyNote(double Beat, double Beats, int Note);

    // A minor, i - VI - III - VII twice, turning on E major so the last bar leads back to the first.
    private static readonly Chord[] BattleChords =
    [
        new(45, [57, 60, 64]), new(41, [57, 60, 65]), new(48, [55, 60, 64]), new(43, [55, 59, 62]),
        new(45, [57, 60, 64]), new(41, [57, 60, 65]), new(43, [55, 59, 62]), new(40, [56, 59, 64]),
    ];

    private static readonly MelodyNote[] BattleMelody =
    [
        new(0, 1, 69), new(1, 0.5, 72), new(1.5, 1, 76), new(2.5, 0.5, 74), new(3, 1, 72),
        new(4, 1, 69), new(5, 0.5, 72), new(5.5, 1, 77), new(6.5, 0.5, 76), new(7, 1, 72),
        new(8, 1, 67), new(9, 0.5, 72), new(9.5, 1, 76), new(10.5, 0.5, 79), new(11, 1, 76),
        new(12, 1.5, 74), new(13.5, 0.5, 71), new(14, 1, 67), new(15, 1, 71),
        new(16, 1, 76), new(17, 1, 81), new(18, 0.5, 79), new(18.5, 0.5, 76), new(19, 1, 72),
        new(20, 1, 77), new(21, 1, 81), new(22, 0.5, 79), new(22.5, 0.5, 77), new(23, 1, 76),
        new(24, 1, 74), new(25, 1, 79), new(26, 0.5, 77), new(26.5, 0.5, 74), new(27, 1, 71),
        new(28, 1, 68), new(29, 1, 71), new(30, 1.5, 76), new(31.5, 0.5, 71),
    ];

    // C major, I - vi - IV - V: calm, for the home screens.
    private static readonly Chord[] HomeChords =
    [
        new(48, [60, 64, 67]), new(45, [60, 64, 69]), new(41, [60, 65, 69]), new(43, [59, 62, 67]),
    ];

    private static readonly MelodyNote[] HomeMelody =
    [
        new(0, 1, 76), new(1, 1, 79), new(2, 1.5, 84), new(3.5, 0.5, 83),
        new(4, 1.5, 81), new(5.5, 0.5, 79), new(6, 2, 76),
        new(8, 1, 77), new(9, 1, 81), new(10, 1, 84), new(11, 1, 81),
        new(12, 1.5, 79), new(13.5, 0.5, 77), new(14, 1, 74), new(15, 1, 71),
    ];

    public static AudioClip Battle()
    {
        var loop = new MusicLoop(150, 4, BattleChords.Length);
        for (var bar = 0; bar < BattleChords.Length; bar++)
        {
            var chord = BattleChords[bar];
            var start = bar * 4.0;
            loop.Chord(Instruments.Pad, start, 4, chord.Tones);
            for (var eighth = 0; eighth < 8; eighth++)
            {
                var beat = start + eighth * 0.5;
                loop.Note(Instruments.BattleBass, beat, 0.4, chord.Bass + (eighth % 2 == 1 ? 12 : 0), eighth % 4 == 0 ? 1f : 0.8f);
                loop.Note(Instruments.Arp, beat, 0.25, chord.Tones[eighth % 3] + 12, eighth % 2 == 0 ? 1f : 0.7f);
                loop.Hit(Instruments.Hat, beat, eighth % 2 == 1 ? 1f : 0.6f);
            }
            foreach (var kick in new[] { 0, 2, 2.5 })
                loop.Hit(Instruments.Kick, start + kick);
            foreach (var snare in new[] { 1.0, 3.0 })
            {
                loop.Hit(Instruments.Snare, start + snare);
                loop.Hit(Instruments.SnareBody, start + snare);
            }
        }
        foreach (var note in BattleMelody)
            loop.Note(Instruments.BattleLead, note.Beat, note.Beats * 0.9, note.Note);
        return loop.ToClip(SoundNames.BgmBattle, 0.8f);
    }

    public static AudioClip Home()
    {
        var loop = new MusicLoop(100, 4, HomeChords.Length);
        for (var bar = 0; bar < HomeChords.Length; bar++)
        {
            var chord = HomeChords[bar];
            var start = bar * 4.0;
            loop.Chord(Instruments.Pad, start, 4, chord.Tones, 0.8f);
            loop.Note(Instruments.HomeBass, start, 1.8, chord.Bass);
            loop.Note(Instruments.HomeBass, start + 2, 1.8, chord.Bass + 7, 0.8f);
            for (var beat = 0; beat < 4; beat++)
            {
                loop.Note(Instruments.Bell, start + beat + 0.5, 0.5, chord.Tones[beat % 3] + 12, 0.8f);
                loop.Hit(Instruments.Shaker, start + beat + 0.5);
            }
            loop.Hit(Instruments.Kick, start, 0.6f);
            loop.Hit(Instruments.Kick, start + 2.5, 0.4f);
        }
        foreach (var note in HomeMelody)
            loop.Note(Instruments.HomeLead, note.Beat, note.Beats * 0.92, note.Note);
        return loop.ToClip(SoundNames.BgmHome, 0.75f);
    }
}
