using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering;

/// <summary>
/// A named region of a texture page with a pivot, a pixel density and optional nine-slice borders.
/// Sizes are in pixels of the art; on the field a sprite covers <c>size / PixelsPerUnit</c> world units.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(string name, SpriteTexture texture, Rectangle region, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        Region = region;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public string Name { get; }

    public SpriteTexture Texture { get; }

    /// <summary>The pixel rectangle on the page, y from the top.</summary>
    public Rectangle Region { get; }

    /// <summary>The anchor point as a fraction of the size, (0, 0) bottom-left.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top. Zero means no slicing.</summary>
    public Vector4 Border { get; }

    public bool IsSliced => Border != Vector4.Zero;

    public Vector2 PixelSize => new(Region.Width, Region.Height);

    /// <summary>The size on the field, in world units.</summary>
    public Vector2 WorldSize => PixelSize / PixelsPerUnit;

    /// <summary>Texture coordinates of the region: left, top, right, bottom in 0..1.</summary>
    public Vector4 Uv => new(
        (float)Region.Left / Texture.Width,
        (float)Region.Top / Texture.Height,
        (float)Region.Right / Texture.Width,
        (float)Region.Bottom / Texture.Height);

    public override string ToString() => Name;
}
