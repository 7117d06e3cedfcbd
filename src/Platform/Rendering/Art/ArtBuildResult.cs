namespace Volkara.Platform.Rendering.Art;

/// <summary>What one <see cref="ArtAtlas.Build"/> did: pieces drawn, pages made and where the time went.</summary>
public sealed record ArtBuildResult(int Pieces, int Pages, TimeSpan DrawTime, TimeSpan PackTime)
{
    public TimeSpan Total => DrawTime + PackTime;
}
