using UIKit;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.Tweening;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;

/// <summary>
/// A modal message box, shown by <see cref="PopupService"/> as a sub-view: a window whose content is a
/// short table of a title row, an optional network sign, the message and the buttons, sized to fit.
/// A button plays the close animation and, once it has ended, runs its callback and closes the popup;
/// only the first press counts. Esc presses the close or cancel button when one is shown, and is
/// taken by the popup in any case, so it never reaches the screen below.
/// </summary>
public sealed partial class PopupView : UIView
{
    private readonly List<CellType> _cellTypes = new();
    private UITableView _tableView = null!;
    private NodeTemplate _headerCell = null!;
    private NodeTemplate _bodyCell = null!;
    private NodeTemplate _wifiCell = null!;
    private NodeTemplate _footerCell = null!;
    private FontFace? _fontAsset;
    private Label _textCalculator = null!;
    private RectTransform _textCalculatorRect = null!;
    private RectTransform _scrollRect = null!;
    private RectTransform _windowRect = null!;
    private Param? _param;

    /// <summary>What the popup shows now, or null before it was started.</summary>
    public Param? param => _param;
    private bool _closing;
    private IDisposable? _escape;

    public override void StartWith(object? param)
    {
        base.StartWith(param);
        if (param is not Param popup)
            return;
        _param = popup;
        _cellTypes.Clear();
        _cellTypes.Add(CellType.Header);
        if (popup.showWifiIcon)
            _cellTypes.Add(CellType.WifiIcon);
        _cellTypes.Add(CellType.TextBody);
        _cellTypes.Add(CellType.Footer);
        _tableView.@delegate = this;
        _tableView.dataSource = this;
        _tableView.ReloadData(0);
        var content = _tableView.scrollRect.Content!.Size;
        _windowRect.SetSize(new Microsoft.Xna.Framework.Vector2(content.X, Math.Min(content.Y, MaxWindowHeight)));
        Service.PlayOpenAnimation(_tableView.Node);
    }

    public void OnOkButtonClicked() => CloseThen(_param?.onOkClicked);

    public void OnCancelButtonClicked() => CloseThen(_param?.onCancelClicked);

    protected override void Awake()
    {
        _windowRect = _tableView.Node.GetComponent<RectTransform>()!;
        _scrollRect = _tableView.scrollRect.ViewRect;
        _textCalculatorRect = _textCalculator.RectTransform;
        _fontAsset ??= Runtime.GetService<FontLibrary>()?.Default;
    }

    protected override void OnEnable() => _escape = Runtime.GetService<KeyRouter>()?.Register(UIKey.Escape, OnEscape);

    protected override void OnDisable()
    {
        _escape?.Dispose();
        _escape = null;
    }

    private PopupService Service => Runtime.GetService<PopupService>()
        ?? throw new InvalidOperationException("A popup view needs the popup service to be attached to the runtime.");

    /// <summary>Plays the close animation, then runs <paramref name="action"/> and closes; a second press while closing does nothing.</summary>
    private void CloseThen(Action? action)
    {
        if (_closing || _param is not { } popup)
            return;
        _closing = true;
        var service = Service;
        service.PlayCloseAnimation(_tableView.Node).OnComplete(() =>
        {
            action?.Invoke();
            service.Close(popup);
        });
    }

    private bool OnEscape()
    {
        foreach (var cell in _tableView.GetAllLoadedCells())
        {
            if ((cell as PopupHeaderCell)?.TryPressClose() == true || (cell as PopupFooterCell)?.TryPressCancel() == true)
                break;
        }
        return true;
    }
}
