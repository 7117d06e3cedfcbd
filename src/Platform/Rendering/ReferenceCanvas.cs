namespace Volkara.Platform.Rendering;

/// <summary>The reference canvas everything is drawn into: portrait 1080 × 1920, letterboxed into the window.</summary>
public static class ReferenceCanvas
{
    public const int Width = 1080;
    public const int Height = 1920;
}
