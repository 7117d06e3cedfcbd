using System.Diagnostics;
using Volkara.Game.Audio;
using Volkara.Platform.Audio;
using Volkara.Platform.Bench;

namespace Volkara.Game.Bench;

/// <summary>
/// What the synthesised sounds cost at start-up: a unit is registering every clip and waiting until all
/// are made. The first round is the real start-up figure (the code is not compiled yet) and is reported
/// apart, with the time the caller itself spends registering.
/// </summary>
public sealed class AudioSynthesisBenchScenario : IBenchScenario
{
    private const int Rounds = 10;

    public string Name => "audio_synthesis";

    public BenchResult Run()
    {
        var cold = Stopwatch.StartNew();
        var library = new ClipLibrary();
        GameSounds.Register(library);
        var registerMs = cold.Elapsed.TotalMilliseconds;
        library.WaitAll();
        var coldReadyMs = cold.Elapsed.TotalMilliseconds;

        var sampler = new FrameSampler(Rounds);
        for (var i = 0; i < Rounds; i++)
        {
            sampler.Begin();
            var round = new ClipLibrary();
            GameSounds.Register(round);
            round.WaitAll();
            sampler.End();
        }

        var clips = library.Names.Select(library.Get).ToList();
        var result = sampler.ToResult(Name);
        result.Extra["cold_register_ms"] = Math.Round(registerMs, 2);
        result.Extra["cold_ready_ms"] = Math.Round(coldReadyMs, 2);
        result.Extra["clips"] = clips.Count;
        result.Extra["audio_seconds"] = Math.Round(clips.Sum(c => c!.Length), 2);
        return result;
    }
}
