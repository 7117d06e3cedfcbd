using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>
/// Builds the small trees of layout rectangles, images, texts and buttons that widget templates are
/// made of. Templates are built detached, before they know a runtime, so the builder carries the atlas
/// their sprites come from; without one (a test) images are plain colours.
/// </summary>
internal sealed class UIBuilder(ArtAtlas? atlas)
{
    /// <summary>A rectangle of <paramref name="size"/> whose centre sits at <paramref name="position"/> from the parent's centre.</summary>
    public static RectTransform Rect(string name, Node parent, Vector2 size, Vector2 position = default)
    {
        var rect = new Node(name, parent).AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle filling the parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Stretched(string name, Node parent, float inset = 0f)
    {
        var rect = new Node(name, parent).AddComponent<RectTransform>();
        rect.Stretch();
        rect.OffsetMin = new Vector2(inset);
        rect.OffsetMax = new Vector2(-inset);
        return rect;
    }

    public static Label Label(RectTransform rect, float fontSize, Color color)
    {
        var label = rect.Node.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = TextAlignment.Center;
        label.VerticalAlignment = TextVerticalAlignment.Middle;
        label.Wrap = TextWrap.Wrap;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>An image of a shared sprite, sliced when the sprite has borders.</summary>
    public Image Image(RectTransform rect, string sprite, Color color)
    {
        var image = rect.Node.AddComponent<Image>();
        image.Color = color;
        if (atlas?.Get(sprite) is { } found)
        {
            image.Sprite = found;
            image.Type = found.IsSliced ? ImageType.Sliced : ImageType.Simple;
        }
        return image;
    }

    /// <summary>A sliced button of one of the shared colours with a centred white caption.</summary>
    public (Button Button, Label Caption) CaptionButton(string name, Node parent, Vector2 size, string colour)
    {
        var rect = Rect(name, parent, size);
        Image(rect, ArtNames.Button(colour), Color.White);
        var button = rect.Node.AddComponent<Button>();
        var caption = Label(Stretched("Caption", rect.Node, 12f), 46f, Color.White);
        caption.Effects = TextEffects.Outline(new Color(40, 30, 20, 170), 3f);
        return (button, caption);
    }
}
