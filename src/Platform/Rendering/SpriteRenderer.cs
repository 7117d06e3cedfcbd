using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering;

/// <summary>A sprite on the field at its node's transform; <see cref="Size"/> overrides its natural world size.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>The drawn size in local units, or null for the sprite's own world size.</summary>
    public Vector2? Size { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    protected internal override void Draw(Painter painter)
    {
        if (Sprite == null || Color.A == 0)
            return;
        painter.DrawSprite(Sprite, Node.LocalToWorld, Color, Size ?? Sprite.WorldSize, FlipX, FlipY);
    }
}
