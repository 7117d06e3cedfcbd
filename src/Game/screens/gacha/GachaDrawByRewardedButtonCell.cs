using System.Globalization;
using Microsoft.Xna.Framework;
using Orvel.RiruzUredav;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>
/// A draw paid by watching a rewarded ad, through the game's rewarded button: it draws only once the ad
/// has paid out. Shows the draws left ("Infinite" without a limit), and once they are used up a mask
/// with the time until they come back. Re-checks its state every frame.
/// </summary>
public sealed class GachaDrawByRewardedButtonCell : GachaDrawButtonCell
{
    public const string NoAdsText = "No ads";

    private RewardButtonBase _rewardedButton = null!;
    private Label _timerText = null!;
    private Label _remainingCountText = null!;
    private Node _maskForTimer = null!;
    private bool _wasFreeDrawable;
    private bool _wasDrawable;
    private GachaLogic? _logic;

    public string remainingCountText => _remainingCountText.Text;

    public string timerText => _timerText.Text;

    public bool maskShown => _maskForTimer.ActiveSelf;

    public RewardButtonBase rewardedButton => _rewardedButton;

    public void UpdateData(GachaMasterData.GachaData gachaData, Action<GachaMasterData.GachaData> onClickDraw)
    {
        // Kept for the checks of every frame.
        var logic = _logic = GachaScreens.Logic(Runtime);
        Bind(gachaData, onClickDraw, logic.GetRemainingFreeDrawableCount(gachaData));
        _wasFreeDrawable = logic.GetRemainingFreeDrawableCount(gachaData) <= 0;
        _wasDrawable = logic.IsReachedDrawableLimit(gachaData);
    }

    public override void UpdateDeltaTime(float deltaTime)
    {
        base.UpdateDeltaTime(deltaTime);
        if (_gachaData == null || _logic is not { } logic)
            return;
        var free = logic.GetRemainingFreeDrawableCount(_gachaData) > 0;
        var limited = logic.IsReachedDrawableLimit(_gachaData);
        if (free != _wasFreeDrawable || !limited != _wasDrawable)
        {
            _wasFreeDrawable = free;
            _wasDrawable = !limited;
            Refresh(logic, free);
        }
        if (limited)
            RefreshTimer();
    }

    private void Refresh(GachaLogic logic, bool free)
    {
        var gacha = _gachaData!;
        _remainingCountText.Text = "";
        _timerText.Text = "";
        _mention.SetActive(true);
        _maskForTimer.SetActive(false);
        _button.Node.SetActive(free);
        _rewardedButton.Node.SetActive(!free);
        if (free)
            return;
        var remaining = gacha.limitCount > 0 ? logic.GetRemainingDrawableCount(gacha) : int.MaxValue;
        _remainingCountText.Text = gacha.limitCount <= 0 ? "Infinite" : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", remaining, gacha.limitCount);
        if (Runtime.GetService<SystemService>()?.RewardedAdsAvailable != true)
        {
            // No ad can come here, so the draw is shown as unavailable rather than as a button that never loads.
            _rewardedButton.Node.SetActive(false);
            _remainingCountText.Text = NoAdsText;
            return;
        }
        if (remaining == 0)
        {
            _maskForTimer.SetActive(true);
            _mention.SetActive(false);
            return;
        }
        _rewardedButton.Node.Name = DrawButtonName(gacha.id);
        _rewardedButton.Init(() => OnClickDraw(), "Free");
    }

    private void RefreshTimer()
    {
        var gacha = _gachaData!;
        if (gacha.limitResetType != GachaMasterData.ResetType.Minutes || ScreenContext.Of(Runtime).userData?.GetGachaRecordData(gacha.id) is not { } record)
            return;
        _timerText.Text = TimerText(record.NextDrawableTimeSpan(gacha));
    }

    /// <summary>Days and hours over a day, hours and minutes over an hour, minutes and seconds over a minute, else seconds.</summary>
    public static string TimerText(TimeSpan left) =>
        left > TimeSpan.FromDays(1) ? string.Format(CultureInfo.InvariantCulture, "{0:00}d:{1:00}h", (int)left.TotalDays, left.Hours)
        : left > TimeSpan.FromHours(1) ? string.Format(CultureInfo.InvariantCulture, "{0:00}h:{1:00}m", (int)left.TotalHours, left.Minutes)
        : left > TimeSpan.FromMinutes(1) ? string.Format(CultureInfo.InvariantCulture, "{0:00}m:{1:00}s", (int)left.TotalMinutes, left.Seconds)
        : string.Format(CultureInfo.InvariantCulture, "{0:00}s", Math.Max(0, (int)left.TotalSeconds));

    internal static NodeTemplate Template(ArtAtlas? atlas) => new(nameof(GachaDrawByRewardedButtonCell), () =>
    {
        var size = new Vector2(200f, 190f);
        var root = BuildButton<GachaDrawByRewardedButtonCell>(atlas, size, "Green", out var cell);
        cell._rewardedButton = RewardButtonBase.Create<RewardButtonBase>(root.Node, "DrawRewarded", atlas, "Free", new Vector2(0f, 10f), new Vector2(192f, 130f));
        // Narrower than the game's other rewarded buttons: the caption moves clear of the ad icon.
        if (cell._rewardedButton.buttonText is { } caption)
        {
            caption.FontSize = 34f;
            caption.RectTransform.AnchoredPosition = new Vector2(40f, 6f);
        }
        cell._remainingCountText = Outlined(UiBuild.Label(root.Node, "DrawRemaining", "", 32f, new Vector2(0f, -70f), new Vector2(190f, 44f), Color.White));
        var mask = UiBuild.Image(root.Node, "DrawTimerMask", atlas?.Get(ArtNames.Button("Grey")), Vector2.Zero, size);
        cell._maskForTimer = mask.Node;
        cell._timerText = Outlined(UiBuild.Label(mask.Node, "DrawTimer", "", 40f, new Vector2(0f, 6f), size, Color.White));
        mask.Node.SetActive(false);
        return root.Node;
    });
}
