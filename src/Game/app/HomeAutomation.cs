using System.Text.Json;
using Volkara.Platform.Hosting.Automation;
using Volkara.Platform.Runtime;

/// <summary>
/// The home screens' automation. "open VIEW" adds a registered view by its class name as a sub-view of
/// the current screen, with the parameter its registration gives for opening it on its own; it reaches
/// views nothing in the game opens (the skill select, the power-up view, the item shop). The dump's
/// "tutorial" names the step the finger shows (null for none) and whether the finger is visible.
/// </summary>
public static class HomeAutomation
{
    public static void Register(ScriptRunner runner, GameRuntime runtime)
    {
        runner.RegisterCommand("open", line => Open(line, runtime));
        runner.RegisterDumpMember("tutorial", WriteTutorial);
    }

    private static ICommandWait? Open(ScriptLine line, GameRuntime runtime)
    {
        line.ExpectCount(1, 1, "VIEW (the class name of a registered view)");
        if (!AppService.exists || AppService.viewController.GetCurrentViewType() == null)
            throw line.Fail("open: no screen is showing yet");
        var name = line.Arguments[0];
        var views = AppService.views;
        if (views.Find(name) is not { } type || !runtime.Resources.Contains(name))
        {
            var known = views.Names.Where(runtime.Resources.Contains).Order(StringComparer.Ordinal);
            throw line.Fail($"open knows no view '{name}' (views: {string.Join(", ", known)})");
        }
        AppService.viewController.AddSubView(type, views.OpenParam(name, runtime), null);
        return null;
    }

    private static void WriteTutorial(Utf8JsonWriter writer)
    {
        var tutorial = AppService.exists ? AppService.tutorialController : null;
        writer.WriteStartObject();
        if (tutorial?.currentTask is { } task)
            writer.WriteString("step", task.progress.ToString());
        else
            writer.WriteNull("step");
        writer.WriteBoolean("visible", tutorial is { finger.isHidden: false });
        writer.WriteEndObject();
    }
}
