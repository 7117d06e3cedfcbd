using Volkara.Platform.Storage;

/// <summary>
/// Tells the player once per run, in the game's popup, that the data folder takes no files, so progress
/// made now will be gone at the next start; the game itself goes on. Shown at once when the folder was
/// found read-only before the game could show popups (at start-up), else when the first save finds it so.
/// </summary>
public sealed class ReadOnlyFolderNotice
{
    public const string OkButton = "OK";

    private readonly PopupService _popups;
    private readonly string _folder;
    private bool _shown;

    private ReadOnlyFolderNotice(PopupService popups, string folder)
    {
        _popups = popups;
        _folder = folder;
    }

    public static string Message(string folder) => $"Progress cannot be saved: {folder} is read-only.";

    /// <summary>Watches the store from now on; the notice keeps itself alive through the store's event.</summary>
    public static void Watch(FileStore files, PopupService popups)
    {
        var notice = new ReadOnlyFolderNotice(popups, files.Root);
        if (files.IsReadOnly)
            notice.Show();
        else
            files.BecameReadOnly += notice.Show;
    }

    private void Show()
    {
        if (_shown)
            return;
        _shown = true;
        _popups.Open(new PopupView.Param
        {
            hideLeftTopCancelButton = true,
            message = Message(_folder),
            okButtonTitle = OkButton,
        });
    }
}
