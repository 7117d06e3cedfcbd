using System.Runtime.InteropServices;

namespace Volkara.Platform.Hosting.Native;

/// <summary>
/// Sets variables that native libraries read with getenv. .NET keeps its own copy of the environment
/// on Unix, so <see cref="Environment.SetEnvironmentVariable(string, string)"/> alone never reaches SDL.
/// </summary>
public static partial class NativeEnvironment
{
    /// <summary>Sets <paramref name="name"/> for this process and its native libraries unless it is already set.</summary>
    public static void SetDefault(string name, string value)
    {
        if (Environment.GetEnvironmentVariable(name) != null)
            return;
        Environment.SetEnvironmentVariable(name, value);
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
            _ = SetEnv(name, value, 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
