namespace Volkara.Platform.Rendering;

/// <summary>
/// How finely the canvas is rendered: the render target is the reference canvas times <see cref="Scale"/>
/// (shown letterboxed like the full-size one, so a lower scale only softens the picture), drawn with
/// <see cref="MultiSampleCount"/> samples per pixel. Game code adapts both to the measured frame time;
/// the frame renderer picks a change up at its next frame. Held by the <see cref="RenderSystem"/>.
/// </summary>
public sealed class RenderQuality
{
    /// <summary>Below this a 1080 × 1920 canvas no longer reads (about 270 × 480).</summary>
    public const float MinScale = 0.25f;

    public float Scale { get; private set; } = 1f;

    public int MultiSampleCount { get; private set; } = 1;

    /// <summary>Sets both at once; a scale outside [<see cref="MinScale"/>, 1] is clamped (non-finite means 1), a sample count other than 1, 2, 4 or 8 means 1.</summary>
    public void Set(float scale, int multiSampleCount)
    {
        Scale = float.IsFinite(scale) ? Math.Clamp(scale, MinScale, 1f) : 1f;
        MultiSampleCount = multiSampleCount is 1 or 2 or 4 or 8 ? multiSampleCount : 1;
    }
}
