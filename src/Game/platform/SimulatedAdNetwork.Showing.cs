public sealed partial class SimulatedAdNetwork
{
    /// <summary>What one impression earns in the simulation, in US dollars.</summary>
    public const double RewardedRevenue = 0.012;
    public const double InterstitialRevenue = 0.006;

    /// <summary>
    /// Non-null from the moment an ad opens until OnClosed clears it; Show reads it only to refuse
    /// a second ad.
    /// </summary>
    private PlaceholderAd? _showing;

    /// <summary>Covers the window with the loaded ad; an ad that is not loaded, or a second show, fails to display.</summary>
    public void Show(AdKind kind, string adUnitId)
    {
        // The order matters: while another ad is up, the short circuit skips Remove, so the
        // refused ad stays ready for a later try. Otherwise Remove uses up the load, and the same
        // unit needs a new Load before it can show again.
        if (_showing != null || !_ready.Remove((kind, adUnitId)))
        {
            journal.Write("ads", "display_failed", Name(kind), [new("adUnit", adUnitId)]);
            DisplayFailed?.Invoke(kind, adUnitId);
            return;
        }
        if (options.source == AdNetworkSource.House)
        {
            journal.Write("ads", "show", Name(kind), [new("adUnit", adUnitId), new("source", "house")]);
            var content = houseCards?.Next() ?? new HouseAdCard.Content("Play tip", null, "Did you know?", 0, HouseAdCards.Tips[0]);
            _showing = HouseAdCard.Open(Runtime, kind, content, options.adSeconds, () => OnRewardEarned(kind, adUnitId), () => OnClosed(kind, adUnitId));
            return;
        }
        journal.Write("ads", "show", Name(kind), [new("adUnit", adUnitId), new("outcome", options.outcome.ToString().ToLowerInvariant())]);
        _showing = PlaceholderAd.Open(Runtime, kind, options.outcome, options.adSeconds, () => OnRewardEarned(kind, adUnitId), () => OnClosed(kind, adUnitId));
        // Paid on opening, whatever outcome is configured: 0.012 for a rewarded ad, 0.006 for any
        // other kind.
        var revenue = kind == AdKind.Rewarded ? RewardedRevenue : InterstitialRevenue;
        RevenuePaid?.Invoke(kind, new AdInfo(revenue, NetworkName, adUnitId, ""));
    }

    private void OnRewardEarned(AdKind kind, string adUnitId)
    {
        // Show passes this callback for every kind, so a reward signalled by a non-rewarded ad is
        // dropped here, unjournalled.
        if (kind != AdKind.Rewarded)
            return;
        journal.Write("ads", "reward", Name(kind), [new("adUnit", adUnitId)]);
        RewardReceived?.Invoke(adUnitId);
    }

    private void OnClosed(AdKind kind, string adUnitId)
    {
        // Cleared before Hidden is raised, so a handler can show another ready ad at once instead
        // of getting DisplayFailed.
        _showing = null;
        journal.Write("ads", "hidden", Name(kind), [new("adUnit", adUnitId)]);
        Hidden?.Invoke(kind, adUnitId);
    }
}
