namespace Volkara.Platform.Hosting;

/// <summary>A bad command line or script line: the host prints the message and exits with code 2.</summary>
public sealed class UsageException(string message) : Exception(message);
