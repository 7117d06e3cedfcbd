namespace Volkara.Game.Art;

/// <summary>
/// Names of the shared sprites, so callers need not spell them. Families with a member per colour,
/// type or number have a function that forms the name.
/// </summary>
public static partial class ArtNames
{
    public const string Ball = "Ball";
    public const string BallRing = "Ball_Ring";
    public const string BallGlow = "Ball_Glow";
    public const string AimDot = "Aim_Dot";

    /// <summary>The ball ring coloured for a character type ("Fire", "Ice", ...).</summary>
    public static string BallRingOf(string type) => "Ball_Ring_" + type;

    /// <summary>The level icon of a character for evolution stage 1 to 4, or its egg for stage 0.</summary>
    public static string CharacterStage(string assetId, int stage) => assetId + stage;

    public static string CharacterPiece(string assetId) => assetId + "_piece";
}
