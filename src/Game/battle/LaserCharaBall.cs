using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;
using Volkara.Platform.Runtime;

/// <summary>
/// A ball that fires beams from the enemy it touches, across, along or diagonally over the field by its
/// kind; every other enemy a beam crosses takes the ball's hit once per contact.
/// </summary>
public class LaserCharaBall : CharaBall
{
    public const int MaxBeams = 2;

    private const float StraightReachPerLevel = 0.8f;
    private const float DiagonalReachPerLevel = 0.6f;

    private static readonly List<RaycastHit2D> _beamHits = new();

    private readonly List<EnemyBase> _attackedEnemies = new();

    public Type _laserType { get; set; } = Type.LaserCross;

    public string _laserLinePrefab { get; set; } = "";

    public string _hitEffect { get; set; } = "";

    public override Type charaType => _laserType;

    public override void Attack(EnemyBase enemy, in Collision2D hitPoint)
    {
        _attackedEnemies.Clear();
        base.Attack(enemy, hitPoint);
        _attackedEnemies.Add(enemy);
        if (mergeLevel < 1)
            return;
        var at = enemy.Node.Position;
        Span<(Vector2 start, Vector2 end)> beams = stackalloc (Vector2, Vector2)[MaxBeams];
        var count = GetBeams(_laserType, new Vector2(at.X, at.Y), mergeLevel, beams);
        for (var i = 0; i < count; i++)
            FireBeam(beams[i].start, beams[i].end);
    }

    /// <summary>The beams a ball of the kind and merge level fires from an enemy at <paramref name="at"/>; returns how many.</summary>
    public static int GetBeams(Type laserType, Vector2 at, int mergeLevel, Span<(Vector2 start, Vector2 end)> beams)
    {
        // Straight beams stop at the field's walls, catcher and top wall.
        var (left, right, bottom, top) = FieldLayout.BeamBounds;
        var straight = StraightReachPerLevel * mergeLevel;
        var horizontal = (new Vector2(Math.Clamp(at.X - straight, left, right), at.Y), new Vector2(Math.Clamp(at.X + straight, left, right), at.Y));
        var vertical = (new Vector2(at.X, Math.Clamp(at.Y - straight, bottom, top)), new Vector2(at.X, Math.Clamp(at.Y + straight, bottom, top)));
        var h = DiagonalReachPerLevel * mergeLevel;
        switch (laserType)
        {
            case Type.LaserHorizontal:
                beams[0] = horizontal;
                return 1;
            case Type.LaserVertical:
                beams[0] = vertical;
                return 1;
            case Type.LaserCross:
                beams[0] = horizontal;
                beams[1] = vertical;
                return 2;
            case Type.LaserX:
                beams[0] = (at + new Vector2(-h, -h), at + new Vector2(h, h));
                beams[1] = (at + new Vector2(-h, h), at + new Vector2(h, -h));
                return 2;
            default:
                return 0;
        }
    }

    /// <summary>Draws one beam and hits every enemy on it not hit yet by this contact; a beam of no length does nothing.</summary>
    private void FireBeam(Vector2 start, Vector2 end)
    {
        if (start == end)
            return;
        if (_level.TakeEffect(_laserLinePrefab, Vector3.Zero)?.GetComponent<LaserBeamLine>() is { } line)
            line.Show(start, end);
        var world = Runtime.GetService<PhysicsWorld2D>();
        if (world == null)
            return;
        world.LineCast(start, end, _beamHits, 1 << _level.enemyLayer);
        foreach (var hit in _beamHits)
        {
            if (hit.Node?.GetComponent<EnemyBase>() is not { } other || _attackedEnemies.Contains(other))
                continue;
            DealDamage(other, finalAttack, false);
            _attackedEnemies.Add(other);
            _level.PlayEffect(_hitEffect, other.Node.Position);
        }
        _beamHits.Clear();
    }
}
