using Volkara.Platform.Runtime;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;

/// <summary>
/// Opens the pause view from the battle: Esc, or the pause button on the dashboard. Only while the battle
/// is the screen on top and its level is still being played: a result, the revive offer, a popup or an
/// ad over it answers Esc itself, and a decided level has nothing left to pause.
/// </summary>
// The pause opens the application's pause screen over the battle, so it asks the screens' context
// whether their views, popups and input are free.
public sealed class BattlePause : Component
{
    public GameManager? manager;

    public Button? button;

    private IDisposable? _escape;

    protected override void OnEnable()
    {
        _escape = Runtime.GetService<KeyRouter>()?.Register(UIKey.Escape, TryPause);
        if (button != null)
            button.Clicked += OnButton;
    }

    protected override void OnDisable()
    {
        _escape?.Dispose();
        _escape = null;
        if (button != null)
            button.Clicked -= OnButton;
    }

    public bool CanPause
    {
        get
        {
            if (ScreenContext.Find(Runtime) is not { } screens || manager?.level is not { } level || level.isGameOver)
                return false;
            if (level.state is global::Level.State.Prepare or global::Level.State.Complete)
                return false;
            var controller = screens.viewController;
            return controller.GetCurrentViewType() == typeof(MainScene) && !controller.EnumerateCurrentSubViewTypes().Any()
                && screens.popupService.@params.Count == 0 && screens.inputBlocker.blockCounter == 0;
        }
    }

    private void OnButton() => TryPause();

    private bool TryPause()
    {
        if (!CanPause)
            return false;
        ScreenContext.Of(Runtime).viewController.AddSubView<PauseView>(null, null);
        return true;
    }
}
