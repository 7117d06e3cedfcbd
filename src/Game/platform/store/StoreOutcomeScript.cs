/// <summary>What the simulated store's buyer does with each purchase.</summary>
public enum StoreOutcome
{
    Purchased,
    Cancelled,
    Failed,

    /// <summary>The payment waits for an approval and is delivered at the next start.</summary>
    Pending,
}

/// <summary>
/// The simulated store's outcomes, one entry per purchase in order ("purchased", "cancelled", "failed",
/// "pending"); after the last entry the last one holds, so "failed,purchased" fails once and then sells.
/// </summary>
public sealed class StoreOutcomeScript
{
    private readonly StoreOutcome[] _outcomes;

    private StoreOutcomeScript(StoreOutcome[] outcomes)
    {
        _outcomes = outcomes;
    }

    public string Text => string.Join(",", _outcomes.Select(outcome => outcome.ToString().ToLowerInvariant()));

    /// <exception cref="FormatException">An entry that is not one of the four outcomes.</exception>
    public static StoreOutcomeScript Parse(string text) => new(
    [
        .. text.Split(',', StringSplitOptions.TrimEntries).Select(entry => entry.ToLowerInvariant() switch
        {
            "purchased" => StoreOutcome.Purchased,
            "cancelled" => StoreOutcome.Cancelled,
            "failed" => StoreOutcome.Failed,
            "pending" => StoreOutcome.Pending,
            _ => throw new FormatException("is not purchased, cancelled, failed, pending or a list of them such as failed,purchased"),
        }),
    ]);

    /// <summary>The outcome of purchase number <paramref name="purchaseIndex"/> (from 0).</summary>
    public StoreOutcome For(int purchaseIndex) => _outcomes[Math.Clamp(purchaseIndex, 0, _outcomes.Length - 1)];
}
