using Volkara.Platform.Hosting.Settings;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Game.Tests.App;

/// <summary>Resets the A/B switches with the given --set assignments, as the host does at the start of a game.</summary>
internal static class AbTestsSettings
{
    public static AppSettings Of(params string[] assignments) =>
        AppSettings.Load(VolkaraCommand.Definition.CreateCatalog(), new SettingsSources { Assignments = assignments });

    public static void Apply(params string[] assignments) => AbTests.Reset(Of(assignments));

    public static void Apply(ILog log, params string[] assignments) => AbTests.Reset(Of(assignments), log);
}
