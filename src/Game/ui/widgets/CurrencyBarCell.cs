/*
 * Shows one currency and keeps its texts current by polling. CurrencyBar creates cells from
 * Template and calls UpdateData as a cell appears, which binds it to a currency, a data source and
 * an add callback. After that CurrencyBar.UpdateDeltaTime ticks each loaded cell, which reads the
 * amount, the cap and the stamina countdown again and compares them with the values kept from the
 * last write. A press on the add button goes back to the bar through the callback, so the cell
 * does not decide what topping up means.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>
/// One currency of the bar: its icon, the amount (with the cap when it has one), the time to the next
/// stamina point, and the add button of a currency that can be topped up. Texts are rewritten only
/// when what they show changed.
/// </summary>
public sealed class CurrencyBarCell : UITableViewCell
{
    private const float Height = 96f;

    /// <summary>The add button is named after its currency: "StaminaAddButton".</summary>
    public const string AddButtonSuffix = "AddButton";

    private Label _quantityText = null!;
    private Image _iconImage = null!;
    private Image _backgroundImage = null!;
    private Label _timerLabel = null!;
    private Image _addImage = null!;
    private Button _addButton = null!;
    /// <summary>
    /// The amount and cap last written to the text; UpdateDeltaTime compares fresh readings with
    /// them.
    /// </summary>
    private int _currencyQuantity;
    private int _currencyUpperLimit;
    private ICurrencyDataSource? _currencyDataSource;
    private CurrencyMasterData.Currency? _currency;
    private Action<CurrencyMasterData.Currency>? _onAddClicked;
    /// <summary>
    /// MinValue marks a countdown not yet written, so the first real reading differs from it and
    /// gets written.
    /// </summary>
    private TimeSpan _lastTimeSpan = TimeSpan.MinValue;

    public string quantityText => _quantityText.Text;

    public string timerText => _timerLabel.Text;

    public bool addShown => _addImage.Node.ActiveSelf;

    /// <summary>The amount as the bar shows it: the cap after a slash when there is one.</summary>
    public static string FormatQuantity(int quantity, int upperLimit) => upperLimit < 0
        ? string.Format(CultureInfo.InvariantCulture, "{0}", quantity)
        : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", quantity, upperLimit);

    /// <summary>Minutes and seconds to the next point (the hours are not shown); nothing once it is due.</summary>
    public static string FormatCountdown(TimeSpan untilNext) => untilNext <= TimeSpan.Zero
        ? ""
        : string.Format(CultureInfo.InvariantCulture, "{0:00} : {1:00}", untilNext.Minutes, untilNext.Seconds);

    /// <summary>
    /// Cells are reused, so everything left by the previous currency is overwritten here, including
    /// the timer text, which only stamina fills again.
    /// </summary>
    public void UpdateData(CurrencyMasterData.Currency currency, ICurrencyDataSource currencyDataSource, Action<CurrencyMasterData.Currency>? onAddClicked)
    {
        _lastTimeSpan = TimeSpan.MinValue;
        _timerLabel.Text = "";
        _currency = currency;
        _currencyDataSource = currencyDataSource;
        _onAddClicked = onAddClicked;
        _currencyQuantity = currencyDataSource.CurrencyOwnedQuantity(currency);
        _currencyUpperLimit = currencyDataSource.CurrencyUpperLimit(currency);
        _iconImage.Sprite = FindSprite(currency.sprite);
        // Takes the size from the sprite just assigned, so it has to follow that assignment; the
        // template's 96 by 96 is only a starting size.
        _iconImage.SetNativeSize();
        _backgroundImage.Color = currency.backgroundColor.ToColor();
        // The button sits on the same node as this image, so hiding the node also takes away the
        // press.
        _addImage.Node.SetActive(currency.isAddable);
        _addImage.Node.Name = currency.typeForSearch + AddButtonSuffix;
        // An amount of 30 with a cap of 100 reads "30/100", and with a cap of -1 just "30". A cap
        // of 0 still counts as a cap and reads "30/0".
        _quantityText.Text = FormatQuantity(_currencyQuantity, _currencyUpperLimit);
    }

    public override void UpdateDeltaTime(float deltaTime)
    {
        // Until the first UpdateData there is nothing to poll.
        if (_currency == null || _currencyDataSource == null)
            return;
        // Runs before the amount check, whose early return would otherwise stop the countdown
        // while the amount stands still. With no screen context or user data the label keeps its
        // text.
        if (_currency.typeForSearch == CurrencyMasterData.Type.Stamina && ScreenContext.Find(Runtime)?.userData is { } user)
        {
            var untilNext = user.staminaData.staminaNextRecoveryTimeSpan;
            if (untilNext != _lastTimeSpan)
            {
                _lastTimeSpan = untilNext;
                // 65 seconds left reads "01 : 05"; zero or less empties the label.
                _timerLabel.Text = FormatCountdown(untilNext);
            }
        }
        var quantity = _currencyDataSource.CurrencyOwnedQuantity(_currency);
        var upperLimit = _currencyDataSource.CurrencyUpperLimit(_currency);
        if (quantity == _currencyQuantity && upperLimit == _currencyUpperLimit)
            return;
        _currencyQuantity = quantity;
        _currencyUpperLimit = upperLimit;
        _quantityText.Text = FormatQuantity(quantity, upperLimit);
    }

    public void OnAddButtonClicked()
    {
        // Also covers a cell with no currency yet, since the pattern fails on null.
        if (_currency is { isAddable: true } currency)
            _onAddClicked?.Invoke(currency);
    }

    /// <summary>
    /// Builds the node tree and fills the fields declared with null!, which UpdateData uses without
    /// checking.
    /// </summary>
    internal static NodeTemplate Template(UIBuilder ui) => new(nameof(CurrencyBarCell), () =>
    {
        var root = new Node(nameof(CurrencyBarCell)).AddComponent<RectTransform>();
        // The width matches CurrencyBar.CellLength, the length the table is given for each cell;
        // change both together.
        root.SizeDelta = new Vector2(200f, Height);
        var cell = root.Node.AddComponent<CurrencyBarCell>();
        var pill = UIBuilder.Rect("CurrencyPill", root.Node, new Vector2(176f, 64f), new Vector2(10f, 0f));
        ui.Image(pill, ArtNames.Panel("Dark"), new Color(255, 255, 255, 235));
        cell._backgroundImage = ui.Image(UIBuilder.Stretched("CurrencyTint", pill.Node, 7f), ArtNames.PanelTint, Color.White);
        cell._backgroundImage.RaycastTarget = false;
        cell._quantityText = UIBuilder.Label(UIBuilder.Rect("CurrencyQuantity", pill.Node, new Vector2(110f, 56f), new Vector2(8f, 2f)), 38f, Color.White);
        cell._quantityText.Wrap = TextWrap.Overflow;
        cell._quantityText.Effects = TextEffects.Outline(new Color(40, 30, 70), 4f);
        cell._iconImage = ui.Image(UIBuilder.Rect("CurrencyIcon", root.Node, new Vector2(96f), new Vector2(-82f, 0f)), ArtNames.IconCoin, Color.White);
        cell._iconImage.RaycastTarget = false;
        cell._iconImage.PreserveAspect = true;
        var add = UIBuilder.Rect("CurrencyAdd", root.Node, new Vector2(56f), new Vector2(96f, 0f));
        cell._addImage = ui.Image(add, ArtNames.RoundButton("Green"), Color.White);
        // Leaves pointer hits to the round button image beneath the plus sign.
        ui.Image(UIBuilder.Stretched("CurrencyAddIcon", add.Node, 12f), ArtNames.IconAdd, Color.White).RaycastTarget = false;
        cell._addButton = add.Node.AddComponent<Button>();
        // Subscribed once as the cell is built; UpdateData swaps only the callback, so reuse does
        // not add a second handler.
        cell._addButton.Clicked += cell.OnAddButtonClicked;
        add.Node.AddComponent<HoverLook>();
        cell._timerLabel = UIBuilder.Label(UIBuilder.Rect("CurrencyTimer", root.Node, new Vector2(176f, 36f), new Vector2(10f, -52f)), 28f, Color.White);
        cell._timerLabel.Effects = TextEffects.Outline(new Color(40, 30, 70), 3f);
        return root.Node;
    });

    private Volkara.Platform.Rendering.Sprite? FindSprite(string name) => OverlayFrame.FindSprite(Runtime.GetService<ArtAtlas>(), name);
}
