namespace Volkara.Game.Art;

public static partial class ArtNames
{
    /// <summary>A thick white ring, tinted by its users: the revive countdown's track and its radially filled arc.</summary>
    public const string RingCountdown = "Ring_Countdown";
}
