using System.Globalization;
using Volkara.Platform.Hosting.Native;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Platform.Hosting;

/// <summary>
/// The one way the command refuses to start: the reason goes to standard error (through the log once it
/// is open, which also writes it there), and a run that would have opened a window also shows it in a
/// native message box before the process exits, because a game started from a desktop launcher has no
/// terminal to read. Headless runs and tools keep standard error only.
/// </summary>
internal sealed class StartupRefusal(GameDefinition game, StandardStreams io, IMessageBox messageBox)
{
    /// <param name="commandLine">What was asked for; null when the command line itself could not be read.</param>
    /// <param name="log">The open log, which takes the message instead of standard error.</param>
    /// <returns><paramref name="exitCode"/>, for the caller to return.</returns>
    public int Refuse(CommandLine? commandLine, string message, int exitCode, ILog? log = null)
    {
        if (log != null)
            log.Error(message);
        else
            io.Error.WriteLine(message);
        if (commandLine is { Headless: false, Tool: null, Help: false })
            messageBox.ShowError(CultureInfo.InvariantCulture.TextInfo.ToTitleCase(game.CommandName), message);
        return exitCode;
    }
}
