using System.Globalization;
using Orvel.RiruzUredavUI.Data;
using UIKit;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;

/// <summary>
/// The character screen: the team, one tile per line-up slot, above the collection of every other owned
/// character and then the locked ones by the stage that unlocks them. A tile opens the character's info
/// panel with its level-up; a collection tile's use button starts a swap that a team slot completes.
/// It works as a tab under the home footer and as a screen of its own (then with a back button). Esc
/// closes an open panel, calls off a swap, or goes back, in that order.
/// </summary>
public partial class UICharaListView : UIView
{
    public const string FloatingViewName = "UIFloatingView";

    private CharaUnitCell[] _usingCharaCells = [];
    private CharaUnitCell[] _charaListCells = [];
    private Button _cancelUseCharaButton = null!;
    private Button _backButton = null!;
    private Node _shield = null!;
    private CharaInfoPanel _charaInfoPanel = null!;
    private Node? _mergeLevelInfoPanel;
    private Button? _mergeLevelCloseButton;
    private ScrollView _charaListScroll = null!;
    private int _willUseCharaId;
    private int _listedCount;
    private bool _closingPanels;
    private IDisposable? _escape;

    /// <summary>What opens the screen: whether it shows its back button, whatever the footer test says.</summary>
    public sealed class Param
    {
        public bool showBackButton;
    }

    public IReadOnlyList<CharaUnitCell> usingCharaCells => _usingCharaCells;

    public IReadOnlyList<CharaUnitCell> charaListCells => _charaListCells;

    public CharaInfoPanel charaInfoPanel => _charaInfoPanel;

    public bool infoPanelShown => _charaInfoPanel.Node.ActiveSelf;

    public bool mergeLevelPanelShown => _mergeLevelInfoPanel?.ActiveSelf ?? false;

    public bool shieldShown => _shield.ActiveSelf;

    public bool backButtonShown => _backButton.Node.ActiveSelf;

    public bool swapping => _cancelUseCharaButton.Node.ActiveSelf;

    /// <summary>The screen the home screen opens for the characters: this one with merge-level inheritance, the older one without.</summary>
    public static Type GetViewType(IScreenSwitches switches) => switches.UseCharaInherit ? typeof(UICharaListView) : typeof(UICharaListViewOld);

    public override void StartWith(object? param)
    {
        base.StartWith(param);
        _backButton.Node.SetActive(param is Param given ? given.showBackButton : !context.switches.HasFooterUi);
        AddFloatingView();
        _shield.SetActive(false);
        _charaInfoPanel.Node.SetActive(false);
        _mergeLevelInfoPanel?.SetActive(false);
        for (var i = 0; i < _usingCharaCells.Length; i++)
            _usingCharaCells[i].Init(this, i);
        foreach (var cell in _charaListCells)
            cell.Init(this);
        _cancelUseCharaButton.Clicked += () => OnClickChangeCharaButton(-1);
        SetUi();
        _tutorialCallbacks = new TutorialCharaListViewCallbacks(this);
    }

    /// <summary>
    /// Draws the team, then the owned characters not in it in profile order, then the locked ones. A
    /// character shown once is not shown again, and one the tables do not know is left out with a warning.
    /// </summary>
    public void SetUi()
    {
        var userData = context.userData!;
        var master = context.masterData!;
        var remaining = new List<UserData.UserCharaData>(userData.unlockedCharas);
        var shown = new HashSet<int>();
        for (var i = 0; i < _usingCharaCells.Length && i < userData.currentCharas.Length; i++)
        {
            var member = userData.currentCharas[i];
            _usingCharaCells[i].SetUi(member, true);
            var owned = remaining.FindIndex(chara => chara.charaId == member.charaId);
            if (owned >= 0)
                remaining.RemoveAt(owned);
            shown.Add(member.charaId);
        }
        var next = 0;
        foreach (var chara in remaining)
        {
            if (next >= _charaListCells.Length)
                break;
            if (master.chara.Get(chara.charaId) == null)
                Runtime.Log.Warning("Unknown Chara: " + chara.charaId.ToString(CultureInfo.InvariantCulture));
            else if (shown.Add(chara.charaId))
                _charaListCells[next++].SetUi(chara, true);
        }
        foreach (var id in userData.GetLockCharaIds())
        {
            if (next >= _charaListCells.Length)
                break;
            _charaListCells[next++].SetUi(new UserData.UserCharaData { charaId = id }, false);
        }
        ShowListCells(next);
    }

    /// <summary>
    /// Shows the first <paramref name="count"/> collection tiles and hides the rest (the team's characters
    /// need none), whose empty tiles would otherwise offer a use button for no character; the scrolled
    /// content ends after the last shown row.
    /// </summary>
    private void ShowListCells(int count)
    {
        _listedCount = count;
        for (var i = 0; i < _charaListCells.Length; i++)
            _charaListCells[i].Node.SetActive(i < count);
        FitCollection(count);
    }

    /// <summary>Debug menu: 10000 coins and 5 pieces of every owned character, saved and shown.</summary>
    public void DebugAddCoinAndChara()
    {
        var userData = context.userData!;
        userData.EarnCoins(10000);
        foreach (var chara in userData.unlockedCharas)
            userData.EarnCharaPiece(chara.charaId, 5);
        userData.Save();
        SetUi();
    }

    /// <summary>How a panel appears: the popups' open animation, which holds taps until it ends.</summary>
    protected virtual void InfoPopupAnimation(Node transform) => context.popupService.PlayOpenAnimation(transform);

    protected override void OnEnable() => _escape = Runtime.GetService<KeyRouter>()?.Register(UIKey.Escape, OnEscape);

    protected override void OnDisable()
    {
        _escape?.Dispose();
        _escape = null;
    }

    /// <summary>The currency bar's overlay, when this build has it.</summary>
    private void AddFloatingView()
    {
        if (context.views.Find(FloatingViewName) is { } floating && Runtime.Resources.Contains(FloatingViewName))
            context.viewController.AddSubView(floating, null, null);
    }

    private bool OnEscape()
    {
        if (infoPanelShown || mergeLevelPanelShown)
        {
            var close = infoPanelShown ? _charaInfoPanel.closeButton : _mergeLevelCloseButton;
            close?.TryPress();
            return true;
        }
        return _cancelUseCharaButton.TryPress() || _backButton.TryPress();
    }
}
