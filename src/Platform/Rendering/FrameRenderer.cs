using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Volkara.Platform.Rendering;

/// <summary>
/// Draws a frame into the one reference-size render target, then shows it letterboxed in the window.
/// Screenshots read the render target, never the back buffer, which is blank under the offscreen driver.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly DrawBatch _batch;
    private readonly RenderTarget2D _target;
    private readonly SpriteBatch _blit;

    public FrameRenderer(GraphicsDevice device)
    {
        _device = device;
        _batch = new DrawBatch(device);
        _target = new RenderTarget2D(device, ReferenceCanvas.Width, ReferenceCanvas.Height, false, SurfaceFormat.Color, DepthFormat.None);
        _blit = new SpriteBatch(device);
        Painter = new Painter(_batch);
    }

    public Painter Painter { get; }

    public int LastDrawCalls { get; private set; }

    /// <summary>Renders the scene into the canvas and presents it with bars of <paramref name="barColor"/>.</summary>
    public void Draw(RenderSystem scene, Color barColor)
    {
        _device.SetRenderTarget(_target);
        _device.Clear(scene.Camera?.Background ?? barColor);
        _batch.Begin(ReferenceCanvas.Width, ReferenceCanvas.Height);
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

    /// <summary>Writes the last rendered canvas as a PNG.</summary>
    public void SaveScreenshot(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        _target.SaveAsPng(file, ReferenceCanvas.Width, ReferenceCanvas.Height);
    }

    /// <summary>The last rendered canvas, row by row from the top.</summary>
    public Color[] ReadPixels()
    {
        var pixels = new Color[ReferenceCanvas.Width * ReferenceCanvas.Height];
        _target.GetData(pixels);
        return pixels;
    }

    public void Dispose()
    {
        _batch.Dispose();
        _target.Dispose();
        _blit.Dispose();
    }
}
