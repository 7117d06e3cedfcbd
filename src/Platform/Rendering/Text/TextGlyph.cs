using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering.Text;

/// <summary>
/// One placed glyph: the characters it came from in the source text, the font of the chain that
/// draws it, its pen position from the start of its line and its advance (pixels), and the colour a
/// tag gave it, if any.
/// </summary>
public struct TextGlyph
{
    public int CharIndex;
    public int CharLength;
    public int Codepoint;
    public GlyphInfo Glyph;
    public float X;
    public Color TagColor;
    public bool HasTagColor;

    public readonly float Right => X + Glyph.Advance;

    public readonly bool IsSpace => Codepoint is ' ' or '\t' or 0x3000;
}

/// <summary>A line of a layout: a run of glyphs and its width without trailing spaces (pixels).</summary>
public struct TextLine
{
    public int First;
    public int Count;
    public float Width;
}
