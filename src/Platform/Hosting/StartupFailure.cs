namespace Volkara.Platform.Hosting;

/// <summary>
/// The game cannot start (broken tables, a missing content folder). The launcher logs the message,
/// prints it as one line without a stack trace and exits with code 1.
/// </summary>
public sealed class StartupFailure(string message) : Exception(message);
