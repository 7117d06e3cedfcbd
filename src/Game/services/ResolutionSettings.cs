namespace Orvel.RiruzUredav;

/// <summary>
/// Render quality presets and limits. A preset's shadow-map resolution only ranks the presets (the
/// desktop renderer has no shadow maps); the sample count and render scale it carries are what the
/// system service writes and applies.
/// </summary>
public sealed class ResolutionSettings
{
    public RenderPreset[] urpAssets = [new RenderPreset(1024), new RenderPreset(2048), new RenderPreset(4096)];
    public float defaultUrpDpi = 250f;
    public int minVmin = 480;

    public sealed class RenderPreset(int shadowResolution)
    {
        public readonly int shadowResolution = shadowResolution;
        public int msaaSampleCount = 1;
        public float renderScale = 1f;
    }
}
