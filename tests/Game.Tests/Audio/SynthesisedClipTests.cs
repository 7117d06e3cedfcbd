/*
 * Checks the game's synthesised sounds by measuring their raw 16-bit samples. The nested Sounds
 * fixture registers and finishes all clips once, and the tests read them from its library; the
 * repeatability test fills a second library and compares the two.
 */
using Volkara.Game.Audio;
using Volkara.Platform.Audio;

namespace Volkara.Game.Tests.Audio;

/// <summary>The game's sounds, made once for the class: lengths, loudness, clean edges and seamless loops.</summary>
public class SynthesisedClipTests : IClassFixture<SynthesisedClipTests.Sounds>
{
    private readonly ClipLibrary _library;

    public SynthesisedClipTests(Sounds sounds)
    {
        _library = sounds.Library;
    }

    public sealed class Sounds
    {
        /// <summary>
        /// The Library initialiser runs before this body, so the library exists when the sounds are
        /// registered. Waiting here keeps the synthesis out of the individual tests.
        /// </summary>
        public Sounds()
        {
            GameSounds.Register(Library);
            Library.WaitAll();
        }

        public ClipLibrary Library { get; } = new();
    }

    /// <summary>
    /// Taken from the game's own list, so an effect added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> EffectNames => new(GameSounds.EffectNames);

    [Fact]
    public void Every_sound_the_game_names_is_registered()
    {
        string[] required =
        [
            "Shot", "Hit", "HitBoss", "Merge", "Button", "Win", "Lose", "Coin", "Damage", "EnemyDie", "BossAppear",
            "Laser", "Thunder", "Fire", "Revive", "Countdown", "Gacha", "LevelUp", "Bgm_Battle", "Bgm_Home",
        ];
        Assert.All(required, name => Assert.NotNull(_library.Get(name)));
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void An_effect_is_short_audible_below_full_scale_and_starts_and_ends_at_rest(string name)
    {
        var clip = _library.Get(name)!;
        var samples = clip.Samples;

        Assert.InRange(clip.Length, 0.03f, 2.5f);
        Assert.InRange(clip.Peak(), 0.3f, 0.95f);
        Assert.True(Rms(samples) > 0.02, $"{name} is nearly silent");
        // A clip that starts or ends far from zero clicks; 100 is about 0.3 % of full scale. The
        // cast to int matters because Math.Abs throws on the lowest short value.
        Assert.InRange(Math.Abs((int)samples[0]), 0, 100);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, 100);
    }

    [Theory]
    [InlineData("Bgm_Battle", 12.8)]
    [InlineData("Bgm_Home", 9.6)]
    public void A_music_loop_is_whole_bars_long_and_its_end_runs_into_its_start_without_a_click(string name, double seconds)
    {
        var clip = _library.Get(name)!;
        var samples = clip.Samples;

        // The frame count must be exact, since a loop even slightly too long or short drifts off
        // the beat with each pass.
        Assert.Equal((int)Math.Round(seconds * clip.SampleRate), clip.FrameCount);
        Assert.InRange(clip.Peak(), 0.5f, 0.95f);
        Assert.True(Rms(samples) > 0.05);
        // Across the seam the wave moves no more than a typical step between neighbouring samples.
        var seam = Math.Abs(samples[^1] - samples[0]);
        Assert.True(seam <= TypicalStep(samples) * 2, $"seam step {seam} against typical {TypicalStep(samples)}");
    }

    [Fact]
    public void Making_the_sounds_again_gives_the_same_samples()
    {
        var again = new ClipLibrary();
        GameSounds.Register(again);
        foreach (var name in _library.Names)
            Assert.True(_library.Get(name)!.Samples.AsSpan().SequenceEqual(again.Get(name)!.Samples), name);
    }

    /// <summary>
    /// Root mean square on a scale where 1 is full: a steady level of 16384 gives 0.5. Squaring as
    /// double avoids integer overflow.
    /// </summary>
    private static double Rms(short[] samples) => Math.Sqrt(samples.Average(s => (double)s * s)) / 32768;

    /// <summary>
    /// Takes the median of the steps between neighbours, so a few sharp attacks do not raise the
    /// limit for the seam: steps 1, 2, 3 and 100 give 3. Needs at least two samples.
    /// </summary>
    private static double TypicalStep(short[] samples)
    {
        var steps = new int[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
            steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        Array.Sort(steps);
        return steps[steps.Length / 2];
    }
}
