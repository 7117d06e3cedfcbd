/// <summary>What the simulated viewer does with a full-screen ad.</summary>
public enum AdOutcome
{
    /// <summary>Watches to the end; the ad closes itself when its countdown ends.</summary>
    Watched,

    /// <summary>Closes it halfway through, so a rewarded ad earns nothing.</summary>
    Closed,

    /// <summary>Does nothing: the ad waits for the player's click on its close button.</summary>
    Player,
}
