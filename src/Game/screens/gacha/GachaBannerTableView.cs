using System.Globalization;
using UIKit;
using Volkara.Platform.Runtime.Resources;

/// <summary>
/// The shop's gacha banners: the open groups under their section headers, wide banners one to a row and
/// half-size ones two to a row. A draw button draws through the gacha logic and, on success, shows the
/// draw; a refusal is told in a popup. The info button opens the group's odds.
/// </summary>
public sealed partial class GachaBannerTableView : UITableView, IUIGridViewDataSource, IUITableViewMargin, IUITableViewDelegate
{
    public const string AnimationViewName = "GachaAnimationView";
    public const string OddsViewName = "GachaOddsDetailView";
    public const string FloatingViewName = "UIFloatingView";

    private const float HeaderLength = 140f;
    private const float BannerLength = 640f;

    private readonly List<CellParam> _cellParams = new();
    private readonly List<int> _columnNumberPerRow = new();
    private NodeTemplate _labelCell = null!;
    private NodeTemplate _wideCell = null!;
    private NodeTemplate _oneHalfCell = null!;
    private float _headerMargin;

    public enum CellType
    {
        Header = 0,
        OneHalfBanner = 1,
        WideBanner = 2,
    }

    public sealed class CellParam
    {
        public CellType cellType;
        public string label = "";
        public GachaGroupMasterData.GachaGroupData? gachaGroupData;
        public float length;
    }

    public IReadOnlyList<CellParam> cellParams => _cellParams;

    public IReadOnlyList<int> columnNumberPerRow => _columnNumberPerRow;

    internal void SetTemplates(NodeTemplate labelCell, NodeTemplate wideCell, NodeTemplate oneHalfCell) =>
        (_labelCell, _wideCell, _oneHalfCell) = (labelCell, wideCell, oneHalfCell);

    /// <summary>Lays the groups out by section (sections in the order of their first group) and reloads from the top.</summary>
    /// <exception cref="NotImplementedException">A third-size banner.</exception>
    /// <exception cref="ArgumentOutOfRangeException">A banner size the list does not know.</exception>
    public void ReloadData(IEnumerable<GachaGroupMasterData.GachaGroupData> gachaGroups, bool showBackButton)
    {
        marginDataSource = this;
        @delegate = this;
        dataSource = this;
        _headerMargin = showBackButton ? 250f : 150f;
        _cellParams.Clear();
        _columnNumberPerRow.Clear();
        foreach (var section in gachaGroups.GroupBy(group => group.sectionName))
        {
            _cellParams.Add(new CellParam { cellType = CellType.Header, label = section.Key, length = HeaderLength });
            _columnNumberPerRow.Add(1);
            var halfWaiting = false;
            foreach (var group in section)
            {
                var type = group.frameSize switch
                {
                    GachaGroupMasterData.FrameSize.Wide => CellType.WideBanner,
                    GachaGroupMasterData.FrameSize.OneHalf => CellType.OneHalfBanner,
                    GachaGroupMasterData.FrameSize.OneThird => throw new NotImplementedException("Third-size gacha banners are not supported."),
                    var other => throw new ArgumentOutOfRangeException(nameof(gachaGroups), other, null),
                };
                _cellParams.Add(new CellParam { cellType = type, gachaGroupData = group, length = BannerLength });
                if (type == CellType.OneHalfBanner && halfWaiting)
                {
                    _columnNumberPerRow[^1] = 2;
                    halfWaiting = false;
                    continue;
                }
                _columnNumberPerRow.Add(1);
                halfWaiting = type == CellType.OneHalfBanner;
            }
        }
        if (_cellParams.Count == 0)
            ReloadData();
        else
            // With its margin, so the first header clears the currency bar (and the back button).
            ReloadData(0, UITableViewCellAlignment.RightOrTop, withMargin: true);
    }

    /// <summary>Draws; on success the draw is shown in place of the home screen, otherwise the player hears why.</summary>
    public void OnClickDrawGacha(GachaMasterData.GachaData gachaData)
    {
        if (!GachaScreens.Logic(Runtime).TryDraw(gachaData.id, out var drawnByFree, out var drawn, out var fresh, out var error))
        {
            Runtime.Log.Error("ガチャ失敗：" + error);
            ScreenContext.Of(Runtime).popupService.Open(new PopupView.Param { title = "Summon", message = RefusalText(error), okButtonTitle = "OK" });
            return;
        }
        if (NamedViews.Find(Runtime, AnimationViewName, nameof(GachaBannerTableView)) is not { } animation)
            return;
        ChangeTo(animation, new GachaAnimationView.Param
        {
            drawnByFree = drawnByFree,
            drawnGachaPoolProductIds = drawn,
            newGachaPoolProductIds = fresh,
        });
    }

    public void OnClickGachaOddsDetail(GachaGroupMasterData.GachaGroupData gachaGroupData)
    {
        if (NamedViews.Find(Runtime, OddsViewName, nameof(GachaBannerTableView)) is not { } odds)
            return;
        ChangeTo(odds, new GachaOddsDetailView.Param { gachaGroupId = gachaGroupData.id });
    }

    private static string RefusalText(string error) => error switch
    {
        "NOT_ENOUGH_GEM" => "Not enough gems. Gem packs are in the shop below the banners.",
        "NOT_ENOUGH_ITEM" => "You have no ticket for this summon. Tickets are sold in the item shop.",
        "REACHED_LIMIT" => "No summons of this kind are left for now. Come back later.",
        _ => string.Format(CultureInfo.InvariantCulture, "The summon could not be made ({0}).", error),
    };

    /// <summary>
    /// Leaves the shop for a full screen without the currency overlay. No tap reaches the shop until the
    /// screen has loaded, so a second press cannot draw (and pay) again or start a second change.
    /// </summary>
    private void ChangeTo(Type view, object param)
    {
        var context = ScreenContext.Of(Runtime);
        var controller = context.viewController;
        if (context.views.Find(FloatingViewName) is { } floating)
            controller.RemoveSubView(floating, null);
        var token = context.inputBlocker.Block(false);
        controller.ChangeView(view, param, token.Release);
    }
}
