namespace Volkara.Platform.Rendering.Text;

public sealed partial class TextLayout
{
    public ReadOnlySpan<TextGlyph> Glyphs
    {
        get
        {
            Update();
            return _glyphs.AsSpan(0, _glyphCount);
        }
    }

    public ReadOnlySpan<TextLine> Lines
    {
        get
        {
            Update();
            return _lines.AsSpan(0, _lineCount);
        }
    }

    public int LineCount
    {
        get
        {
            Update();
            return _lineCount;
        }
    }

    /// <summary>The main font's ascent at this size: from a line's top to its baseline.</summary>
    public int Ascent
    {
        get
        {
            Update();
            return _ascent;
        }
    }

    /// <summary>From one line's top to the next one's, spacing included.</summary>
    public float LineStep
    {
        get
        {
            Update();
            return _lineHeight * LineSpacing;
        }
    }

    /// <summary>The width of the widest line if nothing wrapped.</summary>
    public float PreferredWidth
    {
        get
        {
            Update();
            return _naturalWidth;
        }
    }

    /// <summary>The height of all lines as wrapped at <see cref="Width"/>.</summary>
    public float PreferredHeight => LineCount * LineStep;

    /// <summary>The lines shown: all of them, or with truncation those that fit whole in <see cref="Height"/>.</summary>
    public int VisibleLineCount
    {
        get
        {
            var count = LineCount;
            if (VerticalOverflow == TextVerticalOverflow.Overflow || count == 0)
                return count;
            var step = LineStep;
            return step <= 0f ? 0 : Math.Min(count, (int)((Height + FitTolerance) / step));
        }
    }

    /// <summary>The top of the first shown line, from the box's top.</summary>
    public float BlockTop
    {
        get
        {
            var block = VisibleLineCount * LineStep;
            return VerticalAlignment switch
            {
                TextVerticalAlignment.Middle => MathF.Round((Height - block) / 2f),
                TextVerticalAlignment.Bottom => MathF.Round(Height - block),
                _ => 0f,
            };
        }
    }

    /// <summary>The left end of line <paramref name="line"/>, from the box's left.</summary>
    public float LineLeft(int line)
    {
        var width = Lines[line].Width;
        return Alignment switch
        {
            TextAlignment.Center => MathF.Round((_width - width) / 2f),
            TextAlignment.Right => MathF.Round(_width - width),
            _ => 0f,
        };
    }

    /// <summary>The baseline of line <paramref name="line"/>, from the box's top.</summary>
    public float Baseline(int line) => BlockTop + line * LineStep + Ascent;
}
