/*
 * Adds a row of group icons and a draw count to the shared banner. Template's factory builds on
 * the base class's Root and BuildTexts but leaves the base's single icon unset, so the base
 * binding passes over it. UpdateData lets the base bind first, then derives both extras from the
 * gacha with the lowest rewardAmount.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>A half-size banner: besides the banner's parts, as many icons as its smallest draw gives (up to three) and that number.</summary>
public sealed class GachaBannerOneHalfCell : GachaBannerCell
{
    private const int IconCount = 3;

    private Label _number = null!;
    private Image[] _icons = [];

    public string numberText => _number.Text;

    public int shownIconCount => _icons.Count(icon => icon.Node.ActiveSelf);

    /// <exception cref="InvalidOperationException">The group has no gacha.</exception>
    public override void UpdateData(GachaGroupMasterData.GachaGroupData gachaGroupData, Action<GachaMasterData.GachaData> onClickDrawGacha,
        Action<GachaGroupMasterData.GachaGroupData> onClickGachaOddsDetail)
    {
        base.UpdateData(gachaGroupData, onClickDrawGacha, onClickGachaOddsDetail);
        var master = ScreenContext.Of(Runtime).masterData!;
        // MinBy gives null for a group without gachas, which becomes the exception; the base parts
        // are already bound by then.
        var smallest = master.gacha.EnumerateByGachaGroupId(gachaGroupData.id).MinBy(gacha => gacha.rewardAmount)
            ?? throw new InvalidOperationException("The half-size banner of group " + gachaGroupData.id.ToString(CultureInfo.InvariantCulture) + " has no gacha.");
        _number.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", smallest.rewardAmount);
        var icon = GachaArt.GroupIcon(Runtime.GetService<ArtAtlas>(), master, gachaGroupData);
        for (var i = 0; i < _icons.Length; i++)
        {
            _icons[i].Sprite = icon;
            // Icons fill from the end of the array: an amount of 1 shows only index 2, 2 shows
            // indexes 1 and 2, and 10 makes the bound -7, so all three show.
            _icons[i].Node.SetActive(i >= _icons.Length - smallest.rewardAmount);
        }
    }

    internal static new NodeTemplate Template(ArtAtlas? atlas) => new(nameof(GachaBannerOneHalfCell), () =>
    {
        var root = Root<GachaBannerOneHalfCell>(atlas, new Vector2(520f, 640f), out var cell);
        var top = new Vector2(0.5f, 1f);
        cell._icons = [.. Enumerable.Range(0, IconCount).Select(i =>
        {
            // The offsets come to -160, -40 and 80 from the top centre; at 150 wide and 120 apart,
            // neighbours overlap by 30.
            var image = UiBuild.Image(root.Node, "BannerIcon" + i, null, new Vector2((i - 1) * 120f - 40f, -110f), new Vector2(150f), anchor: top);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            return image;
        })];
        cell._number = GachaArt.Outlined(UiBuild.Label(root.Node, "BannerNumber", "", 56f, new Vector2(170f, -110f), new Vector2(140f, 80f), Color.White, anchor: top), 4f);
        // These points count from the top-left corner, so 260 is the middle of the 520 wide
        // banner.
        cell.BuildTexts(root.Node, new Vector2(260f, -250f), new Vector2(460f, 120f), new Vector2(260f, -340f), 34f);
        return root.Node;
    });
}
