using System.Collections.Concurrent;

namespace Volkara.Platform.Rendering.Text;

/// <summary>
/// One string per codepoint, for the font system, which draws from strings. Glyphs are drawn one at a
/// time at the layout's positions, so a glyph needs only its own codepoint's text, and a layout can hold
/// its text as reusable characters. A game draws a few hundred distinct codepoints, so this stays small.
/// </summary>
internal static class CodepointStrings
{
    private static readonly ConcurrentDictionary<int, string> Strings = new();

    /// <summary>A lone surrogate (a broken pair in the text) keeps its one character rather than failing.</summary>
    public static string Of(int codepoint) => Strings.GetOrAdd(codepoint, static c => c <= char.MaxValue && char.IsSurrogate((char)c) ? ((char)c).ToString() : char.ConvertFromUtf32(c));
}
