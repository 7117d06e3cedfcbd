/*
 * Holds battle tuning values with their defaults and picks the colour for a ball type.
 * MasterDataJson fills public fields by exact, case-sensitive name, so renaming one, even to mend
 * its spelling, makes a stored record that uses the old name fail to load.
 */
using Microsoft.Xna.Framework;

/// <summary>
/// The battle's tuning record, loaded once with the master data. A value the stored record leaves out keeps the
/// initial value below. Templates, sprites, the material and sounds are resource names.
/// </summary>
public sealed class GameSettings
{
    public FloatColor normalColor = new(1, 1, 1, 1);
    public FloatColor fireColor = new(1, 0, 0, 1);
    public FloatColor iceColor = new(0, 1, 1, 1);
    public FloatColor thunderColor = new(1, 0, 1, 1);
    /// <summary>
    /// The f suffix forces float division: 235 / 255f is about 0.92, whereas integer division would
    /// give 0.
    /// </summary>
    public FloatColor laserColor = new(1, 235 / 255f, 4 / 255f, 1);
    public FloatColor laserHColor = new(1, 235 / 255f, 4 / 255f, 1);
    public FloatColor laserVColor = new(1, 0, 1, 1);
    public FloatColor laserXColor = new(1, 0, 1, 1);
    public FloatColor doubleAttackColor = new(0, 1, 1, 1);
    public float flashSpriteMaxAlpha = 0.7f;
    public float damageColorLerp = 0.7f;
    public float damageDuration = 0.3f;
    public TuningGradient rainbowGradient = new();
    public float rainbowDuration = 1;
    public TuningGradient rainbowEffectGradient = new();
    public float rainbowEffectDuration = 1;
    public string rainbowMaterial = "";
    public string cagePrefab = "";
    public string goldCage = "";
    public string normalCage = "";
    public float shotInterval = 0.1f;
    public float shotForce = 12;
    public float velocityAfterFirstCollison = 10;
    public float maxVelocity = 10;
    public float ballBounceDuration = 2;
    public float ballBounceStrength = 0.5f;
    public Vector2 ballSkillVelocity = new(5, 10);
    public float ballSkillJumpDuration = 0.5f;
    public float ballSkillStopDuration = 1;
    public string damageNumberPerfab = "";
    public string deadEffect = "";
    public string skillEffect = "";
    public string skillBullet = "";
    public string shotSound = "";
    /// <summary>
    /// Stored as a JSON array of exactly two numbers, such as [0.8, 1.2]; any other length is
    /// refused.
    /// </summary>
    public Vector2 shotSoundPitchRange = new(0.8f, 1.2f);
    public string mergeSound = "";
    public Vector2 mergeSoundPitchRange = new(0.8f, 1.2f);
    /// <summary>
    /// As an int this takes whole numbers only; 8.5 in the record is an error, not rounded.
    /// </summary>
    public int mergeSoundPitchStep = 8;
    /// <summary>
    /// An authored list replaces this array as a whole.
    /// </summary>
    public string[] hitSounds = [];
    public Vector2 hitSoundPitchRange = new(0.8f, 1.2f);
    public float hitSoundInterval = 0.1f;

    /// <summary>
    /// Ball types without an arm of their own fall through to normalColor, so a new type shows that
    /// colour until it is given one. LaserCross reads laserColor and MultiAttack reads
    /// doubleAttackColor.
    /// </summary>
    public FloatColor GetColor(CharaBall.Type type) => type switch
    {
        CharaBall.Type.Fire => fireColor,
        CharaBall.Type.Ice => iceColor,
        CharaBall.Type.Thunder => thunderColor,
        CharaBall.Type.LaserCross => laserColor,
        CharaBall.Type.LaserHorizontal => laserHColor,
        CharaBall.Type.LaserVertical => laserVColor,
        CharaBall.Type.LaserX => laserXColor,
        CharaBall.Type.MultiAttack => doubleAttackColor,
        _ => normalColor,
    };
}
