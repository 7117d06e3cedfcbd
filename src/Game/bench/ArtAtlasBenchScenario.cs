using System.Diagnostics;
using Volkara.Game.Art.Shared;
using Volkara.Platform.Bench;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Bench;

/// <summary>
/// What drawing and packing the shared art costs at start-up: the first build (with SkiaSharp's own
/// start) is reported apart, then each measured unit is one complete build of a fresh atlas.
/// </summary>
public sealed class ArtAtlasBenchScenario : IBenchScenario
{
    private const int MeasuredBuilds = 8;

    public string Name => "art_atlas_build";

    public BenchResult Run()
    {
        var first = Stopwatch.StartNew();
        ArtBuildResult last;
        using (var atlas = new ArtAtlas())
        {
            SharedArt.RegisterAll(atlas);
            last = atlas.Build();
        }
        var firstMs = first.Elapsed.TotalMilliseconds;

        var sampler = new FrameSampler(MeasuredBuilds);
        for (var i = 0; i < MeasuredBuilds; i++)
        {
            sampler.Begin();
            using var atlas = new ArtAtlas();
            SharedArt.RegisterAll(atlas);
            last = atlas.Build();
            sampler.End();
        }
        var result = sampler.ToResult(Name);
        result.Extra["first_build_ms"] = Math.Round(firstMs, 2);
        result.Extra["pieces"] = last.Pieces;
        result.Extra["pages"] = last.Pages;
        result.Extra["draw_ms"] = Math.Round(last.DrawTime.TotalMilliseconds, 2);
        result.Extra["pack_ms"] = Math.Round(last.PackTime.TotalMilliseconds, 2);
        return result;
    }
}
