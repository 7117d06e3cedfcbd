using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>
/// The stage pictures of the pager, one template per stage asset of the level table ("StageSelect" and
/// the asset id): the asset's floating island, bobbing gently, with a shadow and a few sparkles.
/// </summary>
internal static class StageSelectIcons
{
    public static readonly Vector2 Size = new(720f, 620f);

    // The islands painted for each stage asset; the forest shares the meadow's castle in autumn colours.
    private static readonly Dictionary<string, (int look, Color tint)> _looks = new(StringComparer.Ordinal)
    {
        ["Meadow"] = (1, Color.White),
        ["Forest"] = (1, new Color(255, 226, 190)),
        ["Desert"] = (2, Color.White),
        ["Glacier"] = (3, Color.White),
        ["Volcano"] = (4, Color.White),
        ["Ruins"] = (5, Color.White),
    };

    public static void Register(GameRuntime runtime, MasterData master)
    {
        var atlas = runtime.GetService<ArtAtlas>();
        foreach (var level in master.level.GetAll())
        {
            var name = level.levelSelectIconName;
            if (runtime.Resources.Contains(name))
                continue;
            var (look, tint) = Look(level.assetId);
            runtime.Resources.RegisterTemplate(name, () => Build(atlas, name, look, tint));
        }
    }

    /// <summary>An asset without its own island takes one by its name, so every stage still has a picture.</summary>
    private static (int look, Color tint) Look(string assetId) =>
        _looks.TryGetValue(assetId, out var known) ? known : (1 + (int)((uint)StringComparer.Ordinal.GetHashCode(assetId) % ArtNames.StageCount), Color.White);

    private static Node Build(ArtAtlas? atlas, string name, int look, Color tint)
    {
        var root = new Node(name).AddComponent<RectTransform>();
        root.SizeDelta = Size;
        UiBuild.Image(root.Node, "StageShadow", atlas?.Get(ArtNames.FxShadow), new Vector2(0f, -300f), new Vector2(460f, 90f), new Color(20, 30, 80, 90)).RaycastTarget = false;
        var island = UiBuild.Image(root.Node, "StageIsland", atlas?.Get(ArtNames.StageIcon(look)), new Vector2(0f, 10f), new Vector2(700f, 600f), tint);
        island.PreserveAspect = true;
        island.RaycastTarget = false;
        Bob(island.Node, new Vector2(0f, 16f), 4f, 0f);
        foreach (var (x, y, size, phase) in new[] { (-300f, 200f, 56f, 0.1f), (310f, 120f, 44f, 0.5f), (240f, 300f, 32f, 0.8f) })
        {
            var star = UiBuild.Image(root.Node, "StageSparkle", atlas?.Get(ArtNames.Decorations[3]), new Vector2(x, y), new Vector2(size), Color.White);
            star.RaycastTarget = false;
            Bob(star.Node, new Vector2(0f, 10f), 2.6f, phase);
        }
        return root.Node;
    }

    private static void Bob(Node node, Vector2 amplitude, float periodSeconds, float phase)
    {
        var bobbing = node.AddComponent<LaunchBobbing>();
        bobbing.amplitude = amplitude;
        bobbing.periodSeconds = periodSeconds;
        bobbing.phase = phase;
    }
}
