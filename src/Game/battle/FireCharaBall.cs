using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;
using Volkara.Platform.Rendering.Effects;

/// <summary>A ball that sets what it touches burning: a flame burst at the contact, then the same hit again at the next two turn closes.</summary>
public class FireCharaBall : CharaBall
{
    public string _hitEffectPrefab { get; set; } = "";

    public override Type charaType => Type.Fire;

    public override void Attack(EnemyBase enemy, in Collision2D hitPoint)
    {
        base.Attack(enemy, hitPoint);
        if (mergeLevel < 1)
            return;
        if (_level.TakeEffect(_hitEffectPrefab, new Vector3(hitPoint.Point, 0)) is { } burst)
        {
            // Only the burst's own flames turn and grow; its sparks keep their look.
            if (burst.GetComponent<ParticleEmitter>() is { } flames)
            {
                flames.StartRotation = MathHelper.ToRadians(UnsignedAngleFromUp(hitPoint.Normal));
                flames.StartSize = 2f + Math.Clamp(0.25f * mergeLevel, 0f, 1f);
            }
            burst.SetActive(true);
        }
        enemy.FireDamage(finalAttack, charaId, mergeLevel);
    }

    /// <summary>Degrees, 0 to 180, between up and the direction; a zero direction counts as up.</summary>
    private static float UnsignedAngleFromUp(Vector2 direction)
    {
        var length = direction.Length();
        return length > 0f ? MathHelper.ToDegrees(MathF.Acos(Math.Clamp(direction.Y / length, -1f, 1f))) : 0f;
    }
}
