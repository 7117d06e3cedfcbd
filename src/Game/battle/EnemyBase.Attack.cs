/*
 * Builds an enemy's attack animation and decides whether the enemy may advance. Attack returns a
 * sequence for the level's turn: either a bullet flies to the damage target, or the enemy itself
 * swells and twists, after which a boss recovers and any other enemy is destroyed. CheckCanMove
 * casts upwards and stores its answer in canMove, which the enemies below read in their own
 * checks.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;

public partial class EnemyBase
{
    private const float BulletSpeed = 15f;

    /// <summary>
    /// One buffer for all enemies, so a check allocates no list. It is cleared after use and must
    /// not be used by two checks at once.
    /// </summary>
    private static readonly List<RaycastHit2D> _castHits = new();

    /// <summary>The attack's animation for the level's enemy turn; the castle damage is the level's.</summary>
    public Sequence Attack()
    {
        var tweens = Runtime.Tweens();
        var seq = tweens.Sequence();
        if (_attackType == AttackType.Bullet)
        {
            var bullet = _bulletPrefab.Length > 0 ? Runtime.Instantiate(_bulletPrefab, _level.Node) : null;
            // Without a bullet the caller still gets a sequence, only an empty one, so it needs no
            // null check.
            if (bullet == null)
                return seq;
            bullet.Position = Node.Position;
            // The bullet is made while the sequence is built but stays hidden until its first step
            // runs.
            bullet.SetActive(false);
            var target = _level.damageTarget;
            var duration = Vector3.Distance(bullet.Position, target) / BulletSpeed;
            // Copied now, so the number shown is the attack at the time of the call even if the
            // field changes before impact.
            var shown = attack;
            seq.AppendCallback(() => bullet.SetActive(true))
                .Append(bullet.TweenPosition(target, duration).SetEase(Ease.Linear))
                .AppendCallback(() =>
                {
                    _level.ShowDamageNumber(target, shown, CharaBall.Type.None, false);
                    Runtime.Destroy(bullet);
                });
            // Linked to the level, not to this enemy, so the shot can finish after the enemy's
            // node is gone.
            return seq.SetLink(_level.Node);
        }
        // Takes effect as soon as the method is called, before the animation plays.
        if (!isBoss)
            _isDisabled = true;
        var frame = _frameSprite?.Node ?? Node;
        var damage = attack;
        seq.AppendCallback(() =>
            {
                if (_attackTweener.IsActive)
                    _attackTweener.Rewind();
            })
            .Append(frame.TweenScale(_originFrameScale * (isBoss ? 1.2f : 1.4f), 0.4f))
            .Join(frame.PunchRotation(new Vector3(0, 0, 50), 0.5f))
            .AppendCallback(() => _level.ShowDamageNumber(Node.Position + new Vector3(0, isBoss ? 2f : 0.8f, 0), damage, CharaBall.Type.None, false));
        if (isBoss)
        {
            seq.AppendInterval(0.2f).Append(frame.TweenScale(_originFrameScale, 0.1f)).AppendCallback(CheckReadyToAttack);
        }
        else
        {
            // The delayed call is not a step of the sequence, which therefore ends without waiting
            // the 0.4 s until the node is destroyed.
            seq.AppendCallback(() => Runtime.Tweens().DelayedCall(0.4f, () => Runtime.Destroy(Node)).SetLink(_level.Node));
        }
        return seq.SetLink(Node);
    }

    /// <summary>Whether the way up is free: blocked or stopped enemies above block this one too.</summary>
    public bool CheckCanMove(float distance)
    {
        // Reset first, because the result depends on the stored canMove of others. Enemies must be
        // checked from the top down: a stopped one blocks the next, whose false then blocks the
        // third. In another order a stale answer would be read.
        canMove = true;
        var world = Runtime.GetService<PhysicsWorld2D>();
        if (world == null)
            return canMove;
        var origin = new Vector2(Node.Position.X, Node.Position.Y + 0.2f);
        // The circle's radius is half the enemy's size, so the cast sweeps its full width, on the
        // enemy layer alone.
        world.CircleCast(origin, size * 0.5f, Vector2.UnitY, distance, _castHits, 1 << BattleLayers.EnemyLayer);
        foreach (var hit in _castHits)
        {
            // The cast starts within this enemy's own area and can hit it, hence the test against
            // itself. An enemy ahead that is free to move does not block.
            if (hit.Collider?.Node.GetComponent<EnemyBase>() is { } other && other != this && (!other.canMove || other.isStopMove))
            {
                canMove = false;
                break;
            }
        }
        _castHits.Clear();
        return canMove;
    }
}
