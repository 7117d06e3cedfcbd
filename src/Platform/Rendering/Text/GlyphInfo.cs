namespace Volkara.Platform.Rendering.Text;

/// <summary>
/// Where a character's glyph comes from and how far it moves the pen, at one size: the index of the
/// font in the face's fallback chain, the glyph's id in that font and its advance in pixels.
/// </summary>
public readonly record struct GlyphInfo(int Source, int Id, int Advance);
