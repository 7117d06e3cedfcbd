using UIKit;
using Volkara.Platform.UI;

/// <summary>
/// The battle's pause: game time holds at 0 while it is open, and Resume (or Esc again), Options and Home
/// are offered. Home asks first, since the run is saved only at the last turn close. The battle's
/// speed-up and collect timers run on real time and may set the time scale while the view is open; the
/// view takes that scale over and restores it on resume, so the volley goes on as it would have.
/// </summary>
// A screen of the application's, opened over the battle: like the other screens it reaches the views,
// popups and switches through its screen context, which a battle without the application's screens lacks.
public sealed partial class PauseView : UIView
{
    public const string HomeQuestion = "Leave the battle?";
    public const string HomeMessage = "The battle is saved as it was at the start of this turn.";

    private Button? _resume;
    private Button? _options;
    private Button? _home;
    private float _heldTimeScale = 1f;
    private bool _holding;
    private bool _leaving;

    protected override void Awake()
    {
        _heldTimeScale = Clock.TimeScale;
        Clock.TimeScale = 0f;
        _holding = true;
    }

    public override void StartWith(object? param)
    {
        if (_resume != null)
            _resume.Clicked += Resume;
        if (_options != null)
            _options.Clicked += OpenOptions;
        if (_home != null)
            _home.Clicked += AskHome;
    }

    /// <summary>Late, after the frame's delayed calls, so a scale set by a real-time timer never reaches the next frame.</summary>
    protected override void LateUpdate()
    {
        if (!_holding || Clock.TimeScale == 0f)
            return;
        _heldTimeScale = Clock.TimeScale;
        Clock.TimeScale = 0f;
    }

    protected override void OnDestroy() => Release(_heldTimeScale);

    public void Resume()
    {
        if (_leaving || ScreenContext.Find(Runtime) is not { } screens)
            return;
        _leaving = true;
        Release(_heldTimeScale);
        screens.viewController.RemoveSubView<PauseView>(null);
    }

    private void OpenOptions()
    {
        if (!_leaving && ScreenContext.Find(Runtime) is { } screens)
            screens.viewController.AddSubView<OptionsView>(null, null);
    }

    private void AskHome()
    {
        if (_leaving || ScreenContext.Find(Runtime) is not { } screens)
            return;
        screens.popupService.Open(new PopupView.Param
        {
            title = HomeQuestion,
            message = HomeMessage,
            okButtonTitle = "Home",
            cancelButtonTitle = "Stay",
            onOkClicked = GoHome,
        });
    }

    private void GoHome()
    {
        if (_leaving)
            return;
        // The battle's speed-up ends with it.
        Release(1f);
        _leaving = NamedViews.GoHomeToLevelSelect(Runtime, nameof(PauseView));
        if (!_leaving)
            Clock.TimeScale = 0f;
        _holding = !_leaving;
    }

    private void Release(float timeScale)
    {
        if (!_holding)
            return;
        _holding = false;
        Clock.TimeScale = timeScale;
    }
}
