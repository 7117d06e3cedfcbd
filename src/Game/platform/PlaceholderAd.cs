using System.Globalization;
using Microsoft.Xna.Framework;
using Volkara.Platform.Hosting;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;

/// <summary>
/// The simulated full-screen ad. It covers the whole window and takes every click and key, holds game
/// time at 0 (restoring the time scale it found) and pauses the app while it shows, as a real ad's
/// activity does. It counts its length down in real time; the reward is earned when it reaches 0. The
/// simulated viewer then closes it (watched), closes it halfway (closed) or leaves it to the player, whose
/// click on the close button ends it at any time, before the end without the reward. The house card
/// (<see cref="HouseAdCard"/>) offers its close button, and takes Esc, only once the reward is earned.
/// </summary>
public sealed partial class PlaceholderAd : Component
{
    private AdKind _kind;
    private AdOutcome _outcome;
    private float _seconds;
    private Action? _onRewardEarned;
    private Action? _onClosed;
    private float _elapsed;
    private float _heldTimeScale = 1f;
    private bool _earned;
    private bool _closed;
    private bool _closeOnlyWhenEarned;
    private Node? _closeButton;
    private IDisposable? _escape;
    private Label? _countdown;
    private RectTransform? _progress;

    /// <summary>Closes the ad: with the reward when it was earned, without it before that.</summary>
    public void Close()
    {
        if (_closed)
            return;
        _closed = true;
        _escape?.Dispose();
        Clock.TimeScale = _heldTimeScale;
        Runtime.GetService<AppLifecycle>()?.SetPaused(false);
        Runtime.DestroyImmediate(Node);
        _onClosed?.Invoke();
    }

    protected override void Awake()
    {
        _heldTimeScale = Clock.TimeScale;
        Clock.TimeScale = 0f;
        Runtime.GetService<AppLifecycle>()?.SetPaused(true);
        _escape = Runtime.GetService<KeyRouter>()?.Register(UIKey.Escape, () =>
        {
            // Taken either way: a key that reached the screen below would act behind the ad.
            if (!_closeOnlyWhenEarned || _earned)
                Close();
            return true;
        });
    }

    protected override void Update()
    {
        if (_closed)
            return;
        Clock.TimeScale = 0f;
        _elapsed += Clock.UnscaledDeltaTime;
        if (_outcome == AdOutcome.Closed && _elapsed >= _seconds / 2f)
        {
            Close();
            return;
        }
        if (!_earned && _elapsed >= _seconds)
        {
            _earned = true;
            _closeButton?.SetActive(true);
            _onRewardEarned?.Invoke();
            if (_outcome == AdOutcome.Watched)
            {
                Close();
                return;
            }
        }
        ShowProgress();
    }

    private void ShowProgress()
    {
        if (_progress != null)
            _progress.AnchorMax = new Vector2(Math.Min(1f, _elapsed / _seconds), 1f);
        if (_countdown == null)
            return;
        var left = Math.Max(0, (int)MathF.Ceiling(_seconds - _elapsed));
        _countdown.Text = _earned
            ? _kind != AdKind.Rewarded ? "Thanks for watching." : _closeOnlyWhenEarned ? "Reward earned! Close the card to collect it." : "Reward earned! Close the ad to collect it."
            : _kind == AdKind.Rewarded ? $"Reward in {left.ToString(CultureInfo.InvariantCulture)} s" : $"Ad ends in {left.ToString(CultureInfo.InvariantCulture)} s";
    }
}
