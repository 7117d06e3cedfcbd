/*
 * Lays the current characters out in one forward pass, filling reused glyph and line buffers that
 * hold valid data only up to their counts. Update calls Build when the dirty flag is set, and the
 * public getters call Update first. The open line sits at index _lineCount and is counted only
 * once EndLine or WrapAt closes it. Each glyph's X is measured from the start of its own line;
 * alignment is added later, in LineLeft and Baseline.
 */
using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering.Text;

public sealed partial class TextLayout
{
    // Half a hundredth of a pixel, so a line that fits exactly is not broken by rounding.
    private const float FitTolerance = 0.01f;

    /// <summary>
    /// Stack of the open tag colours, innermost last. Line breaks leave it alone, so a colour
    /// carries on until its closing tag.
    /// </summary>
    private readonly List<Color> _colors = new();
    private TextGlyph[] _glyphs = new TextGlyph[16];
    private TextLine[] _lines = new TextLine[4];
    private int _glyphCount;
    private int _lineCount;
    private float _naturalWidth;
    private int _ascent;
    private int _lineHeight;

    private void Build()
    {
        _dirty = false;
        Version++;
        _glyphCount = 0;
        _lineCount = 0;
        _naturalWidth = 0f;
        _ascent = 0;
        _lineHeight = 0;
        _colors.Clear();
        var text = Chars;
        // With no font or no text the layout stays at zero lines and zero metrics, yet still
        // counts as a new Version.
        if (_font == null || text.Length == 0)
            return;

        var size = PixelSize;
        var metrics = _font.GetMetrics(size);
        _ascent = metrics.Ascent;
        _lineHeight = metrics.LineHeight;
        // Without wrapping the limit is infinite, so the overflow test below never passes.
        var limit = _wrap == TextWrap.Wrap ? _width + FitTolerance : float.PositiveInfinity;
        float pen = 0f, paragraph = 0f;
        GlyphInfo previous = default;
        var previousCodepoint = -1;
        var lastBreak = -1;
        BeginLine(0);

        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '<' && _richText && TryApplyTag(i) is > 0 and var tagLength)
            {
                // One less than the tag's length, because the loop adds one: an 8-character tag at
                // index 3 sets i to 10 and reading resumes at 11.
                i += tagLength - 1;
                continue;
            }
            if (c == '\n')
            {
                EndLine();
                BeginLine(_glyphCount);
                pen = paragraph = 0f;
                previousCodepoint = lastBreak = -1;
                continue;
            }
            if (c == '\r')
                continue;
            var start = i;
            var codepoint = ReadCodepoint(ref i);
            // A character without a glyph adds nothing and leaves the previous glyph in place, so
            // its neighbours kern as if adjacent.
            if (!_font.TryGetGlyph(codepoint, size, out var glyph))
                continue;

            var kerning = previousCodepoint >= 0 ? _font.GetKerning(previous, glyph, size) : 0;
            paragraph += kerning + glyph.Advance;
            _naturalWidth = Math.Max(_naturalWidth, paragraph);
            var isSpace = IsSpace(codepoint);
            var lineHasGlyphs = _glyphCount > _lines[_lineCount].First;
            var breakBefore = lineHasGlyphs && !isSpace
                && (IsSpace(previousCodepoint) || LineBreaking.CanBreakBetween(previousCodepoint, codepoint));
            // Spaces never wrap: they hang past the edge, and the line's width leaves them out.
            if (lineHasGlyphs && !isSpace && pen + kerning + glyph.Advance > limit)
            {
                // Break before this glyph if allowed, else at the last opportunity on this line;
                // with neither (lastBreak is -1) the word is split here.
                var at = breakBefore || lastBreak <= _lines[_lineCount].First ? _glyphCount : lastBreak;
                pen = WrapAt(at);
                // The glyph now starts a line, so kerning against the line above no longer
                // applies.
                if (at == _glyphCount)
                    kerning = 0;
                breakBefore = false;
                lastBreak = -1;
            }
            if (breakBefore)
                lastBreak = _glyphCount;
            Add(start, i - start + 1, codepoint, glyph, pen + kerning);
            pen += kerning + glyph.Advance;
            previous = glyph;
            previousCodepoint = codepoint;
        }
        // Closes the last line even when it is empty, so "a\n" gives two lines.
        EndLine();
    }

    private int ReadCodepoint(ref int i)
    {
        var text = Chars;
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            return char.ConvertToUtf32(c, text[++i]);
        return c;
    }

    /// <summary>Applies a colour tag at <paramref name="index"/>; returns its length, or 0 when the text there is not a tag.</summary>
    private int TryApplyTag(int index)
    {
        var length = RichTextTags.Read(Chars, index, out var closing, out var color);
        if (length == 0)
            return 0;
        // A closing tag restores the colour around it; with none open the result is 0 and the tag
        // is shown as text.
        if (!closing)
            _colors.Add(color);
        else if (_colors.Count > 0)
            _colors.RemoveAt(_colors.Count - 1);
        else
            return 0;
        return length;
    }

    private static bool IsSpace(int codepoint) => codepoint is ' ' or '\t' or 0x3000;

    private void Add(int charIndex, int charLength, int codepoint, GlyphInfo glyph, float x)
    {
        if (_glyphCount == _glyphs.Length)
            Array.Resize(ref _glyphs, _glyphs.Length * 2);
        var tagged = _colors.Count > 0;
        _glyphs[_glyphCount++] = new TextGlyph
        {
            CharIndex = charIndex,
            CharLength = charLength,
            Codepoint = codepoint,
            Glyph = glyph,
            X = x,
            TagColor = tagged ? _colors[^1] : default,
            HasTagColor = tagged,
        };
    }

    private void BeginLine(int first)
    {
        if (_lineCount == _lines.Length)
            Array.Resize(ref _lines, _lines.Length * 2);
        _lines[_lineCount] = new TextLine { First = first };
    }

    private void EndLine()
    {
        ref var line = ref _lines[_lineCount];
        line.Count = _glyphCount - line.First;
        line.Width = VisibleWidth(line.First, line.Count);
        _lineCount++;
    }

    /// <summary>Ends the line before glyph <paramref name="at"/> and moves the glyphs from there to a new line; returns the new line's pen.</summary>
    private float WrapAt(int at)
    {
        // Finish with this reference before BeginLine, which may replace the array it points into.
        ref var line = ref _lines[_lineCount];
        line.Count = at - line.First;
        line.Width = VisibleWidth(line.First, line.Count);
        _lineCount++;
        BeginLine(at);
        // No glyph exists at this index yet, and it may lie past the array's end.
        if (at == _glyphCount)
            return 0f;
        // Rebases the moved glyphs: X values of 30 and 40 become 0 and 10.
        var shift = _glyphs[at].X;
        for (var k = at; k < _glyphCount; k++)
            _glyphs[k].X -= shift;
        return _glyphs[_glyphCount - 1].Right;
    }

    private float VisibleWidth(int first, int count)
    {
        // Skips trailing spaces; an empty or all-space line has width 0.
        for (var k = first + count - 1; k >= first; k--)
        {
            if (!_glyphs[k].IsSpace)
                return _glyphs[k].Right;
        }
        return 0f;
    }
}
