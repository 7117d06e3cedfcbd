namespace Volkara.Platform.Rendering.Text;

/// <summary>
/// Lays a text out in a box: colour tags, wrapping to the box's width, alignment across and down,
/// line spacing and truncation. Units are pixels of the rasterised font, with the origin at the
/// box's top-left and y growing down, as glyphs are drawn; the renderer maps that onto its node.
/// <para>
/// Works without a graphics device. The glyphs are laid out again only when the text, the font, the
/// size or the wrapping width changes; alignment, spacing and the box's height only move lines, so a
/// text that is drawn every frame costs no layout and no allocation.
/// </para>
/// </summary>
public sealed partial class TextLayout
{
    public const float MaxPixelSize = 512f;

    private FontFace? _font;
    private string _text = "";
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
        get => _text;
        set => Set(ref _text, value ?? "");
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
