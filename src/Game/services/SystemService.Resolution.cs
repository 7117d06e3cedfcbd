using System.Globalization;
using Volkara.Platform.Rendering;

namespace Orvel.RiruzUredav;

public sealed partial class SystemService
{
    private const float FastFps = 55f;
    private const float SlowFps = 24f;

    private ResolutionSettings.RenderPreset? _activePreset;

    public float renderScale { get; private set; } = 1f;

    public int physicalWidth { get; private set; }

    public int physicalHeight { get; private set; }

    public float physicalDpi { get; private set; }

    public int ScreenWidth => (int)MathF.Ceiling(renderScale * physicalWidth);

    public int ScreenHeight => (int)MathF.Ceiling(renderScale * physicalHeight);

    public float ScreenDpi => physicalDpi * renderScale;

    public ResolutionSettings.RenderPreset? ActivePreset => _activePreset;

    /// <summary>
    /// Renders at <paramref name="dpi"/> (never above the screen's own density, never with a shorter side
    /// below <see cref="ResolutionSettings.minVmin"/>) with <paramref name="msaa"/> samples; on the desktop
    /// that is the render target's scale and multisampling. Returns the density in effect.
    /// </summary>
    public float UpdateResolution(float dpi, int msaa)
    {
        float width = physicalWidth, height = physicalHeight;
        var diagonal = MathF.Sqrt(width * width + height * height);
        var scale = diagonal / physicalDpi * dpi / diagonal;
        float w = scale * width, h = scale * height;
        var minVmin = resolutionSettings.minVmin;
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
        var (preset, index) = ChoosePreset(Math.Max(w, h));
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"SetReso: physicalDpi={physicalDpi} settingDpi={dpi} {physicalWidth}x{physicalHeight} scale={renderScale} shadow={preset?.shadowResolution ?? 0} msaa={msaa} index={index}"));
        if (msaa is not (1 or 2 or 4))
            msaa = 1;
        if (preset != null)
        {
            preset.msaaSampleCount = msaa;
            preset.renderScale = 1f;
        }
        _activePreset = preset;
        Runtime.GetService<RenderSystem>()?.Quality.Set(renderScale, msaa);
        return physicalDpi * renderScale;
    }

    /// <summary>
    /// Adapts the quality to the measured milliseconds per frame: a fast device first gains density up to
    /// the screen's own, then samples; a slow one first loses samples, then, below 24 frames per second,
    /// density in steps of 10 %.
    /// </summary>
    public void TryChangeResolution(double avgFrameTime)
    {
        if (_saveData == null || !(avgFrameTime > 0) || !double.IsFinite(avgFrameTime))
            return;
        var fps = 1000 / avgFrameTime;
        var newDpi = _saveData.urpDpi;
        var newMsaa = _saveData.msaa;
        if (fps > FastFps)
        {
            if (_saveData.urpDpi >= physicalDpi)
            {
                if (_saveData.msaa is 1 or 2)
                    newMsaa = _saveData.msaa * 2;
            }
            else
            {
                newDpi = _saveData.urpDpi * 1.1f;
            }
        }
        else if (_saveData.msaa is 4 or 2)
        {
            newMsaa = _saveData.msaa / 2;
        }
        else if (fps < SlowFps)
        {
            newDpi = _saveData.urpDpi * 0.9f;
        }
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"TryChangeReso: {fps:F2} dpi: {_saveData.urpDpi} -> {newDpi} msaa: {_saveData.msaa} -> {newMsaa}"));
        if (newDpi == _saveData.urpDpi && newMsaa == _saveData.msaa)
            return;
        _saveData.urpDpi = UpdateResolution(newDpi, newMsaa);
        _saveData.msaa = newMsaa;
        Save();
    }

    /// <summary>The smallest shadow resolution above <paramref name="longerSide"/> (earlier on ties); else the largest, logged as index -1.</summary>
    private (ResolutionSettings.RenderPreset? Preset, int Index) ChoosePreset(float longerSide)
    {
        var presets = resolutionSettings.urpAssets;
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
