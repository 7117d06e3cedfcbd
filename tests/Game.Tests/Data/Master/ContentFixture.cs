namespace Volkara.Game.Tests.Data.Master;

/// <summary>A throw-away copy of the shipped content folder that a test may break one file at a time.</summary>
internal sealed class ContentFixture : IDisposable
{
    public ContentFixture()
    {
        root = Directory.CreateTempSubdirectory("volkara-content-").FullName;
        var master = Path.Combine(root, "master");
        Directory.CreateDirectory(master);
        foreach (var file in Directory.GetFiles(Path.Combine(MasterDataLoader.DefaultContentFolder, "master")))
            File.Copy(file, Path.Combine(master, Path.GetFileName(file)));
    }

    public string root { get; }

    public string PathOf(string file) => Path.Combine(root, "master", file);

    public void Replace(string file, string from, string to)
    {
        var text = File.ReadAllText(PathOf(file));
        Assert.Contains(from, text);
        File.WriteAllText(PathOf(file), text.Replace(from, to));
    }

    public void AppendLine(string file, string line) => File.AppendAllText(PathOf(file), line + "\n");

    public void Delete(string file) => File.Delete(PathOf(file));

    public void Dispose() => Directory.Delete(root, true);
}
