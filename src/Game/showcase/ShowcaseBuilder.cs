/*
 * Builds showcase UI nodes through UiBuild, looking sprites up by name in the one atlas that the
 * builder is given. Rect and Label need no sprite, so they are static and work without a builder
 * instance. Each call creates its element under the given parent and returns it for further
 * set-up.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

namespace Volkara.Game.Showcase;

/// <summary>
/// <see cref="UiBuild"/> with sprites named from the atlas, as the showcase lays everything out by
/// sprite name; positions are from the parent's centre in canvas units.
/// </summary>
internal sealed class ShowcaseBuilder(ArtAtlas atlas)
{
    public static RectTransform Rect(string name, Node parent, Vector2 position, Vector2 size) => UiBuild.Rect(parent, name, position, size);

    public Image Image(string name, Node parent, string sprite, Vector2 position, Vector2 size, ImageType type = ImageType.Simple)
    {
        var image = UiBuild.Image(parent, name, atlas.Get(sprite), position, size);
        image.Type = type;
        // Only Simple images keep their sprite's proportions inside the given size; the other
        // types fill the whole rectangle, as a stretched panel must.
        image.PreserveAspect = type == ImageType.Simple;
        return image;
    }

    public static Label Label(string name, Node parent, string text, Vector2 position, Vector2 size, float fontSize, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var label = UiBuild.Label(parent, name, text, fontSize, position, size, color, alignment);
        // Markup tags in the text are therefore interpreted, not shown as typed.
        label.RichText = true;
        return label;
    }

    public Button Button(string name, Node parent, string colour, string title, Vector2 position, Vector2 size, Action onClick)
    {
        var button = UiBuild.Button(parent, name, atlas.Get(ArtNames.Button(colour, pressed: false)), title, position, size, fontSize: 44f);
        button.Clicked += onClick;
        return button;
    }
}
