/*
 * Holds the string constants that name bullet and effect art. ArtAtlas compares names ordinally,
 * so a piece is found only under exactly the same spelling and case it was registered with.
 */
namespace Volkara.Platform.Rendering.Art;

public static partial class ArtNames
{
    public const string BulletFireball = "Bullet_Fireball";
    public const string BulletRock = "Bullet_Rock";
    public const string BulletOrb = "Bullet_Orb";

    /// <summary>
    /// ArtContactSheet selects by the start of a name, so the shared "Fx_" prefix picks out this
    /// group, Fx_BuiltIn included, without the bullets.
    /// </summary>
    public const string FxGlowDot = "Fx_GlowDot";
    public const string FxWhiteCircle = "Fx_WhiteCircle";
    public const string FxWhiteSquare = "Fx_WhiteSquare";
    public const string FxStar = "Fx_Star";
    public const string FxSparkle = "Fx_Sparkle";
    public const string FxBurst = "Fx_Burst";
    public const string FxRing = "Fx_Ring";
    public const string FxTrail = "Fx_Trail";
    public const string FxBeam = "Fx_Beam";
    public const string FxSmoke = "Fx_Smoke";
    public const string FxFlame = "Fx_Flame";
    public const string FxSnowflake = "Fx_Snowflake";
    public const string FxBolt = "Fx_Bolt";
    public const string FxShadow = "Fx_Shadow";

    /// <summary>The effects' built-in images (sparks, trails, beams, bolts) as one piece, so they share a page with the art.</summary>
    public const string FxBuiltIn = "Fx_BuiltIn";
}
