using System.Globalization;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime.Logging;

namespace Orvel.RiruzUredav;

/// <summary>
/// The render quality over the screen: the scale of the render target below the screen's own density,
/// the preset of the settings that fits it, and how the measured frame time moves density and samples.
/// </summary>
public sealed class RenderResolution
{
    private const float FastFps = 55f;
    private const float SlowFps = 24f;

    public float renderScale { get; private set; } = 1f;

    public int physicalWidth { get; private set; }

    public int physicalHeight { get; private set; }

    public float physicalDpi { get; private set; }

    public ResolutionSettings.RenderPreset? activePreset { get; private set; }

    public void UseScreen(SystemServiceDevices.Screen screen) =>
        (physicalWidth, physicalHeight, physicalDpi) = (screen.width, screen.height, screen.dpi);

    /// <summary>
    /// Renders at <paramref name="dpi"/> (never above the screen's own density, never with a shorter side
    /// below the settings' minimum) with <paramref name="msaa"/> samples. Returns the density in effect.
    /// </summary>
    public float Update(ResolutionSettings settings, float dpi, int msaa, ILog log, RenderSystem? render)
    {
        float width = physicalWidth, height = physicalHeight;
        var diagonal = MathF.Sqrt(width * width + height * height);
        var scale = diagonal / physicalDpi * dpi / diagonal;
        float w = scale * width, h = scale * height;
        var minVmin = settings.minVmin;
        if (w < h && w < minVmin)
        {
            scale = minVmin / width;
            w = minVmin;
            h = scale * height;
        }
        else if (h <= w && h < minVmin)
        {
            scale = minVmin / height;
            h = minVmin;
            w = scale * width;
        }
        renderScale = Math.Min(scale, 1f);
        var (preset, index) = ChoosePreset(settings, Math.Max(w, h));
        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"SetReso: physicalDpi={physicalDpi} settingDpi={dpi} {physicalWidth}x{physicalHeight} scale={renderScale} shadow={preset?.shadowResolution ?? 0} msaa={msaa} index={index}"));
        if (msaa is not (1 or 2 or 4))
            msaa = 1;
        if (preset != null)
        {
            preset.msaaSampleCount = msaa;
            preset.renderScale = 1f;
        }
        activePreset = preset;
        render?.Quality.Set(renderScale, msaa);
        return physicalDpi * renderScale;
    }

    /// <summary>
    /// The density and samples for the measured milliseconds per frame: a fast device first gains density
    /// up to the screen's own, then samples; a slow one first loses samples, then, below 24 frames per
    /// second, density in steps of 10 %.
    /// </summary>
    public (float Dpi, int Msaa) Adapt(double avgFrameTime, float dpi, int msaa, ILog log)
    {
        var fps = 1000 / avgFrameTime;
        var newDpi = dpi;
        var newMsaa = msaa;
        if (fps > FastFps)
        {
            if (dpi >= physicalDpi)
            {
                if (msaa is 1 or 2)
                    newMsaa = msaa * 2;
            }
            else
            {
                newDpi = dpi * 1.1f;
            }
        }
        else if (msaa is 4 or 2)
        {
            newMsaa = msaa / 2;
        }
        else if (fps < SlowFps)
        {
            newDpi = dpi * 0.9f;
        }
        log.Info(string.Create(CultureInfo.InvariantCulture, $"TryChangeReso: {fps:F2} dpi: {dpi} -> {newDpi} msaa: {msaa} -> {newMsaa}"));
        return (newDpi, newMsaa);
    }

    /// <summary>The smallest shadow resolution above <paramref name="longerSide"/> (earlier on ties); else the largest, logged as index -1.</summary>
    private static (ResolutionSettings.RenderPreset? Preset, int Index) ChoosePreset(ResolutionSettings settings, float longerSide)
    {
        var presets = settings.urpAssets;
        var index = -1;
        for (var i = 0; i < presets.Length; i++)
        {
            if (presets[i].shadowResolution > longerSide && (index < 0 || presets[i].shadowResolution < presets[index].shadowResolution))
                index = i;
        }
        if (index >= 0)
            return (presets[index], index);
        ResolutionSettings.RenderPreset? largest = null;
        foreach (var preset in presets)
        {
            if (largest == null || preset.shadowResolution > largest.shadowResolution)
                largest = preset;
        }
        return (largest, -1);
    }
}
