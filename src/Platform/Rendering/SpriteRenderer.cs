using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering;

/// <summary>A sprite on the field at its node's transform; <see cref="Size"/> overrides its natural world size.</summary>
public sealed class SpriteRenderer : Renderer
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>The drawn size in local units, or null for the sprite's own world size.</summary>
    public Vector2? Size { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>
    /// Local units per border pixel when a nine-slice sprite is drawn sliced, so bars and pills keep round
    /// ends at any length; 0 (the default) stretches the sprite as a whole.
    /// </summary>
    public float SliceScale { get; set; }

    /// <summary>The part of a full turn shown, clockwise from the top (glows that fill up); 1 draws the whole sprite.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    protected internal override void Draw(Painter painter)
    {
        if (Sprite == null || Color.A == 0)
            return;
        var size = Size ?? Sprite.WorldSize;
        if (SliceScale > 0f && Sprite.IsSliced)
        {
            var min = -Sprite.Pivot * size;
            painter.DrawSliced(Sprite, Node.LocalToWorld, min, min + size, Color, SliceScale);
        }
        else if (_fillAmount < 1f)
        {
            var min = -Sprite.Pivot * size;
            painter.DrawRadialFill(Sprite.Texture, Node.LocalToWorld, min, min + size, Sprite.Uv, Color, _fillAmount, 90f, clockwise: true);
        }
        else
        {
            painter.DrawSprite(Sprite, Node.LocalToWorld, Color, size, FlipX, FlipY);
        }
    }
}
