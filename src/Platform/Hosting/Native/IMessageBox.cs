namespace Volkara.Platform.Hosting.Native;

/// <summary>A modal message from the system, for what a player must read before the process ends.</summary>
public interface IMessageBox
{
    /// <summary>Shows an error and waits until the player closes it; false when none could be shown (no display, no library).</summary>
    bool ShowError(string title, string message);
}
