using Volkara.Platform.Runtime.Logging;

namespace Orvel.HybridCasual.MasterData;

/// <summary>
/// Where one table writes its messages. The texts go to the game's log exactly as the table gives them; while the
/// tables are being loaded the same messages are also kept as problems with their row and column, so start-up and
/// the data check can name the cell.
/// </summary>
public sealed class TableLog(ILog log, string table, ICollection<MasterDataProblem>? problems = null)
{
    public void Info(string text) => log.Info(text);

    /// <summary>An error of a lookup at run time, which concerns no row of the table.</summary>
    public void Error(string text) => log.Error(text);

    /// <summary>A row the table skips or keeps on purpose: logged with the table's text and kept as a warning.</summary>
    public void Warning(int row, string column, string text)
    {
        log.Warning(text);
        Problem(row, column, text, isWarning: true);
    }

    public void Error(int row, string column, string text)
    {
        log.Error(text);
        Problem(row, column, text);
    }

    /// <summary>Records a problem without logging it: cells that do not convert fall back to their default silently.</summary>
    public void Problem(int row, string column, string message, bool isWarning = false) =>
        problems?.Add(new MasterDataProblem(table, row, column, message, isWarning));
}
