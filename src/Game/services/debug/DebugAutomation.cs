using Volkara.Platform.Hosting.Automation;

namespace Orvel.RiruzUredav;

/// <summary>
/// "debug NAME": presses the debug menu's button of that name (the words after the command, any case),
/// creating the menu, hidden, when it does not exist yet.
/// </summary>
public static class DebugAutomation
{
    /// <param name="systemService">The running game's system service; none before the game has started.</param>
    public static void Register(ScriptRunner runner, Func<SystemService?> systemService) => runner.RegisterCommand("debug", line =>
    {
        var names = string.Join(", ", DebugMenuButtons.All.Select(button => "'" + button.name + "'"));
        if (line.Arguments.Count == 0)
            throw line.Fail("debug expects the name of a debug menu button (" + names + ")");
        var menu = systemService()?.EnsureDebugMenu() ?? throw line.Fail("debug: the game has not started");
        var name = string.Join(' ', line.Arguments);
        if (!menu.Press(name))
            throw line.Fail($"debug knows no button '{name}' (buttons: {names})");
        return null;
    });
}
