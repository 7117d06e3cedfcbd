using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.UI;

/// <summary>
/// Builders for the UI that screens, overlays and widget templates lay out in code. Positions are canvas
/// units from the parent's anchor (its centre unless an anchor is given), y up. They work on detached
/// trees, so templates can use them.
/// </summary>
public static class UiBuild
{
    public static readonly Vector2 Centre = new(0.5f);

    /// <summary>A top-level canvas drawn above those of lower <paramref name="sortingOrder"/>.</summary>
    public static Canvas Canvas(string name, int sortingOrder, Node? parent = null)
    {
        var canvas = new Node(name, parent).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    public static RectTransform Rect(Node parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rect = new Node(name, parent).AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = anchor ?? Centre;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle filling its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Stretch(Node parent, string name, float inset = 0f)
    {
        var rect = new Node(name, parent).AddComponent<RectTransform>();
        rect.Stretch();
        if (inset != 0f)
        {
            rect.OffsetMin = new Vector2(inset);
            rect.OffsetMax = new Vector2(-inset);
        }
        return rect;
    }

    /// <summary>A sliced image when the sprite has borders, else a stretched one; a plain colour without a sprite.</summary>
    public static Image Image(Node parent, string name, Sprite? sprite, Vector2 position, Vector2 size, Color? color = null, Vector2? anchor = null)
    {
        var image = Rect(parent, name, position, size, anchor).Node.AddComponent<Image>();
        Dress(image, sprite, color);
        return image;
    }

    /// <summary>An image filling its parent: backdrops and covers.</summary>
    public static Image Backdrop(Node parent, string name, Sprite? sprite, Color color)
    {
        var image = Stretch(parent, name).Node.AddComponent<Image>();
        Dress(image, sprite, color);
        return image;
    }

    public static Label Label(Node parent, string name, string text, float fontSize, Vector2 position, Vector2 size, Color color, TextAlignment alignment = TextAlignment.Center, Vector2? anchor = null)
    {
        var label = Label(Rect(parent, name, position, size, anchor), fontSize, color, alignment);
        label.Text = text;
        return label;
    }

    /// <summary>A wrapping, vertically centred text on an existing rectangle; it takes no hits.</summary>
    public static Label Label(RectTransform rect, float fontSize, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var label = rect.Node.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.VerticalAlignment = TextVerticalAlignment.Middle;
        label.Wrap = TextWrap.Wrap;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A button of a sliced sprite with a centred, outlined caption named <paramref name="name"/> + "Label".</summary>
    public static Button Button(Node parent, string name, Sprite? sprite, string caption, Vector2 position, Vector2 size, float fontSize = 52f)
    {
        var image = Image(parent, name, sprite, position, size);
        var button = image.Node.AddComponent<Button>();
        var label = Label(image.Node, name + "Label", caption, fontSize, new Vector2(0f, 6f), size, Color.White);
        label.Effects = TextEffects.Outline(new Color(40, 40, 60), 3f);
        return button;
    }

    private static void Dress(Image image, Sprite? sprite, Color? color)
    {
        image.Sprite = sprite;
        image.Type = sprite is { IsSliced: true } ? ImageType.Sliced : ImageType.Simple;
        image.Color = color ?? Color.White;
    }
}
