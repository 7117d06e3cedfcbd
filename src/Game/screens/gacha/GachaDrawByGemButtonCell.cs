/*
 * Draws one gem-paid offer as a button with a reward amount, a cost and a gem icon. Template
 * builds the nodes and hands the cell its child references, so it has to run before UpdateData
 * fills them from a gacha row. UpdateData reads the remaining free draws, passes that count to the
 * base class through Bind, and shows the paid group only when it is 0.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>A draw paid with gems: "Get x{n}" and the gem cost, or "Free" while free draws are left; the banner's first gem button is yellow, the others green.</summary>
public sealed class GachaDrawByGemButtonCell : GachaDrawButtonCell
{
    private Image _buttonFrame = null!;
    /// <summary>
    /// Parent of both labels and the icon, so one SetActive switches all three.
    /// </summary>
    private Node _drawnByGemRoot = null!;
    private Label _costText = null!;
    private Label _getText = null!;
    private Image _icon = null!;

    public string costText => _costText.Text;

    public string getText => _getText.Text;

    public bool isYellow { get; private set; }

    public void UpdateData(GachaMasterData.GachaData gachaData, bool firstButton, Action<GachaMasterData.GachaData> onClickDraw)
    {
        var free = GachaScreens.Logic(Runtime).GetRemainingFreeDrawableCount(gachaData);
        Bind(gachaData, onClickDraw, free);
        _drawnByGemRoot.SetActive(free == 0);
        isYellow = firstButton;
        _buttonFrame.Sprite = Runtime.GetService<ArtAtlas>()?.Get(ArtNames.Button(firstButton ? "Orange" : "Green"));
        // Cleared before the early return, so a cell bound again while free draws are left keeps
        // no amount, cost or icon from its previous gacha.
        _costText.Text = "";
        _getText.Text = "";
        _icon.Sprite = null;
        if (free > 0)
            return;
        // Invariant culture keeps the digits alike in every locale: a rewardAmount of 10 gives
        // "Get x10".
        _getText.Text = string.Format(CultureInfo.InvariantCulture, "Get x{0}", gachaData.rewardAmount);
        _costText.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", gachaData.costAmount);
        _icon.Sprite = Runtime.GetService<ArtAtlas>()?.Get(ArtNames.IconGem);
    }

    internal static NodeTemplate Template(ArtAtlas? atlas) => new(nameof(GachaDrawByGemButtonCell), () =>
    {
        var root = BuildButton<GachaDrawByGemButtonCell>(atlas, new Vector2(260f, 190f), "Orange", out var cell);
        var button = cell._button.Node;
        cell._buttonFrame = button.GetComponent<Image>()!;
        var paid = UiBuild.Stretch(button, "DrawByGem").Node;
        cell._drawnByGemRoot = paid;
        cell._getText = Outlined(UiBuild.Label(paid, "DrawGetText", "", 42f, new Vector2(0f, 36f), new Vector2(240f, 60f), Color.White));
        cell._icon = UiBuild.Image(paid, "DrawCostIcon", null, new Vector2(-70f, -36f), new Vector2(64f));
        cell._icon.PreserveAspect = true;
        cell._icon.RaycastTarget = false;
        cell._costText = Outlined(UiBuild.Label(paid, "DrawCostText", "", 42f, new Vector2(30f, -32f), new Vector2(170f, 60f), Color.White));
        return root.Node;
    });
}
