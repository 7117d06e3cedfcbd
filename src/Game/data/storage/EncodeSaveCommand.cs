using System.Text;
using System.Text.Json;
using Volkara.Platform.Hosting;
using Volkara.Platform.Runtime.Random;
using Volkara.Platform.Storage;

namespace Orvel.HybridCasual;

/// <summary>
/// <c>volkara encode-save FILE [--key K]</c>: writes a save file from the JSON document on standard input,
/// atomically and keeping the previous file as FILE.bak, as the game itself saves.
/// </summary>
public static class EncodeSaveCommand
{
    public const string Name = "encode-save";

    public static int Run(ToolContext context)
    {
        var arguments = SaveFileArguments.Parse(Name, context);
        if (arguments == null)
            return GameLauncher.ExitUsage;
        var json = Encoding.UTF8.GetBytes(context.Input.ReadToEnd().Trim());
        try
        {
            using (JsonDocument.Parse(json))
            {
            }
            var path = Path.GetFullPath(arguments.path);
            var salt = RandomService.Create(null).Range(int.MinValue, int.MaxValue);
            new FileStore(Path.GetDirectoryName(path)!).WriteBytes(Path.GetFileName(path), LocalSaveDataUtility.Scramble(json, arguments.key, salt));
            return GameLauncher.ExitOk;
        }
        catch (JsonException e)
        {
            context.Error.WriteLine($"{Name}: standard input is not a JSON document ({e.Message})");
            return GameLauncher.ExitUsage;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            context.Error.WriteLine($"{Name}: {arguments.path}: {e.Message}");
            return GameLauncher.ExitFailure;
        }
    }
}
