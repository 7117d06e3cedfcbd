namespace Orvel.HybridCasual.MasterData;

/// <summary>
/// A table whose text or grid cannot be imported at all (a missing column, a short row, two equal keys).
/// It aborts the import of that table; the loader turns it into a <see cref="MasterDataProblem"/>.
/// </summary>
public sealed class MasterDataFormatException(int row, string column, string message) : Exception(message)
{
    public int row { get; } = row;

    public string column { get; } = column;
}
