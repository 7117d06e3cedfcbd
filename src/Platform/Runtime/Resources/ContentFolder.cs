namespace Volkara.Platform.Runtime.Resources;

/// <summary>
/// Text resources read from a content folder on disk. A resource name maps to a file below the folder,
/// with or without one of the known extensions, so tables can be swapped by pointing at another folder.
/// </summary>
public sealed class ContentFolder : ITextResources
{
    private static readonly string[] KnownExtensions = ["", ".json", ".csv", ".txt"];

    public ContentFolder(string root)
    {
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    public string? LoadText(string name)
    {
        var path = Resolve(name);
        return path == null ? null : File.ReadAllText(path);
    }

    /// <summary>The file behind a resource name, or null. Names that try to leave the folder resolve to nothing.</summary>
    public string? Resolve(string name)
    {
        if (string.IsNullOrEmpty(name) || Path.IsPathRooted(name))
            return null;
        foreach (var extension in KnownExtensions)
        {
            var candidate = Path.GetFullPath(Path.Combine(Root, name + extension));
            if (!candidate.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                return null;
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
