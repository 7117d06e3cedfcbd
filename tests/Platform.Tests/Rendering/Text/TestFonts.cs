using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Platform.Tests.Rendering.Text;

/// <summary>The game's own fonts, read from the repository's content folder.</summary>
internal static class TestFonts
{
    public static string ContentDir { get; } = FindContentDir();

    /// <summary>A fresh library per caller: font faces cache glyphs and are not shared across parallel tests.</summary>
    public static FontLibrary Load() => FontLibrary.Load(ContentDir, new MemoryLog());

    private static string FindContentDir()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Game", "content");
            if (Directory.Exists(Path.Combine(candidate, FontLibrary.FontsFolder)))
                return candidate;
        }
        throw new DirectoryNotFoundException("src/Game/content/fonts not found above the test output folder.");
    }
}
