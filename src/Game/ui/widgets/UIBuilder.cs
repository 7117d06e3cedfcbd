using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>
/// The widget templates' builder: <see cref="UiBuild"/> with the argument order the widgets read best
/// in, plus the atlas their sprites come from (templates are built detached, before they know a
/// runtime); without an atlas (a test) images are plain colours.
/// </summary>
internal sealed class UIBuilder(ArtAtlas? atlas)
{
    /// <summary>A rectangle of <paramref name="size"/> whose centre sits at <paramref name="position"/> from the parent's centre.</summary>
    public static RectTransform Rect(string name, Node parent, Vector2 size, Vector2 position = default) => UiBuild.Rect(parent, name, position, size);

    /// <summary>A rectangle filling the parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Stretched(string name, Node parent, float inset = 0f) => UiBuild.Stretch(parent, name, inset);

    public static Label Label(RectTransform rect, float fontSize, Color color) => UiBuild.Label(rect, fontSize, color);

    public Volkara.Platform.Rendering.Sprite? Sprite(string name) => atlas?.Get(name);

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
