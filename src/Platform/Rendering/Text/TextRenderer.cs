using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering.Text;

/// <summary>
/// A text on the field, centred on its node: damage numbers and hit points. <see cref="FontSize"/> is
/// in world units; glyphs are rasterised at the camera's pixel density so they stay sharp at any
/// size. Draws in the "Top" layer by default, above units.
/// </summary>
public sealed class TextRenderer : Renderer
{
    private const float FallbackPixelsPerUnit = 100f;

    private readonly TextLayout _layout = new()
    {
        Wrap = TextWrap.Overflow,
        Alignment = TextAlignment.Center,
        VerticalAlignment = TextVerticalAlignment.Middle,
    };

    public TextRenderer()
    {
        SortingLayerName = SortingLayers.Top;
    }

    public string Text
    {
        get => _layout.Text;
        set => _layout.Text = value;
    }

    /// <summary>Sets the text from reusable characters without making a string (see <see cref="TextLayout.SetText"/>).</summary>
    public void SetText(ReadOnlySpan<char> text) => _layout.SetText(text);

    /// <summary>The height of the font in world units.</summary>
    public float FontSize { get; set; } = 0.5f;

    /// <summary>The face to draw with; null takes the font library's default.</summary>
    public FontFace? Font { get; set; }

    public TextAlignment Alignment
    {
        get => _layout.Alignment;
        set => _layout.Alignment = value;
    }

    /// <summary>Outline and shadow, in pixels of the rasterised font.</summary>
    public TextEffects Effects { get; set; }

    /// <summary>The layout, for measuring (pixels of the rasterised font).</summary>
    public TextLayout Layout => _layout;

    protected internal override void Draw(Painter painter)
    {
        if (Color.A == 0 || !(FontSize > 0f))
            return;
        _layout.Font = Font ?? Runtime.GetService<FontLibrary>()?.Default;
        var pixelsPerUnit = Runtime.GetService<RenderSystem>()?.Camera?.PixelsPerUnit ?? FallbackPixelsPerUnit;
        _layout.FontSize = FontSize * pixelsPerUnit;
        painter.DrawText(_layout, Node.LocalToWorld, Vector2.Zero, FontSize / _layout.PixelSize, Color, Effects);
    }
}
