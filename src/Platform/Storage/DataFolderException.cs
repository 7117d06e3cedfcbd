namespace Volkara.Platform.Storage;

/// <summary>The data folder cannot be named or created; the host reports the message and exits non-zero.</summary>
public sealed class DataFolderException : Exception
{
    public DataFolderException(string message, Exception? innerException = null)
        : base(message, innerException)
    {
    }
}
