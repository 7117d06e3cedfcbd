/*
 * Runs one day's cell of the login bonus grid. UILoginBonusView calls UpdateData when the cell is
 * about to appear, which picks the past, today or future look and arms the timers, then calls
 * UpdateDeltaTime each frame to run them down. Nothing here grants a reward: stamp and highlight
 * are display only. Template builds the node tree and fills the node, image and label fields that
 * both calls rely on.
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
/// One day of the login bonus: its reward and day number; a collected mark on the days before today;
/// on today a stamp that lands 1 s after the grid appears, shrinking from three times its size; a
/// sparkle on the days still to come, and a highlight that lights up tomorrow after 2 s.
/// </summary>
public sealed class LoginBonusTableViewCell : UITableViewCell
{
    private const float StampDuration = 0.3f;
    private const float StampWaitTime = 1f;
    private const float FocusWaitTime = 2f;
    private const float SparkleTurnsPerSecond = 0.25f;

    private Node _objectFocus = null!;
    private Node _objectClear = null!;
    private Image _imageClear = null!;
    private Image _imageRewardIcon = null!;
    private Node _particleRewardIcon = null!;
    private Label _textQuantity = null!;
    private Label _textDay = null!;
    private float _clearAnimationWaitTime;
    /// <summary>
    /// Null means no highlight is pending; only tomorrow's cell gets a value, and it is cleared
    /// once the highlight is lit.
    /// </summary>
    private float? _focusAnimationWaitTime;
    /// <summary>
    /// Seconds left of the landing, counting down from the duration. Negative means no stamp is
    /// running, which keeps past and future days still.
    /// </summary>
    private float _clearAnimationTime = -1f;
    private float _clearAnimationDuration = StampDuration;
    private bool _stampLanded;

    /// <summary>
    /// True at once for days before today, and for today from the frame its stamp starts to land.
    /// </summary>
    public bool collectedShown => _objectClear.ActiveSelf;

    public bool focusShown => _objectFocus.ActiveSelf;

    public bool sparkleShown => _particleRewardIcon.ActiveSelf;

    public bool stampShown => _imageClear.Enabled;

    public string dayText => _textDay.Text;

    public string quantityText => _textQuantity.Text;

    public float stampScale => _imageClear.Node.LocalScale.X;

    /// <summary>The stamp's ease: full size change at the start of the landing, none at its end.</summary>
    public static float ClearAnimationCurve(float x) => x * x;

    /// <summary>
    /// Both numbers are 0-based. With userAccessedDayNumber 2, cells 0 and 1 show as collected,
    /// cell 2 ("DAY 3") gets the stamp, cell 3 sparkles and lights up later, and cells 4 to 6 only
    /// sparkle. With 6 no cell is tomorrow, so none lights up. A missing reward record empties the
    /// icon and quantity but keeps the day's state.
    /// </summary>
    public void UpdateData(int thisDayNumber, int userAccessedDayNumber)
    {
        var reward = ScreenContext.Of(Runtime).masterData?.loginBonus.Get(thisDayNumber);
        _objectFocus.SetActive(false);
        _imageRewardIcon.Sprite = reward == null ? null : OverlayFrame.RewardSprite(Runtime.GetService<ArtAtlas>(), reward.sprite);
        _textQuantity.Text = reward == null ? "" : UILoginBonusView.QuantityText(reward);
        _textDay.Text = string.Format(CultureInfo.InvariantCulture, "DAY {0}", thisDayNumber + 1);
        // A cell can be reused for another day, so the timers, landing flag and stamp scale are
        // reset before the new state is chosen.
        _focusAnimationWaitTime = null;
        _clearAnimationTime = -1f;
        _stampLanded = false;
        _imageClear.Node.LocalScale = Vector3.One;
        if (thisDayNumber < userAccessedDayNumber)
        {
            _objectClear.SetActive(true);
            _imageClear.Enabled = true;
            _particleRewardIcon.SetActive(false);
        }
        else if (thisDayNumber == userAccessedDayNumber)
        {
            _objectClear.SetActive(false);
            _particleRewardIcon.SetActive(false);
            _imageClear.Enabled = false;
            _clearAnimationWaitTime = StampWaitTime;
            // A time that is not negative is what arms StepStamp; mark and stamp stay hidden until
            // it lands them.
            _clearAnimationTime = _clearAnimationDuration = StampDuration;
        }
        else
        {
            _objectClear.SetActive(false);
            _particleRewardIcon.SetActive(true);
            if (thisDayNumber == userAccessedDayNumber + 1)
                _focusAnimationWaitTime = FocusWaitTime;
        }
    }

    public override void UpdateDeltaTime(float deltaTime)
    {
        base.UpdateDeltaTime(deltaTime);
        StepStamp(deltaTime);
        if (_focusAnimationWaitTime is { } wait)
        {
            _focusAnimationWaitTime = wait - deltaTime;
            if (_focusAnimationWaitTime <= 0f)
            {
                if (!_objectFocus.ActiveSelf)
                    _objectFocus.SetActive(true);
                _focusAnimationWaitTime = null;
            }
        }
        if (_particleRewardIcon.ActiveSelf)
            _particleRewardIcon.LocalRotation += deltaTime * SparkleTurnsPerSecond * 360f;
    }

    private void StepStamp(float deltaTime)
    {
        if (_clearAnimationTime < 0f)
            return;
        if (_clearAnimationWaitTime > 0f)
        {
            // The frame that uses up the wait still returns, so the landing starts on the next one
            // with its full 0.3 s.
            _clearAnimationWaitTime -= deltaTime;
            return;
        }
        if (!_stampLanded)
        {
            _stampLanded = true;
            _imageClear.Enabled = true;
            _objectClear.SetActive(true);
            // The 130-unit stamp starts close to 390 units high in a cell of 200, so the cell
            // moves last among its siblings to draw over its neighbours.
            Node.SetAsLastSibling();
        }
        var t = _clearAnimationTime - deltaTime;
        _clearAnimationTime = t;
        // Shrinks from 3 to 1: with 0.3 s left it is 2 * 1 + 1 = 3, with 0.15 s 2 * 0.25 + 1 =
        // 1.5, with none 1. The clamp makes the step that overshoots zero end on exactly 1, and
        // the negative time it stores stops later steps.
        var scale = 2f * ClearAnimationCurve(Math.Max(t, 0f) / _clearAnimationDuration) + 1f;
        _imageClear.Node.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>The cell of days 1 to 6 (<paramref name="lastDay"/> false) or of day 7, which stands out in gold.</summary>
    internal static NodeTemplate Template(UIBuilder ui, bool lastDay) => new(lastDay ? "LastDayRewardCell" : "LoginRewardCell", () =>
    {
        var root = new Node(nameof(LoginBonusTableViewCell)).AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(UILoginBonusView.CELL_WIDTH * 2, UILoginBonusView.CELL_WIDTH);
        var cell = root.Node.AddComponent<LoginBonusTableViewCell>();
        var frame = UIBuilder.Stretched("LoginBonusDayFrame", root.Node, 8f);
        // Added before the day's back panel, which covers its middle, so only the part reaching
        // past that panel shows, as a yellow rim.
        cell._objectFocus = ui.Image(UIBuilder.Stretched("LoginBonusFocus", frame.Node, -10f), ArtNames.Panel("White"), new Color(255, 214, 90)).Node;
        ui.Image(UIBuilder.Stretched("LoginBonusDayBack", frame.Node), lastDay ? ArtNames.Panel("Purple") : ArtNames.Panel("Blue"), Color.White);
        cell._textDay = UIBuilder.Label(UIBuilder.Rect("LoginBonusDay", frame.Node, new Vector2(300f, 50f), new Vector2(0f, 60f)), 40f, Color.White);
        cell._textDay.Effects = TextEffects.Outline(new Color(36, 24, 70), 4f);
        var sparkle = ui.Image(UIBuilder.Rect("LoginBonusSparkle", frame.Node, new Vector2(150f), new Vector2(-80f, -15f)), ArtNames.FxSparkle, new Color(255, 240, 160, 200));
        sparkle.RaycastTarget = false;
        cell._particleRewardIcon = sparkle.Node;
        cell._imageRewardIcon = ui.Image(UIBuilder.Rect("LoginBonusRewardIcon", frame.Node, new Vector2(100f), new Vector2(-80f, -15f)), ArtNames.IconCoin, Color.White);
        cell._imageRewardIcon.RaycastTarget = false;
        cell._imageRewardIcon.PreserveAspect = true;
        cell._textQuantity = UIBuilder.Label(UIBuilder.Rect("LoginBonusQuantity", frame.Node, new Vector2(200f, 70f), new Vector2(70f, -15f)), 40f, Color.White);
        cell._textQuantity.Effects = TextEffects.Outline(new Color(36, 24, 70), 4f);
        var clear = UIBuilder.Stretched("LoginBonusClear", frame.Node);
        ui.Image(clear, ArtNames.Panel("Dark"), new Color(255, 255, 255, 150)).RaycastTarget = false;
        cell._objectClear = clear.Node;
        // A child of the dark cover, so it is seen only while the cover is active and its own
        // Enabled is set.
        cell._imageClear = ui.Image(UIBuilder.Rect("LoginBonusStamp", clear.Node, new Vector2(130f)), ArtNames.IconCheck, Color.White);
        cell._imageClear.RaycastTarget = false;
        foreach (var image in root.Node.GetComponentsInChildren<Image>(includeInactive: true))
            image.RaycastTarget = false;
        return root.Node;
    });
}
