/// <summary>Where the desktop's ads come from (setting <c>ads.network</c>).</summary>
public enum AdNetworkSource
{
    /// <summary>The game's own break card: always there, offline too, no key needed; the player closes it after its countdown.</summary>
    House,

    /// <summary>The simulated mediation network, driven by the fill and viewer scripts; it starts only with an SDK key.</summary>
    Sim,

    /// <summary>No ads: nothing loads, and the offers that need one are not made.</summary>
    None,
}
