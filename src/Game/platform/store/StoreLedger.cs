using System.Text.Json;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Storage;

/// <summary>
/// What the simulated store remembers between runs, as a real store's server does: the purchases it has
/// charged that the game has not yet answered complete, and the number of the next transaction. Kept in
/// data-dir/store.json; a file that cannot be read is kept aside and the store starts with none.
/// </summary>
public sealed class StoreLedger
{
    public const string FileName = "store.json";

    public int nextTransactionNumber = 1;
    public List<StoreTransaction> unconfirmed = new();

    public static StoreLedger Load(FileStore files, ILog log)
    {
        var text = files.ReadText(FileName);
        if (text == null)
            return new StoreLedger();
        try
        {
            var ledger = JsonSerializer.Deserialize<StoreLedger>(text, JsonOptions.Records) ?? new StoreLedger();
            ledger.unconfirmed = [.. (ledger.unconfirmed ?? []).OfType<StoreTransaction>()];
            return ledger;
        }
        catch (JsonException exception)
        {
            log.Error($"Simulated store: {FileName} cannot be read ({exception.Message}); kept as {files.PreserveUnreadable(FileName)}.");
            return new StoreLedger();
        }
    }

    public void Save(FileStore files) => files.WriteText(FileName, JsonSerializer.Serialize(this, JsonOptions.Records));
}
