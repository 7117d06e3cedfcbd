/*
 * Creates a child node with a configured renderer in one call and returns the renderer, so a
 * template can adjust it further. Positions are local to the parent, at z 0, and what covers what
 * is decided by sorting layer and order.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;

/// <summary>Small helpers the field templates use to place atlas sprites and field text.</summary>
internal sealed class FieldArt(GameRuntime runtime)
{
    /// <summary>
    /// Looked up on each use, so the atlas may be registered after this object is made; without
    /// one, sprites stay null but their nodes are still built.
    /// </summary>
    private ArtAtlas? atlas => runtime.GetService<ArtAtlas>();

    public GameRuntime runtime { get; } = runtime;

    public SpriteRenderer Sprite(Node parent, string name, string spriteName, Vector2 position, Vector2 size, string layer = SortingLayers.Default, int order = 0)
    {
        var node = new Node(name, parent) { LocalPosition = new Vector3(position, 0) };
        var sprite = node.AddComponent<SpriteRenderer>();
        sprite.Sprite = atlas?.Get(spriteName);
        sprite.Size = size;
        sprite.SortingLayerName = layer;
        sprite.SortingOrder = order;
        return sprite;
    }

    /// <summary>
    /// Defaults to the top layer, unlike Sprite, so text lands above default-layer art unless the
    /// caller says otherwise.
    /// </summary>
    public TextRenderer Text(Node parent, string name, Vector2 position, float size, Color color, string layer = SortingLayers.Top, int order = 0)
    {
        var node = new Node(name, parent) { LocalPosition = new Vector3(position, 0) };
        var text = node.AddComponent<TextRenderer>();
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAlignment.Center;
        text.Effects = TextEffects.Outline(new Color(30, 20, 40), 3f);
        text.SortingLayerName = layer;
        text.SortingOrder = order;
        return text;
    }
}
