using Volkara.Game.Art.Shared;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Tests.Art;

/// <summary>The whole shared atlas, built once for the tests that read it (no device: the pages stay on the CPU).</summary>
public sealed class SharedAtlasFixture : IDisposable
{
    public SharedAtlasFixture()
    {
        SharedArt.RegisterAll(Atlas);
        Result = Atlas.Build();
    }

    public ArtAtlas Atlas { get; } = new();

    public ArtBuildResult Result { get; }

    public void Dispose() => Atlas.Dispose();
}
