using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Random;
using Volkara.Platform.Storage;

namespace Orvel.HybridCasual;

/// <summary>
/// Stores a record as a scrambled JSON file in the data folder and reads it back. The scramble only keeps
/// the file from casual reading or editing; a new random salt makes every save of the same data differ.
/// Writes go through <see cref="FileStore"/>, so they are atomic and the previous file stays as
/// <c>name.bak</c>; a file that cannot be read is set aside, never overwritten, and the backup is tried.
/// Synchronous, main thread only; one writer (its owning record) per file.
/// </summary>
public sealed partial class LocalSaveDataUtility
{
    private readonly FileStore _files;
    private readonly RandomService _random;
    private readonly ILog _log;

    /// <param name="random">Source of the salts; any uniform generator will do.</param>
    public LocalSaveDataUtility(FileStore files, RandomService random, ILog log)
    {
        _files = files;
        _random = random;
        _log = log;
    }

    internal string FilePath(string fileName) => _files.PathOf(fileName);

    public bool Exists(string fileName) => _files.Exists(fileName);

    /// <summary>
    /// Removes the file with its backup; a missing file is no error. A failure (a read-only folder) is
    /// logged and reported as false, never thrown: callers are battles and screens that must carry on.
    /// </summary>
    public bool Delete(string fileName)
    {
        try
        {
            _files.Delete(fileName);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Exception(e, $"{fileName} could not be deleted");
            return false;
        }
    }

    /// <summary>
    /// Writes the record's JSON under a new salt, replacing the file. A failure is logged, never thrown, and
    /// the previous file stays intact; the result tells callers that must not forget older copies until the
    /// new one is on disk.
    /// </summary>
    public bool Save<T>(T data, string fileName, byte[] key)
    {
        try
        {
            var json = System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(data, JsonOptions.Records);
            _files.WriteBytes(fileName, Scramble(json, key, _random.Range(int.MinValue, int.MaxValue)));
            return true;
        }
        catch (Exception e)
        {
            _log.Exception(e, $"{fileName} could not be saved");
            return false;
        }
    }
}
