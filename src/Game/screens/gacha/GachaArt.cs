using Microsoft.Xna.Framework;
using Orvel.RiruzUredavUI.Data;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime.Random;
using Volkara.Platform.UI;

/// <summary>The gacha screens' shared pictures and the draw logic they ask, made against the running app.</summary>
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

    public static GachaLogic Logic(Volkara.Platform.Runtime.GameRuntime runtime) =>
        new(AppService.instance.playerDataServices, AppService.userData!, runtime.GetService<RandomService>()
            ?? throw new InvalidOperationException("The gacha needs the random service."));

    /// <summary>
    /// Back to the home screen on the shop tab. Rebuilding the stored home level instead would open the
    /// footer's first tab a second time beside the stored tab views and overlays.
    /// </summary>
    /// <returns>Whether the home screen is on its way; false (logged) when it cannot open.</returns>
    public static bool ReturnToShop(Volkara.Platform.Runtime.GameRuntime runtime, string caller) =>
        NamedViews.GoHome(runtime, FooterView.CellParam.ShopViewName, caller);

    /// <summary>A full screen's parameter; without one the screen logs the design's error and leaves for the shop.</summary>
    public static T? ParamOrLeave<T>(Volkara.Platform.Runtime.GameRuntime runtime, object? param, string viewName) where T : class
    {
        if (param is T given)
            return given;
        runtime.Log.Error(viewName + ": StartWith: @object is not Param");
        ReturnToShop(runtime, viewName);
        return null;
    }

    public static Label Outlined(Label label, float width = 3f)
    {
        label.Effects = TextEffects.Outline(Ink, width);
        return label;
    }
}
