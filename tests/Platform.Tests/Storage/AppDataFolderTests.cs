/*
 * Checks how AppDataFolder picks the data folder: an explicit override first, then XDG_DATA_HOME,
 * then HOME. Environment variables reach it through a lookup function, so the tests supply a
 * dictionary and leave the process environment alone. Resolve also creates the folder, and reports
 * failure as a DataFolderException.
 */
using Volkara.Platform.Storage;

namespace Volkara.Platform.Tests.Storage;

public sealed class AppDataFolderTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    // Paths are relative to the temp folder; "~" marks an absolute one built from it.
    [Theory]
    [InlineData("~override", "~xdg", "~home", "override")]
    [InlineData(null, "~xdg", "~home", "xdg/volkara")]
    [InlineData(null, "relative/xdg", "~home", "home/.local/share/volkara")]
    [InlineData(null, "", "~home", "home/.local/share/volkara")]
    [InlineData(null, null, "~home", "home/.local/share/volkara")]
    [InlineData(null, "~xdg", null, "xdg/volkara")]
    public void Resolves_in_order_and_creates_the_folder(string? dataDir, string? xdg, string? home, string expected)
    {
        // A null entry reads the same as a missing variable, since GetValueOrDefault gives null
        // for both.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Absolute(xdg), ["HOME"] = Absolute(home) };
        var folder = new AppDataFolder(name => environment.GetValueOrDefault(name));

        var path = folder.Resolve(Absolute(dataDir));

        Assert.Equal(_temp.File(expected), path);
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void A_relative_data_dir_is_taken_from_the_working_directory()
    {
        // The lookup knows no variables, so the path can only come from the argument.
        var path = new AppDataFolder(_ => null).Resolve(Path.GetRelativePath(Environment.CurrentDirectory, _temp.File("rel")));

        Assert.Equal(_temp.File("rel"), path);
    }

    /// <summary>
    /// Relative values in both variables fail just as missing ones do, and the message must point
    /// to the option that helps.
    /// </summary>
    [Theory]
    [InlineData(null, null, "--data-dir")]
    [InlineData("relative/xdg", "relative/home", "--data-dir")]
    public void Fails_loudly_when_no_folder_can_be_named(string? xdg, string? home, string hint)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        var error = Assert.Throws<DataFolderException>(() => new AppDataFolder(name => environment.GetValueOrDefault(name)).Resolve(null));

        Assert.Contains(hint, error.Message);
    }

    [Fact]
    public void Fails_loudly_when_the_folder_cannot_be_created_or_the_override_is_empty()
    {
        // A file already holds the name, so no directory can be created there.
        File.WriteAllText(_temp.File("taken"), "a file, not a folder");
        var folder = new AppDataFolder(_ => null);

        var error = Assert.Throws<DataFolderException>(() => folder.Resolve(_temp.File("taken")));
        Assert.Contains(_temp.File("taken"), error.Message);
        Assert.Throws<DataFolderException>(() => folder.Resolve(" "));
    }

    /// <summary>
    /// For example "~xdg" becomes the temp folder's xdg path, while null, empty and relative texts
    /// pass unchanged.
    /// </summary>
    private string? Absolute(string? path) =>
        path != null && path.StartsWith('~') ? _temp.File(path[1..]) : path;
}
