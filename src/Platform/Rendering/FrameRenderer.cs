using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Volkara.Platform.Rendering;

/// <summary>
/// Draws a frame into the one reference-size render target, then shows it letterboxed in the window.
/// Screenshots read the render target, never the back buffer, which is blank under the offscreen driver.
/// <para>
/// Every read waits for the rasteriser first (<see cref="WaitForRasteriser"/>): Mesa's threaded software
/// rasteriser can still be filling the target when it is read back, which tore screenshots into rows of
/// this frame, the last one and the clear colour between them.
/// </para>
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly DrawBatch _batch;
    private readonly SpriteBatch _blit;
    private readonly Texture2D _fence;
    private readonly Color[] _fencePixel = [Color.Transparent];
    private RenderTarget2D _target;
    private float _targetScale = 1f;
    private int _targetSamples = 1;

    public FrameRenderer(GraphicsDevice device)
    {
        _device = device;
        _batch = new DrawBatch(device);
        _target = CreateTarget(device, 1f, 1);
        _blit = new SpriteBatch(device);
        _fence = new Texture2D(device, 1, 1);
        Painter = new Painter(_batch);
    }

    public Painter Painter { get; }

    public int LastDrawCalls { get; private set; }

    /// <summary>
    /// The size the canvas is shown at in the window, in pixels, or null to draw the whole canvas (headless
    /// runs, for screenshots). The canvas is drawn no finer than it is shown: a 516 × 918 window costs a
    /// quarter of the full canvas's pixels, and the render quality's scale applies on top.
    /// </summary>
    public Point? ShownSize { get; set; }

    /// <summary>Renders the scene into the canvas and presents it with bars of <paramref name="barColor"/>.</summary>
    public void Draw(RenderSystem scene, Color barColor)
    {
        ApplyQuality(scene.Quality);
        _device.SetRenderTarget(_target);
        _device.Clear(scene.Camera?.Background ?? barColor);
        _batch.Begin(ReferenceCanvas.Width, ReferenceCanvas.Height, _targetScale);
        scene.Render(Painter);
        _batch.Flush();
        LastDrawCalls = _batch.DrawCalls;
        _device.SetRenderTarget(null);

        var viewport = _device.Viewport;
        var letterbox = Letterbox.For(viewport.Width, viewport.Height);
        _device.Clear(barColor);
        _blit.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.LinearClamp);
        _blit.Draw(_target, letterbox.Destination, Color.White);
        _blit.End();
    }

    /// <summary>
    /// Blocks until the device has finished every command given so far. MonoGame has no public finish call,
    /// but its OpenGL texture upload ends with one (so uploads from other threads are complete before use):
    /// a one-pixel upload to a texture nothing draws is that call and nothing else.
    /// </summary>
    public void WaitForRasteriser() => _fence.SetData(_fencePixel);

    /// <summary>The size of the render target, which is the reference canvas scaled by the render quality.</summary>
    public (int Width, int Height) TargetSize => (_target.Width, _target.Height);

    /// <summary>Writes the last rendered canvas as a PNG of <see cref="TargetSize"/>.</summary>
    public void SaveScreenshot(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        WaitForRasteriser();
        using var file = File.Create(path);
        _target.SaveAsPng(file, _target.Width, _target.Height);
    }

    /// <summary>The last rendered canvas, row by row from the top, <see cref="TargetSize"/> pixels.</summary>
    public Color[] ReadPixels()
    {
        var pixels = new Color[_target.Width * _target.Height];
        WaitForRasteriser();
        _target.GetData(pixels);
        return pixels;
    }

    /// <summary>Compared with the quality as asked for: the device may clamp the sample count it reports.</summary>
    private void ApplyQuality(RenderQuality quality)
    {
        var scale = quality.Scale * ShownScale;
        if (scale == _targetScale && quality.MultiSampleCount == _targetSamples)
            return;
        _target.Dispose();
        _target = CreateTarget(_device, scale, quality.MultiSampleCount);
        _targetScale = scale;
        _targetSamples = quality.MultiSampleCount;
    }

    /// <summary>The share of the canvas's width the window shows, at most 1 (a larger window is not drawn finer than the canvas).</summary>
    private float ShownScale => ShownSize is { X: > 0 } shown ? Math.Min(1f, (float)shown.X / ReferenceCanvas.Width) : 1f;

    private static RenderTarget2D CreateTarget(GraphicsDevice device, float scale, int multiSampleCount)
    {
        var width = (int)MathF.Ceiling(ReferenceCanvas.Width * scale);
        var height = (int)MathF.Ceiling(ReferenceCanvas.Height * scale);
        // MonoGame counts a single sample as 0 (no multisampling).
        var samples = multiSampleCount == 1 ? 0 : multiSampleCount;
        return new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, samples, RenderTargetUsage.DiscardContents);
    }

    public void Dispose()
    {
        _batch.Dispose();
        _target.Dispose();
        _blit.Dispose();
        _fence.Dispose();
    }
}
