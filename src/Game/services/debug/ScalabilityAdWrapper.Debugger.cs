namespace Orvel.RiruzUredav;

public sealed partial class ScalabilityAdWrapper
{
    /// <summary>The secret tap code that opens the ad mediation debugger.</summary>
    public HiddenCommand? hiddenCommand;

    private void BindHiddenCommand()
    {
        if (hiddenCommand != null)
            hiddenCommand.onMatch = OnHiddenCommandMatched;
    }

    // Before the SDK is up there is no debugger to open.
    private void OnHiddenCommandMatched()
    {
        if (_adSdkInitComplete)
            network.ShowMediationDebugger();
    }
}
