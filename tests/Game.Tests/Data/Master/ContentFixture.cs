/*
 * Copies the master files of the default content folder into a temporary directory of its own, so
 * that a test can damage them without touching the shipped ones. The editing methods take bare
 * file names, which PathOf places under root/master. The owner must dispose the fixture, since
 * that is what removes the directory.
 */
using System.Text.RegularExpressions;

namespace Volkara.Game.Tests.Data.Master;

/// <summary>A throw-away copy of the shipped content folder that a test may break one file at a time.</summary>
internal sealed class ContentFixture : IDisposable
{
    public ContentFixture()
    {
        root = Directory.CreateTempSubdirectory("volkara-content-").FullName;
        var master = Path.Combine(root, "master");
        Directory.CreateDirectory(master);
        // GetFiles looks at the top level only, so subfolders of master are not copied.
        foreach (var file in Directory.GetFiles(Path.Combine(MasterDataLoader.DefaultContentFolder, "master")))
            File.Copy(file, Path.Combine(master, Path.GetFileName(file)));
    }

    public string root { get; }

    public string PathOf(string file) => Path.Combine(root, "master", file);

    public void Replace(string file, string from, string to)
    {
        var text = File.ReadAllText(PathOf(file));
        // Without this check a text that is no longer in the file would leave it intact, and the
        // test would go on with content it believes broken.
        Assert.Contains(from, text);
        File.WriteAllText(PathOf(file), text.Replace(from, to));
    }

    /// <summary>Rewrites every line matching <paramref name="pattern"/>; gives the rows (1-based lines) it changed.</summary>
    public IReadOnlyList<int> ReplaceLines(string file, string pattern, string replacement)
    {
        var lines = File.ReadAllLines(PathOf(file));
        var changed = new List<int>();
        for (var i = 0; i < lines.Length; i++)
        {
            if (!Regex.IsMatch(lines[i], pattern))
                continue;
            lines[i] = Regex.Replace(lines[i], pattern, replacement);
            changed.Add(i + 1);
        }
        Assert.NotEmpty(changed);
        File.WriteAllLines(PathOf(file), lines);
        return changed;
    }

    /// <summary>
    /// No line break is written first, so the file must already end with one or the text joins its
    /// last row.
    /// </summary>
    public void AppendLine(string file, string line) => File.AppendAllText(PathOf(file), line + "\n");

    public void Delete(string file) => File.Delete(PathOf(file));

    public void Dispose() => Directory.Delete(root, true);
}
