/*
 * Checks `TextLayout` on its own, with no graphics device: wrapping, colour tags, alignment, reuse
 * of a finished layout and allocation. Layout is done on demand, so the tests set properties and
 * then read a result such as `LineCount` to make it happen; `Version` tells whether it was redone.
 * Expected widths come from measuring text with `WidthOf`, and `LineTexts` turns glyph ranges back
 * into strings.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Text;

namespace Volkara.Platform.Tests.Rendering.Text;

public sealed class TextLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case loads and
    /// disposes its own fonts.
    /// </summary>
    private readonly FontLibrary _fonts = TestFonts.Load();

    private FontFace Face => _fonts.Default!;

    public void Dispose() => _fonts.Dispose();

    /// <summary>
    /// Wrapping is off, so this is the width of the text as one line unless it holds line breaks.
    /// </summary>
    private float WidthOf(string text) => new TextLayout(Face) { Text = text, FontSize = 40, Wrap = TextWrap.Overflow }.PreferredWidth;

    /// <summary>
    /// Rebuilds each line from its glyphs' places in the source text, so it shows what was laid out
    /// rather than what was asked for. Trailing spaces are trimmed because a line may keep the
    /// space it broke at; a line without glyphs gives an empty string.
    /// </summary>
    private static string[] LineTexts(TextLayout layout)
    {
        var lines = new string[layout.LineCount];
        for (var l = 0; l < lines.Length; l++)
        {
            var line = layout.Lines[l];
            var text = "";
            for (var k = line.First; k < line.First + line.Count; k++)
                text += layout.Text.Substring(layout.Glyphs[k].CharIndex, layout.Glyphs[k].CharLength);
            lines[l] = text.TrimEnd();
        }
        return lines;
    }

    // The wrapping width is the measured width of a piece of the text, so the cases hold for any font.
    [Theory]
    [InlineData("aaa bbb ccc", "aaa bbb ccc", "aaa bbb ccc")]
    [InlineData("aaa bbb ccc", "aaa bbb", "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", "aaa bb", "aaa|bbb|ccc")]
    [InlineData("aaaaaa bb", "aaa", "aaa|aaa|bb")]
    [InlineData("ab\ncd", "abcdefgh", "ab|cd")]
    [InlineData("ab\n", "abcdefgh", "ab|")]
    [InlineData("データを読み込めません", "データを", "データを|読み込め|ません")]
    [InlineData("读取数据失败", "读取数", "读取数|据失败")]
    [InlineData("Stage 12 クリア", "Stage 12 ク", "Stage 12 ク|リア")]
    public void Lines_wrap_at_spaces_or_between_wide_characters_and_the_preferred_height_counts_them(string text, string widthOf, string expected)
    {
        // The box is exactly as wide as the measured piece. With "aaa bb", the word "bbb" no
        // longer fits beside "aaa" and each word gets its own line; with "aaa", the longer
        // "aaaaaa" has to break inside the word.
        var layout = new TextLayout(Face) { Text = text, FontSize = 40, Width = WidthOf(widthOf) };

        // A bar marks a line break, so "ab|" expects a second, empty line after the final newline.
        Assert.Equal(expected.Split('|'), LineTexts(layout));
        Assert.Equal(layout.LineCount * layout.LineStep, layout.PreferredHeight);
        // The small margin covers float rounding. A space at the break must not push a line's
        // width over the box.
        foreach (var line in layout.Lines)
            Assert.True(line.Width <= layout.Width + 0.01f, $"a line of {line.Width} px is wider than {layout.Width} px");
    }

    [Fact]
    public void Narrower_boxes_give_more_lines_and_a_taller_preferred_height()
    {
        var layout = new TextLayout(Face) { Text = "The quick brown fox jumps over the lazy dog", FontSize = 40 };
        var heights = new List<float>();
        foreach (var width in new[] { 2000f, 600f, 300f, 150f })
        {
            // The same layout is reused, so each new width has to redo the lines; 2000 px holds
            // the sentence on one line, and each narrower box must add at least one.
            layout.Width = width;
            heights.Add(layout.PreferredHeight);
        }

        Assert.Equal(layout.LineStep, heights[0]);
        Assert.True(heights.Zip(heights.Skip(1)).All(pair => pair.First < pair.Second), string.Join(", ", heights));
    }

    [Theory]
    [InlineData("a<color=#ff0000>b</color>c", "abc", "-,ff0000ff,-")]
    [InlineData("<color=red>x<color=#00ff0080>y</color>z</color>", "xyz", "ff0000ff,00ff0080,ff0000ff")]
    [InlineData("<COLOR=\"#fff\">w</color>", "w", "ffffffff")]
    [InlineData("<color=#12>x", "<color=#12>x", "-,-,-,-,-,-,-,-,-,-,-,-")]
    [InlineData("a</color>b", "a</color>b", "-,-,-,-,-,-,-,-,-,-")]
    [InlineData("<colour=red>x", "<colour=red>x", "-,-,-,-,-,-,-,-,-,-,-,-,-")]
    public void Colour_tags_colour_the_glyphs_between_them_and_anything_else_shows_as_text(string text, string shown, string colors)
    {
        // A dash stands for a glyph without a tag colour. Closing an inner tag returns to the
        // outer colour, so "z" is red again. A bad colour value, a closing tag with no opening one
        // or an unknown tag name stays as text, one glyph per character.
        var layout = new TextLayout(Face) { Text = text, FontSize = 40, Wrap = TextWrap.Overflow };

        var glyphs = layout.Glyphs.ToArray();
        // `CharIndex` counts in the source text with its tags, which is why the glyphs are looked
        // up in `text` and not in `shown`.
        Assert.Equal(shown, string.Concat(glyphs.Select(g => text.Substring(g.CharIndex, g.CharLength))));
        Assert.Equal(colors, string.Join(",", glyphs.Select(g => g.HasTagColor ? Hex(g.TagColor) : "-")));
    }

    [Fact]
    public void Without_rich_text_tags_are_shown()
    {
        var layout = new TextLayout(Face) { Text = "<color=red>x</color>", RichText = false, Wrap = TextWrap.Overflow };

        // The opening tag has 11 characters, "x" one and the closing tag 8, which makes 20 glyphs.
        Assert.Equal(20, layout.Glyphs.Length);
    }

    [Theory]
    [InlineData(TextAlignment.Left, TextVerticalAlignment.Top, TextVerticalOverflow.Overflow, 0f, 0f, 3)]
    [InlineData(TextAlignment.Center, TextVerticalAlignment.Middle, TextVerticalOverflow.Overflow, 0.5f, 0.5f, 3)]
    [InlineData(TextAlignment.Right, TextVerticalAlignment.Bottom, TextVerticalOverflow.Overflow, 1f, 1f, 3)]
    [InlineData(TextAlignment.Left, TextVerticalAlignment.Top, TextVerticalOverflow.Truncate, 0f, 0f, 2)]
    public void Lines_align_in_the_box_and_truncation_keeps_the_lines_that_fit(TextAlignment alignment, TextVerticalAlignment vertical, TextVerticalOverflow overflow, float across, float down, int visible)
    {
        var layout = new TextLayout(Face) { Text = "one\ntwo\nthree", FontSize = 40, Width = 500, Alignment = alignment, VerticalAlignment = vertical, VerticalOverflow = overflow };
        // Room for two and a half lines: truncation keeps the two whole ones, while overflow keeps
        // all three.
        layout.Height = layout.LineStep * 2.5f;

        Assert.Equal(visible, layout.VisibleLineCount);
        var line = layout.Lines[0];
        Assert.Equal(MathF.Round((500 - line.Width) * across), layout.LineLeft(0));
        // The block's height counts visible lines only, and the free space may be negative: three
        // lines aligned to the bottom start half a line above the box. Positions are rounded to
        // whole pixels.
        Assert.Equal(MathF.Round((layout.Height - visible * layout.LineStep) * down), layout.BlockTop);
    }

    [Fact]
    public void Changing_only_alignment_or_height_keeps_the_layout_and_a_new_width_redoes_it()
    {
        var layout = new TextLayout(Face) { Text = "some words to wrap", FontSize = 40, Width = 200 };
        // Reading the count forces the first layout, so that `version` belongs to a finished one.
        _ = layout.LineCount;
        var version = layout.Version;

        layout.Alignment = TextAlignment.Right;
        layout.Height = 300;
        // Assigning an equal text must not count as a change.
        layout.Text = "some words to wrap";
        _ = layout.LineCount;
        Assert.Equal(version, layout.Version);

        layout.Width = 210;
        _ = layout.LineCount;
        Assert.Equal(version + 1, layout.Version);
    }

    [Fact]
    public void A_text_set_from_reused_characters_lays_out_as_its_string_and_changing_numbers_allocate_nothing()
    {
        var fromString = new TextLayout(Face) { Text = "-12345", FontSize = 40, Wrap = TextWrap.Overflow };
        var fromChars = new TextLayout(Face) { FontSize = 40, Wrap = TextWrap.Overflow };
        var buffer = "-12345".ToCharArray();
        fromChars.SetText(buffer);
        // Changing the buffer after `SetText` shows that the layout took its own copy: the text
        // must still read "-12345".
        buffer[1] = '9';
        Assert.Equal((fromString.PreferredWidth, fromString.Glyphs.Length), (fromChars.PreferredWidth, fromChars.Glyphs.Length));
        Assert.Equal("-12345", fromChars.Text);
        var version = fromChars.Version;
        // Equal content must keep the layout whichever way it is set, as a string or as
        // characters.
        fromChars.Text = "-12345";
        fromChars.SetText("-12345");
        _ = fromChars.LineCount;
        Assert.Equal(version, fromChars.Version);

        // The first pass meets each glyph and each pair of digits once, which the font caches; the second allocates nothing.
        Span<char> digits = stackalloc char[12];
        var allocated = 0L;
        for (var pass = 0; pass < 2; pass++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // The range crosses from four digits to five at 10000, so a change of length is
            // covered too.
            for (var n = 9900; n < 10100; n++)
            {
                n.TryFormat(digits, out var length);
                fromChars.SetText(digits[..length]);
                // Without this read the layout would be put off and its allocations missed.
                _ = fromChars.LineCount;
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // `allocated` is overwritten by each pass, so only the second one is judged. `Text` is
        // read after this, which keeps any string built for it out of the count.
        Assert.Equal(0, allocated);
        Assert.Equal("10099", fromChars.Text);
    }

    [Fact]
    public void Japanese_and_Chinese_notice_texts_have_every_glyph_from_the_fallback_font()
    {
        foreach (var text in new[] { "データを読み込めません\n接続を確認してください", "读取数据失败\n请检查您的网络连接状态" })
        {
            var layout = new TextLayout(Face) { Text = text, FontSize = 40, Wrap = TextWrap.Overflow };

            // Each character here is one UTF-16 unit and gets one glyph, except the newline, which
            // gets none.
            Assert.Equal(text.Length - 1, layout.Glyphs.Length);
            Assert.All(layout.Glyphs.ToArray(), g => Assert.Equal(1, g.Glyph.Source));
            Assert.Equal(2, layout.LineCount);
        }
    }

    /// <summary>
    /// Lower-case red, green, blue, alpha, the form used in the expected strings.
    /// </summary>
    private static string Hex(Color c) => $"{c.R:x2}{c.G:x2}{c.B:x2}{c.A:x2}";
}
