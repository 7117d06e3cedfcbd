using Volkara.Platform.Rendering;

namespace Orvel.RiruzUredav;

public sealed partial class SystemService
{
    private readonly RenderResolution _resolution = new();

    public float renderScale => _resolution.renderScale;

    public int physicalWidth => _resolution.physicalWidth;

    public int physicalHeight => _resolution.physicalHeight;

    public float physicalDpi => _resolution.physicalDpi;

    public int ScreenWidth => (int)MathF.Ceiling(renderScale * physicalWidth);

    public int ScreenHeight => (int)MathF.Ceiling(renderScale * physicalHeight);

    public float ScreenDpi => physicalDpi * renderScale;

    public ResolutionSettings.RenderPreset? ActivePreset => _resolution.activePreset;

    /// <summary>
    /// Renders at <paramref name="dpi"/> (never above the screen's own density, never with a shorter side
    /// below <see cref="ResolutionSettings.minVmin"/>) with <paramref name="msaa"/> samples; on the desktop
    /// that is the render target's scale and multisampling. Returns the density in effect.
    /// </summary>
    public float UpdateResolution(float dpi, int msaa) =>
        _resolution.Update(resolutionSettings, dpi, msaa, Log, Runtime.GetService<RenderSystem>());

    /// <summary>Adapts the quality to the measured milliseconds per frame and records it when it changed.</summary>
    public void TryChangeResolution(double avgFrameTime)
    {
        if (Record == null || !(avgFrameTime > 0) || !double.IsFinite(avgFrameTime))
            return;
        var (newDpi, newMsaa) = _resolution.Adapt(avgFrameTime, Record.urpDpi, Record.msaa, Log);
        if (newDpi == Record.urpDpi && newMsaa == Record.msaa)
            return;
        Record.urpDpi = UpdateResolution(newDpi, newMsaa);
        Record.msaa = newMsaa;
        Save();
    }
}
