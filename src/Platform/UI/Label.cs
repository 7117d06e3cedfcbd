using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Text;

namespace Volkara.Platform.UI;

/// <summary>
/// A text on the canvas, laid out in its rectangle: size, colour (and colour tags), alignment,
/// wrapping, line spacing, truncation, outline and shadow. The lines are laid out again only when
/// the text, font, size or rectangle width changes. Without a font (none loaded) it shows nothing
/// and measures zero.
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    private readonly TextLayout _layout = new();

    public string Text
    {
        get => _layout.Text;
        set => _layout.Text = value;
    }

    /// <summary>The face to draw with; null takes the font library's default.</summary>
    public FontFace? Font { get; set; }

    /// <summary>The font size in canvas units.</summary>
    public float FontSize
    {
        get => _layout.FontSize;
        set => _layout.FontSize = value;
    }

    public TextAlignment Alignment
    {
        get => _layout.Alignment;
        set => _layout.Alignment = value;
    }

    public TextVerticalAlignment VerticalAlignment
    {
        get => _layout.VerticalAlignment;
        set => _layout.VerticalAlignment = value;
    }

    public TextWrap Wrap
    {
        get => _layout.Wrap;
        set => _layout.Wrap = value;
    }

    public TextVerticalOverflow VerticalOverflow
    {
        get => _layout.VerticalOverflow;
        set => _layout.VerticalOverflow = value;
    }

    public float LineSpacing
    {
        get => _layout.LineSpacing;
        set => _layout.LineSpacing = value;
    }

    public bool RichText
    {
        get => _layout.RichText;
        set => _layout.RichText = value;
    }

    public TextEffects Effects { get; set; }

    /// <summary>The width of the text unwrapped.</summary>
    public float PreferredWidth => Prepared().PreferredWidth;

    /// <summary>The height of the text wrapped at the rectangle's width.</summary>
    public float PreferredHeight => Prepared().PreferredHeight;

    /// <summary>The layout as of the current rectangle, for measuring lines and glyphs.</summary>
    public TextLayout Layout => Prepared();

    protected override void DrawGraphic(Painter painter, Color color)
    {
        var layout = Prepared();
        var rect = RectTransform.Rect;
        painter.DrawText(layout, Node.LocalToWorld, new Vector2(rect.X, rect.YMax), 1f, color, Effects);
    }

    private TextLayout Prepared()
    {
        if (Font == null && _layout.Font == null)
            _layout.Font = Node.Runtime?.GetService<FontLibrary>()?.Default;
        else if (Font != null)
            _layout.Font = Font;
        var rect = RectTransform.Rect;
        _layout.Width = rect.Width;
        _layout.Height = rect.Height;
        return _layout;
    }
}
