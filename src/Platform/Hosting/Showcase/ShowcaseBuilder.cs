/*
 * Builds showcase UI nodes in layers: Rect creates a placed and sized node, Image and Label each
 * put one component on such a node, and Button joins a sliced image, a click handler and a title
 * label. The atlas supplies the sprites by name, and the labels share the one font.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

namespace Volkara.Platform.Hosting.Showcase;

/// <summary>Small builders for the showcase's UI nodes; positions are from the parent's centre in canvas units.</summary>
internal sealed class ShowcaseBuilder(ArtAtlas atlas, FontFace? font)
{
    /// <summary>
    /// A null from the atlas is passed on, and Image assigns it unchecked.
    /// </summary>
    public Sprite? Sprite(string name) => atlas.Get(name);

    public static RectTransform Rect(string name, Node parent, Vector2 position, Vector2 size)
    {
        var rect = new Node(name, parent).AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public Image Image(string name, Node parent, string sprite, Vector2 position, Vector2 size, ImageType type = ImageType.Simple)
    {
        var image = Rect(name, parent, position, size).Node.AddComponent<Image>();
        image.Sprite = Sprite(sprite);
        image.Type = type;
        // Tied to the type: Simple keeps the sprite's proportions, while a Sliced button face has
        // this off.
        image.PreserveAspect = type == ImageType.Simple;
        return image;
    }

    public Label Label(string name, Node parent, string text, Vector2 position, Vector2 size, float fontSize, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Rect(name, parent, position, size).Node.AddComponent<Label>();
        label.Font = font;
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.VerticalAlignment = TextVerticalAlignment.Middle;
        label.RichText = true;
        return label;
    }

    public Button Button(string name, Node parent, string colour, string title, Vector2 position, Vector2 size, Action onClick)
    {
        var image = Image(name, parent, ArtNames.Button(colour, pressed: false), position, size, ImageType.Sliced);
        var button = image.Node.AddComponent<Button>();
        button.Clicked += onClick;
        // The title is a child of the image's node, so (0, 6) is measured from the button's
        // centre; a button "Play" gets a title node "PlayTitle".
        var label = Label(name + "Title", image.Node, title, new Vector2(0, 6), size, 44, Color.White);
        label.Effects = TextEffects.Outline(new Color(60, 30, 70), 3);
        return button;
    }
}
