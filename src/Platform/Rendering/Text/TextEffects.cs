using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering.Text;

/// <summary>
/// An outline and a drop shadow behind a text, for numbers over a busy field. Widths and offsets are
/// in pixels of the rasterised font; the shadow offset is right and up positive, so (3, -3) falls
/// below right. A zero width or offset, or a transparent colour, turns that effect off.
/// </summary>
public readonly record struct TextEffects(Color OutlineColor, float OutlineWidth, Color ShadowColor, Vector2 ShadowOffset)
{
    public static TextEffects None => default;

    public static TextEffects Outline(Color color, float width) => new(color, width, default, default);

    public bool HasOutline => OutlineWidth > 0f && OutlineColor.A > 0;

    public bool HasShadow => ShadowOffset != Vector2.Zero && ShadowColor.A > 0;

    public TextEffects WithShadow(Color color, Vector2 offset) => this with { ShadowColor = color, ShadowOffset = offset };
}
