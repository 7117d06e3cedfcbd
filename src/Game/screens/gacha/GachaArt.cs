using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.UI;

/// <summary>The gacha screens' shared pictures and text look.</summary>
internal static class GachaArt
{
    public static readonly Color Ink = new(40, 30, 60);

    /// <summary>The banner frames by the groups' frame names; a name without a picture gets the first.</summary>
    public static readonly IReadOnlyList<(string name, string sprite)> FrameSprites =
    [
        ("frame_hero", ArtNames.Panel("Purple")),
        ("frame_laser", ArtNames.Panel("Blue")),
        ("frame_daily", ArtNames.Panel("Cream")),
    ];

    /// <summary>The rarity frames in rarity order, entry 0 for rarity 1.</summary>
    public static readonly IReadOnlyList<string> RarityFrameSprites = [.. Enumerable.Range(1, ArtNames.RarityCount).Select(ArtNames.RarityFrame)];

    public static string RarityFrame(int rarity) => RarityFrameSprites[Math.Clamp(rarity - 1, 0, RarityFrameSprites.Count - 1)];

    /// <summary>The group's icon: its own picture when the atlas has one, else the first character of its rarest pool.</summary>
    public static Sprite? GroupIcon(ArtAtlas? atlas, MasterData master, GachaGroupMasterData.GachaGroupData group)
    {
        if (atlas?.Get(group.iconAssetId) is { } own)
            return own;
        var rarest = group.EnumeratePools(master).OrderByDescending(pool => pool.rarity).FirstOrDefault();
        var product = rarest == null ? null : master.gachaPoolProduct.EnumerateByGachaPoolId(rarest.id).FirstOrDefault();
        return CharaIcon(atlas, master, product?.productId ?? 0);
    }

    public static Sprite? CharaIcon(ArtAtlas? atlas, MasterData master, int charaId) =>
        master.chara.Get(charaId) is { } chara ? atlas?.Get(chara.iconFrameName) : null;

    public static Label Outlined(Label label, float width = 3f)
    {
        label.Effects = TextEffects.Outline(Ink, width);
        return label;
    }
}
