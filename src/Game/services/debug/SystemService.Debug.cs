namespace Orvel.RiruzUredav;

public sealed partial class SystemService
{
    public const string DebugMenuTemplate = "Orvel/Prefabs/DebugMenu";
    public const string FpsViewTemplate = "Orvel/Prefabs/FpsView";

    /// <summary>The secret tap code that opens the debug menu.</summary>
    public HiddenCommand? hiddenCommand;

    private DebugMenuBase? _debugMenu;
    private FpsView? _fpsView;

    /// <summary>Creates the debug menu under the overlay canvas on first use; null without the canvas or the template.</summary>
    public DebugMenuBase? EnsureDebugMenu()
    {
        if (_debugMenu == null && canvasTransform != null && Runtime.Resources.LoadTemplate(DebugMenuTemplate) is { } template)
        {
            _debugMenu = Runtime.Instantiate(template, canvasTransform).GetComponent<DebugMenuBase>();
            _debugMenu?.ManualStart(this);
        }
        return _debugMenu;
    }

    public void ShowDebugMenu() => EnsureDebugMenu()?.Show();

    /// <summary>Shows the frame-rate overlay, created on first use; hiding one never made does nothing.</summary>
    public void SetEnableFpsView(bool enabled)
    {
        if (enabled && _fpsView == null && canvasTransform != null && Runtime.Resources.LoadTemplate(FpsViewTemplate) is { } template)
        {
            _fpsView = Runtime.Instantiate(template, canvasTransform).GetComponent<FpsView>();
            if (_fpsView != null)
                _fpsView.systemService = this;
        }
        _fpsView?.Node.SetActive(enabled);
    }

    private void BindHiddenCommand()
    {
        if (hiddenCommand != null)
            hiddenCommand.onMatch = ShowDebugMenu;
    }
}
