using Microsoft.Xna.Framework.Graphics;

namespace Volkara.Platform.Rendering;

/// <summary>
/// A texture page: premultiplied RGBA pixels made at start-up, uploaded to the graphics device the
/// first time something draws from it. Without a device (headless tests) the pixels stay on the CPU,
/// so sizes, names and layout work the same and nothing is drawn.
/// </summary>
public sealed class SpriteTexture : IDisposable
{
    private byte[]? _pixels;
    private Texture2D? _texture;

    /// <param name="pixels">Premultiplied RGBA, row by row from the top, <paramref name="width"/> × <paramref name="height"/> × 4 bytes.</param>
    public SpriteTexture(string name, int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"Texture '{name}' needs {width * height * 4} bytes, got {pixels.Length}.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The device texture, made on first use; null without a device.</summary>
    internal Texture2D? GetTexture(GraphicsDevice? device)
    {
        if (_texture != null || device == null || _pixels == null)
            return _texture;
        _texture = new Texture2D(device, Width, Height, false, SurfaceFormat.Color) { Name = Name };
        _texture.SetData(_pixels);
        // The device copy is the one that counts from now on; keep the CPU copy only for headless reads.
        _pixels = null;
        return _texture;
    }

    /// <summary>Reads one pixel (premultiplied RGBA) while the pixels are still on the CPU; tests use it.</summary>
    public uint PixelAt(int x, int y)
    {
        if (_pixels == null)
            throw new InvalidOperationException($"Texture '{Name}' is on the device now.");
        var i = (y * Width + x) * 4;
        return (uint)(_pixels[i] | _pixels[i + 1] << 8 | _pixels[i + 2] << 16 | _pixels[i + 3] << 24);
    }

    public void Dispose()
    {
        _texture?.Dispose();
        _texture = null;
    }
}
