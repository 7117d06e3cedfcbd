using Orvel.RiruzUredavUI.Data;
using Volkara.Platform.Hosting;

namespace Orvel.HybridCasual;

/// <summary>
/// The arguments of the save-file tools: <c>FILE [--key K]</c>, K in the form of the game's keys (the
/// settings save.profileKey and save.runStateKey). Without <c>--key</c> the key is chosen by the
/// file's name (vostraud for the profile, vostramgd for the battle, also with a suffix such as ".bak") from
/// the settings.
/// </summary>
internal sealed record SaveFileArguments(string path, byte[] key)
{
    /// <summary>The arguments, or null with the problem written to the error stream.</summary>
    public static SaveFileArguments? Parse(string tool, ToolContext context)
    {
        string? path = null;
        string? key = null;
        for (var i = 0; i < context.Arguments.Count; i++)
        {
            var argument = context.Arguments[i];
            if (argument == "--key" && i + 1 < context.Arguments.Count && context.Arguments[i + 1].Length > 0)
                key = context.Arguments[++i];
            else if (path == null && !argument.StartsWith("--", StringComparison.Ordinal))
                path = argument;
            else
                return Usage(tool, context, $"unexpected argument '{argument}'");
        }
        if (path == null)
            return Usage(tool, context, "expects a save file");
        // Only a key of the game's form makes a file the game can be set up to read.
        if (key != null && !PlayerDataSettings.IsSaveKey(key))
            return Usage(tool, context, $"--key is not {PlayerDataSettings.SaveKeyForm}, the form the game's keys have");
        if (key != null)
            return new SaveFileArguments(path, PlayerDataSettings.KeyBytes(key));
        var setting = KeySettingFor(Path.GetFileName(path));
        if (setting == null)
            return Usage(tool, context, $"cannot tell the key from the name '{Path.GetFileName(path)}'; pass --key K");
        return new SaveFileArguments(path, PlayerDataSettings.KeyBytes(context.LoadSettings().Get(setting)));
    }

    private static Volkara.Platform.Hosting.Settings.SettingKey<string>? KeySettingFor(string fileName) =>
        IsNamed(fileName, UserData._fileName) ? PlayerDataSettings.ProfileKey
        : IsNamed(fileName, MainGameData._fileName) ? PlayerDataSettings.RunStateKey
        : null;

    private static bool IsNamed(string fileName, string saveName) =>
        fileName == saveName || fileName.StartsWith(saveName + ".", StringComparison.Ordinal);

    private static SaveFileArguments? Usage(string tool, ToolContext context, string problem)
    {
        context.Error.WriteLine($"{tool}: {problem}. Usage: volkara {tool} FILE [--key K]");
        return null;
    }
}
