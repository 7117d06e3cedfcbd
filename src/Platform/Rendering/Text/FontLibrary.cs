using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Platform.Rendering.Text;

/// <summary>
/// The typefaces of the game, loaded once from the content folder's fonts/ and shared as a runtime
/// service. The default face is the rounded UI font with the CJK subset as its fallback. A missing
/// font file is logged and leaves texts blank rather than stopping the game.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string FontsFolder = "fonts";
    public const string UiFontFile = "Comfortaa-Bold.ttf";
    public const string CjkFallbackFile = "DroidSansFallback-Subset.ttf";
    public const string DefaultFaceName = "ui";

    private readonly Dictionary<string, FontFace> _faces = new(StringComparer.Ordinal);

    /// <summary>The face texts use unless they name another, or null when the UI font could not be loaded.</summary>
    public FontFace? Default => Get(DefaultFaceName);

    public FontFace? Get(string name) => _faces.GetValueOrDefault(name);

    /// <summary>Adds or replaces a face under its name.</summary>
    public void Add(FontFace face)
    {
        if (_faces.Remove(face.Name, out var old) && old != face)
            old.Dispose();
        _faces[face.Name] = face;
    }

    /// <summary>Loads the default face from <paramref name="contentDir"/>/fonts.</summary>
    public static FontLibrary Load(string contentDir, ILog log)
    {
        var library = new FontLibrary();
        var folder = Path.Combine(contentDir, FontsFolder);
        var main = Path.Combine(folder, UiFontFile);
        if (!File.Exists(main))
        {
            log.Error($"Font file '{main}' is missing; texts will not show.");
            return library;
        }
        var files = new List<byte[]> { File.ReadAllBytes(main) };
        var fallback = Path.Combine(folder, CjkFallbackFile);
        if (File.Exists(fallback))
            files.Add(File.ReadAllBytes(fallback));
        else
            log.Warning($"Font file '{fallback}' is missing; Japanese and Chinese texts will not show.");
        library.Add(new FontFace(DefaultFaceName, files));
        return library;
    }

    /// <summary>Loads the fonts and registers the library as a service of <paramref name="runtime"/>.</summary>
    public static FontLibrary Attach(GameRuntime runtime, string contentDir)
    {
        var library = Load(contentDir, runtime.Log);
        runtime.AddService(library);
        return library;
    }

    public void Dispose()
    {
        foreach (var face in _faces.Values)
            face.Dispose();
        _faces.Clear();
    }
}
