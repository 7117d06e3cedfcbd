namespace Volkara.Platform.Rendering.Text;

/// <summary>
/// Lays a text out in a box: colour tags, wrapping to the box's width, alignment across and down,
/// line spacing and truncation. Units are pixels of the rasterised font, with the origin at the
/// box's top-left and y growing down, as glyphs are drawn; the renderer maps that onto its node.
/// <para>
/// Works without a graphics device. The glyphs are laid out again only when the text, the font, the
/// size or the wrapping width changes; alignment, spacing and the box's height only move lines, so a
/// text that is drawn every frame costs no layout and no allocation. A text set from characters
/// (<see cref="SetText"/>) is copied into a buffer the layout keeps, so a number that changes on every
/// hit is laid out without a string made for it; <see cref="Text"/> makes one only when asked.
/// </para>
/// </summary>
public sealed partial class TextLayout
{
    public const float MaxPixelSize = 512f;

    private FontFace? _font;
    private char[] _chars = new char[16];
    private int _length;
    private string? _string = "";
    private float _fontSize = 32f;
    private bool _richText = true;
    private TextWrap _wrap = TextWrap.Wrap;
    private float _width;
    private bool _dirty = true;

    public TextLayout(FontFace? font = null)
    {
        _font = font;
    }

    public FontFace? Font
    {
        get => _font;
        set => Set(ref _font, value);
    }

    public string Text
    {
        get => _string ??= new string(_chars, 0, _length);
        set
        {
            value ??= "";
            if (ReferenceEquals(value, _string))
                return;
            SetText(value);
            _string = value;
        }
    }

    /// <summary>The text's characters, valid until the text changes.</summary>
    public ReadOnlySpan<char> Chars => _chars.AsSpan(0, _length);

    /// <summary>Sets the text from characters the caller may reuse at once (a formatting buffer, for example).</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Chars))
            return;
        if (text.Length > _chars.Length)
            _chars = new char[Math.Max(text.Length, _chars.Length * 2)];
        text.CopyTo(_chars);
        _length = text.Length;
        _string = null;
        _dirty = true;
    }

    /// <summary>The font size; glyphs are rasterised at whole pixels, so it is rounded (1 to 512).</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (float.IsFinite(value))
                Set(ref _fontSize, value);
        }
    }

    public float PixelSize => Math.Clamp(MathF.Round(_fontSize), 1f, MaxPixelSize);

    /// <summary>Whether colour tags are read as tags rather than shown.</summary>
    public bool RichText
    {
        get => _richText;
        set => Set(ref _richText, value);
    }

    public TextWrap Wrap
    {
        get => _wrap;
        set => Set(ref _wrap, value);
    }

    /// <summary>The box's width: lines wrap to it and align within it.</summary>
    public float Width
    {
        get => _width;
        set
        {
            var width = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            if (width == _width)
                return;
            _width = width;
            if (_wrap == TextWrap.Wrap)
                _dirty = true;
        }
    }

    /// <summary>The box's height: the block of lines aligns within it and truncation keeps the lines that fit.</summary>
    public float Height { get; set; }

    public TextAlignment Alignment { get; set; }

    public TextVerticalAlignment VerticalAlignment { get; set; }

    public TextVerticalOverflow VerticalOverflow { get; set; }

    /// <summary>Line advance as a multiple of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Counts the layouts made, so a holder of derived values knows when to refresh them.</summary>
    public int Version { get; private set; }

    /// <summary>Lays the text out now if anything that shapes its lines changed since the last time.</summary>
    public void Update()
    {
        if (_dirty)
            Build();
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _dirty = true;
    }
}
