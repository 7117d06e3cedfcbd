/*
 * Carries a ball from its shot through its hits. Shoot sets _isShot, which contacts, resting and
 * the timer all check before acting. Attack and FixedUpdate use up the ball's time or bounce
 * allowance; once it is spent the ball ignores enemies but keeps flying until it touches a node
 * tagged RecycleTag, which starts CoStartRecycle. Reset later refills the allowance and clears the
 * ignored layers.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;
using Volkara.Platform.Tweening;
// The bounce limit's kinds are a type of the app's AbTests; naming it reads none of its state.
using BounceLimitType = AbTests.BounceLimitType;

public partial class CharaBall : ICollisionStay2D
{
    public const string RecycleTag = "BallRecycle";

    private Action? _restScale;

    public void Shoot(Vector3 shotForce)
    {
        // Must come before the impulse: a waiting ball is kinematic, and an impulse does not move
        // a kinematic body.
        body.BodyType = RigidbodyType2D.Dynamic;
        body.AddImpulse(new Vector2(shotForce.X, shotForce.Y));
        _isShot = true;
        _levelText?.Node.SetActive(false);
        _bounceCountText?.Node.SetActive(_mergeLevel > 0 && _level.useBounceSkill);
    }

    protected override void OnContact(in Collision2D collision)
    {
        if (!_isShot)
            return;
        ApplyFirstContact();
        // Contacts can follow faster than a shake lasts, so the old one is stopped and the size
        // restored first; otherwise the new shake would start from a distorted scale.
        _tweener.Kill();
        Node.LocalScale = Vector3.One;
        var settings = gameSettings;
        _tweener = Node.ShakeScale(settings.ballBounceDuration, settings.ballBounceStrength, 10, 90f, true)
            .SetUpdate(TweenUpdate.Fixed).SetLink(Node).OnComplete(_restScale ??= () => Node.LocalScale = Vector3.One);
        if (collision.OtherNode?.Tag == RecycleTag)
            StartRoutine(CoStartRecycle());
    }

    /// <summary>Lifts a ball that rests or slides on something.</summary>
    public void OnCollisionStay2D(in Collision2D collision)
    {
        if (!_isShot)
            return;
        var velocity = body.Velocity;
        // Both axes must be moving to be left alone: (3, 2) passes, while (3, 0.2) counts as
        // sliding and gets a kick. With a shotForce of 10 that adds 4 to 8 upwards.
        if (Math.Abs(velocity.X) > 0.1f && Math.Abs(velocity.Y) > 0.5f)
            return;
        var random = _level.services.random;
        var force = gameSettings.shotForce;
        body.Velocity = velocity + new Vector2(random.Range(-2f, 2f), random.Range(0.6f * force - 2f, 0.6f * force + 2f));
    }

    /// <summary>Replaces the speed cap: character balls are never capped, only their time allowance runs.</summary>
    protected override void FixedUpdate()
    {
        // The time allowance stands still while a skill runs.
        if (!_isShot || _isUsingSkill || _level.rules.bounceLimit != BounceLimitType.Time)
            return;
        _restBounceTime -= Clock.DeltaTime;
        Resize(_restBounceTime / bounceTime);
        if (_restBounceTime <= 0f)
            ExcludeEnemies();
    }

    /// <summary>
    /// Replaces the whole mask with the enemy layer's single bit; layer 9 gives 512.
    /// </summary>
    private void ExcludeEnemies() => body.ExcludedLayers = 1 << _level.enemyLayer;

    public virtual void Attack(EnemyBase enemy, in Collision2D hitPoint)
    {
        _bouncedCount += 1;
        _restBounceCount -= 1;
        if (_bounceCountText != null)
            NumberTexts.Show(_bounceCountText, _bouncedCount);
        switch (_level.rules.bounceLimit)
        {
            case BounceLimitType.Time:
                // A hit earns back 0.1 but never more than the full allowance: 0.95 of 1 becomes
                // 1.
                _restBounceTime = Math.Clamp(_restBounceTime + 0.1f, 0f, bounceTime);
                Resize(_restBounceTime / bounceTime);
                break;
            case BounceLimitType.Count:
                if (_restBounceCount <= 0)
                    ExcludeEnemies();
                Resize((float)_restBounceCount / maxBounceCount);
                break;
        }
        // Runs after the switch so that it overrides what the hit left over: the boss takes this
        // hit's damage below, then the ball is spent.
        if (enemy.isBoss && _level.useBounceSkill)
        {
            ExcludeEnemies();
            _restBounceCount = 0;
            _restBounceTime = 0;
            Resize(0);
        }
        DealDamage(enemy, finalAttack, false);
        _level.PlayAttackSound();
        TryStartSkill();
    }

    public void DealDamage(EnemyBase enemy, int damage, bool bigText)
    {
        _level.OnEnemyTakeDamage(damage, charaId, enemy.isBoss);
        enemy.Damage(damage, _mergeLevel >= 1 ? charaType : Type.Normal, 0, true, bigText);
    }
}
