using System.Text.Json;
using Volkara.Platform.Hosting;

namespace Orvel.HybridCasual;

/// <summary><c>volkara decode-save FILE [--key K]</c>: prints the JSON document inside a save file.</summary>
public static class DecodeSaveCommand
{
    public const string Name = "decode-save";

    public static int Run(ToolContext context)
    {
        var arguments = SaveFileArguments.Parse(Name, context);
        if (arguments == null)
            return GameLauncher.ExitUsage;
        try
        {
            var json = LocalSaveDataUtility.Unscramble(File.ReadAllBytes(arguments.path), arguments.key);
            // A wrong key yields bytes that are not JSON; saying so beats printing noise.
            using (JsonDocument.Parse(json))
            {
            }
            context.Output.WriteLine(System.Text.Encoding.UTF8.GetString(json));
            return GameLauncher.ExitOk;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or JsonException)
        {
            context.Error.WriteLine($"{Name}: {arguments.path}: {Describe(e)}");
            return GameLauncher.ExitFailure;
        }
    }

    private static string Describe(Exception e) => e is JsonException
        ? "does not hold a JSON document under this key (" + e.Message + ")"
        : e.Message;
}
