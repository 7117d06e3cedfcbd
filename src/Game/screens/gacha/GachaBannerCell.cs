/*
 * Builds a full-width gacha banner in code and fills it with one group's data. Template's factory
 * makes the node tree through Root, which the half-size subclass shares, and BuildTexts;
 * UpdateData has to come afterwards, because it writes into the nodes those two store. It picks
 * the pictures, asks the gacha logic for the guarantee counts and hands the group's gachas to the
 * button table. Presses leave through the two callbacks passed to UpdateData, while
 * UpdateDeltaTime carries the frame time down to the buttons.
 */
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>
/// One banner: the group's frame, icon, description and guarantee lines, an info button for its odds
/// ("Odds" + group id) and its draw buttons. It re-binds its buttons each time it comes into view, so
/// free draws, limits and timers are fresh.
/// </summary>
public class GachaBannerCell : UITableViewCell
{
    protected const float ButtonRowHeight = 200f;

    private Image _frame = null!;
    /// <summary>
    /// Null when the template sets no single icon, as with the half-size banner, which keeps its
    /// own row of icons; UpdateData then skips it.
    /// </summary>
    private Image? _icon;
    private Label _guaranteeDescription = null!;
    private Label _productDescription = null!;
    private GachaDrawButtonTableView _buttonTable = null!;
    private Button _infoButton = null!;
    private Action<GachaGroupMasterData.GachaGroupData>? _onClickGachaOddsDetail;
    private GachaGroupMasterData.GachaGroupData? _gachaGroupData;

    public GachaGroupMasterData.GachaGroupData? gachaGroupData => _gachaGroupData;

    public GachaDrawButtonTableView buttonTable => _buttonTable;

    public string guaranteeText => _guaranteeDescription.Text;

    public string descriptionText => _productDescription.Text;

    /// <summary>
    /// The banner list calls this as the cell is about to appear. The cell may have shown another
    /// group before, so each part is written again, and the half-size override runs this first.
    /// </summary>
    public virtual void UpdateData(GachaGroupMasterData.GachaGroupData gachaGroupData, Action<GachaMasterData.GachaData> onClickDrawGacha,
        Action<GachaGroupMasterData.GachaGroupData> onClickGachaOddsDetail)
    {
        _gachaGroupData = gachaGroupData;
        _onClickGachaOddsDetail = onClickGachaOddsDetail;
        var atlas = Runtime.GetService<ArtAtlas>();
        var master = ScreenContext.Of(Runtime).masterData!;
        // Without a match this is a tuple of nulls, not an exception, so the null sprite name
        // makes the next line fall back to the first frame.
        var frame = GachaArt.FrameSprites.FirstOrDefault(entry => entry.name == gachaGroupData.frameAssetId);
        _frame.Sprite = atlas?.Get(frame.sprite ?? GachaArt.FrameSprites[0].sprite);
        if (_icon != null)
            _icon.Sprite = GachaArt.GroupIcon(atlas, master, gachaGroupData);
        _productDescription.Text = gachaGroupData.description;
        var logic = GachaScreens.Logic(Runtime);
        // A pool whose remaining count the logic cannot give passes null to the description, which
        // then loses its trailing line breaks.
        _guaranteeDescription.Text = gachaGroupData.GetGuaranteeDescription(master,
            pool => logic.TryGetRemainingTimesUntilGuaranteed(pool, null, out var remaining) ? remaining : null).TrimEnd('\n');
        // The button is renamed at each binding, so a reused cell answers to its current group:
        // group 12 gives "Odds12".
        _infoButton.Node.Name = "Odds" + gachaGroupData.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Set before the reload, because the table reads the callback when it binds a button and a
        // bound button keeps what it was given.
        _buttonTable.onClickDraw = onClickDrawGacha;
        _buttonTable.ReloadData(master.gacha.EnumerateByGachaGroupId(gachaGroupData.id).ToList());
    }

    public void OnClickInfoButton()
    {
        if (_gachaGroupData != null)
            _onClickGachaOddsDetail?.Invoke(_gachaGroupData);
    }

    public override void UpdateDeltaTime(float deltaTime)
    {
        base.UpdateDeltaTime(deltaTime);
        // The button table gets its time only along this path: the banner list's Update calls the
        // cell, and the cell calls the table.
        _buttonTable.UpdateDeltaTime(deltaTime);
    }

    internal static NodeTemplate Template(ArtAtlas? atlas) => new(nameof(GachaBannerCell), () =>
    {
        var root = Root<GachaBannerCell>(atlas, new Vector2(1040f, 640f), out var cell);
        var icon = UiBuild.Image(root.Node, "BannerIcon", null, new Vector2(190f, -200f), new Vector2(300f), anchor: new Vector2(0f, 1f));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        cell._icon = icon;
        // In the 1040 wide banner a 600 wide text centred at 690 runs from 390 to 990, leaving the
        // left side to the icon.
        cell.BuildTexts(root.Node, new Vector2(690f, -150f), new Vector2(600f, 170f), new Vector2(690f, -290f), 40f);
        return root.Node;
    });

    /// <summary>The parts every banner has: frame, info button and button row; the texts follow per size.</summary>
    protected static RectTransform Root<T>(ArtAtlas? atlas, Vector2 size, out T cell) where T : GachaBannerCell, new()
    {
        var root = new Node(typeof(T).Name).AddComponent<RectTransform>();
        root.SizeDelta = size;
        // Adding T rather than the base class lets the half-size banner reuse this method and
        // still get its own component type.
        cell = root.Node.AddComponent<T>();
        cell._frame = UiBuild.Stretch(root.Node, "BannerFrame", 6f).Node.AddComponent<Image>();
        cell._frame.Type = ImageType.Sliced;
        cell._frame.RaycastTarget = false;
        var info = UiBuild.Image(root.Node, "Odds", atlas?.Get(ArtNames.IconInfo), new Vector2(-60f, -60f), new Vector2(84f), anchor: Vector2.One);
        info.PreserveAspect = true;
        info.Node.AddComponent<HoverLook>();
        cell._infoButton = info.Node.AddComponent<Button>();
        var owner = cell;
        // Subscribed once per built cell; the handler reads the group at the time of the press, so
        // rebinding needs no new subscription.
        cell._infoButton.Clicked += owner.OnClickInfoButton;
        var buttons = UiBuild.Rect(root.Node, "BannerButtons", new Vector2(0f, 24f + ButtonRowHeight / 2f), new Vector2(0f, ButtonRowHeight), new Vector2(0.5f, 0f));
        (buttons.AnchorMin, buttons.AnchorMax) = (new Vector2(0f, 0f), new Vector2(1f, 0f));
        // With the anchors stretched across the parent, the width is relative to it: 1040 gives a
        // row of 1000, and 520 gives 480. It must therefore follow the anchor change.
        buttons.SizeDelta = new Vector2(-40f, ButtonRowHeight);
        // The direction also decides the order of the buttons, since the table sorts cost types
        // differently for a vertical list.
        cell._buttonTable = TableBuild.On<GachaDrawButtonTableView>(buttons, UITableViewDirection.RightToLeft, scrolls: false, clip: false);
        cell._buttonTable.SetTemplates(GachaDrawByRewardedButtonCell.Template(atlas), GachaDrawByItemButtonCell.Template(atlas), GachaDrawByGemButtonCell.Template(atlas));
        return root;
    }

    /// <summary>The description and, under it, the guarantee lines, centred at points from the banner's top-left corner.</summary>
    protected void BuildTexts(Node root, Vector2 descriptionAt, Vector2 textSize, Vector2 guaranteeAt, float fontSize)
    {
        var topLeft = new Vector2(0f, 1f);
        _productDescription = GachaArt.Outlined(UiBuild.Label(root, "BannerDescription", "", fontSize, descriptionAt, textSize, Color.White, anchor: topLeft));
        _productDescription.RaycastTarget = false;
        // Scaled from the description's size: for the wide banner, font 40 becomes 34 and height
        // 170 becomes 102.
        _guaranteeDescription = GachaArt.Outlined(UiBuild.Label(root, "BannerGuarantee", "", fontSize * 0.85f, guaranteeAt, textSize * new Vector2(1f, 0.6f), new Color(255, 226, 120), anchor: topLeft));
        _guaranteeDescription.RaycastTarget = false;
    }
}
