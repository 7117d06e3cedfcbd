/*
 * Runs a ball's bounce skill as a coroutine. TryStartSkill checks the conditions and launches the
 * ball; CoSkill then freezes it in the air, calls SkillAttack and returns it to its flight, while
 * EndSkill cuts a run short. _isUsingSkill and _skillRoutine are set and cleared together. The
 * collision layers from before the skill travel as CoSkill's argument, and only its normal end
 * puts them back.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Routines;
using Volkara.Platform.Tweening;
// The bounce limit's kinds are a type of the app's AbTests; naming it reads none of its state.
using BounceLimitType = AbTests.BounceLimitType;

public partial class CharaBall
{
    private const float SkillBulletSpeed = 10f;
    private const int SkillDamageMultiple = 5;

    private bool _isUsingSkill;
    private Routine? _skillRoutine;

    public bool isUsingSkill => _isUsingSkill;

    /// <summary>The eighth enemy hit of a flight while a boss is on the field: the ball jumps, hangs, and fires at the boss.</summary>
    private void TryStartSkill()
    {
        // The equality lets one value of the count through: with a maximum of 20, the skill starts
        // when 12 bounces are left.
        if (!_level.useBounceSkill || _level.boss == null || maxBounceCount != _restBounceCount + SkillBounceCount || _mergeLevel < 1)
            return;
        _isUsingSkill = true;
        Resize(1f);
        // Read before ExcludeEnemies, so that CoSkill can put back the layers of the normal
        // flight.
        var excluded = body.ExcludedLayers;
        var velocity = gameSettings.ballSkillVelocity;
        // Keeps the ball's horizontal direction; a ball with no sideways speed takes velocity.X as
        // it is.
        body.Velocity = new Vector2(body.Velocity.X < 0 ? -velocity.X : velocity.X, velocity.Y);
        ExcludeEnemies();
        _skillRoutine = StartRoutine(CoSkill(excluded));
    }

    private IEnumerator CoSkill(int excluded)
    {
        var settings = gameSettings;
        yield return new WaitForSeconds(settings.ballSkillJumpDuration);
        body.Simulated = false;
        yield return new WaitForSeconds(settings.ballSkillStopDuration);
        // Checked again after both waits, since the boss may have died or gone in the meantime.
        if (_level.boss is { currentHp: > 0 } boss)
            SkillAttack(boss);
        yield return new WaitForSeconds(0.3f);
        body.Simulated = true;
        body.ExcludedLayers = excluded;
        _isUsingSkill = false;
        _skillRoutine = null;
        // The skill ran at full size, so the size is worked out again: 12 of 20 bounces left gives
        // a scale of 0.72. Other kinds of limit stay at full size.
        switch (_level.rules.bounceLimit)
        {
            case BounceLimitType.Time:
                Resize(_restBounceTime / bounceTime);
                break;
            case BounceLimitType.Count:
                Resize((float)_restBounceCount / maxBounceCount);
                break;
        }
    }

    /// <summary>Ends a running skill without restoring its layers or size: the ball is being recalled or reset.</summary>
    private void EndSkill()
    {
        if (_skillRoutine == null)
            return;
        StopRoutine(_skillRoutine);
        _skillRoutine = null;
        _isUsingSkill = false;
        // The routine may have been stopped during the hang, when physics is off for the ball.
        body.Simulated = true;
    }

    public virtual void SkillAttack(EnemyBase boss)
    {
        var bullet = new Node("SkillBullet", _level.parts.damageNumberRoot) { Position = Node.Position };
        var sprite = bullet.AddComponent<SpriteRenderer>();
        sprite.Sprite = Runtime.GetService<ArtAtlas>()?.Get(ArtNames.FxGlowDot);
        sprite.Size = new Vector2(0.5f);
        sprite.Color = _frame?.Color ?? Color.White;
        sprite.SortingLayerName = SortingLayers.Top;
        // The target and damage are fixed at launch: the bullet does not follow the boss, and 5
        // units of distance take 0.5 s.
        var target = boss.Node.Position;
        var damage = (int)Math.Min((long)finalAttack * SkillDamageMultiple, int.MaxValue);
        bullet.TweenPosition(target, Vector3.Distance(bullet.Position, target) / SkillBulletSpeed).SetEase(Ease.Linear).SetLink(bullet)
            .OnComplete(() =>
            {
                // The boss can die while the bullet is in flight; the bullet is destroyed either
                // way.
                if (boss.IsAlive())
                    DealDamage(boss, damage, true);
                Runtime.Destroy(bullet);
            });
    }
}
