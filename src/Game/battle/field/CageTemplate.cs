using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;

/// <summary>The cage a freed ball bursts from, drawn over the units; the level picks the normal or the gold look.</summary>
internal static class CageTemplate
{
    public const string Name = "Cage";

    public static Node Build(FieldArt art)
    {
        var node = new Node(Name);
        var cage = node.AddComponent<SpriteRenderer>();
        cage.Sprite = art.runtime.GetService<ArtAtlas>()?.Get(ArtNames.CageNormal);
        cage.Size = new Vector2(0.8f, 0.9f);
        cage.SortingLayerName = SortingLayers.Top;
        cage.SortingOrder = 5;
        return node;
    }
}
