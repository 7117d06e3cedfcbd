using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Volkara.Platform.Rendering.Art;

/// <summary>
/// Draws one piece of art onto a canvas whose origin is the piece's top-left corner (y down) and whose
/// bounds are the piece's size in pixels. Pieces are drawn in parallel, so a drawing must touch nothing
/// but the canvas and its own locals.
/// </summary>
public delegate void ArtDrawing(SKCanvas canvas, SKRect bounds);

/// <summary>A named piece of art waiting to be drawn into the atlas, with the sprite settings it gets.</summary>
public sealed record ArtPiece
{
    public ArtPiece(string name, int width, int height, ArtDrawing draw)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (width <= 0 || height <= 0 || width > ArtAtlas.MaxPieceSize || height > ArtAtlas.MaxPieceSize)
            throw new ArgumentOutOfRangeException(nameof(width), $"Art '{name}' is {width} x {height} px; each side must be 1 to {ArtAtlas.MaxPieceSize}.");
        Name = name;
        Width = width;
        Height = height;
        Draw = draw;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public ArtDrawing Draw { get; }

    /// <summary>The anchor as a fraction of the size, (0, 0) bottom-left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public float PixelsPerUnit { get; init; } = Sprite.DefaultPixelsPerUnit;

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border
    {
        get => _border;
        init
        {
            if (value.X < 0 || value.Y < 0 || value.Z < 0 || value.W < 0 || value.X + value.Z >= Width || value.Y + value.W >= Height)
                throw new ArgumentOutOfRangeException(nameof(Border), $"Art '{Name}' has borders {value} that do not leave a middle inside {Width} x {Height} px.");
            _border = value;
        }
    }

    private readonly Vector4 _border;
}
