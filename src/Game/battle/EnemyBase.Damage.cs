/*
 * Takes an enemy's hits, fire and death, and starts its attack pulse. Damage plays the hit
 * animation, shows the number, lowers the hit points and calls EnemyDead once they reach zero.
 * FireDamage only queues hits; TakeFireDamage later sends the ones due through Damage, with a
 * floor of 1 hit point. The hit punch and the attack pulse both drive the frame's scale, so
 * StopHitAnimation checks the pulse before it resets that scale. Init must have supplied the level
 * before a hit arrives.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;
using Volkara.Platform.Rendering;
using Volkara.Platform.Tweening;

public partial class EnemyBase
{
    private Tween _sequence;
    private Tween _punch;
    private Tween _flash;
    /// <summary>
    /// Built in SetParts together with the sprites, so a non-null sprite implies that this is set
    /// too; the null-forgiving uses in PlayHitAnimation rely on that.
    /// </summary>
    private ColorAccess? _colorAccess;

    /// <summary>The colour tweens' getters and setters, made once: every ball hit restarts them.</summary>
    private sealed class ColorAccess(SpriteRenderer? frame, SpriteRenderer? flash)
    {
        public readonly Func<Color> getFrame = () => frame!.Color;
        public readonly Action<Color> setFrame = value => frame!.Color = value;
        public readonly Func<Color> getFlash = () => flash!.Color;
        public readonly Action<Color> setFlash = value => flash!.Color = value;
    }
    private Tween _attackTweener;

    public void Damage(int damage, CharaBall.Type type, int minHp, bool posRandom, bool bigText)
    {
        // Hits that land after death are dropped here, so they neither add to the wave's damage
        // nor report the death to the level again.
        if (currentHp <= 0)
            return;
        PlayHitAnimation(type);
        var position = Node.Position;
        // Shifts a copy of the position, so the number is scattered while the enemy stays put.
        if (posRandom)
            position.X += _level.services.random.Range(-0.15f, 0.15f);
        _level.ShowDamageNumber(position, damage, type, bigText);
        currentHp = (int)Math.Max(currentHp - (long)damage, int.MinValue);
        // Counts the full hit, even the part a minimum takes back below: with 5 hit points, 20
        // damage and a minimum of 1, the enemy ends at 1 and the wave total grows by 20. The sum
        // is made in long and stops at int.MaxValue instead of wrapping to a negative number.
        waveDamage = (int)Math.Min(waveDamage + (long)damage, int.MaxValue);
        if (minHp > 0 && currentHp < minHp)
            currentHp = minHp;
        if (currentHp <= 0)
            EnemyDead();
    }

    /// <summary>Restarts the hit flash: the tint, the punch and the overlay each start again from the enemy's own look.</summary>
    private void PlayHitAnimation(CharaBall.Type type)
    {
        // The old punch has to be stopped and its scale undone first, or quick hits would each
        // punch from an already enlarged frame.
        StopHitAnimation();
        var settings = _level.gameSettings;
        var tint = settings.GetColor(type).ToColor();
        var tweens = Runtime.Tweens();
        if (_frameSprite != null)
        {
            var frame = _frameSprite;
            // Blends from the stored look, not the current colour, so repeated hits do not pile up
            // tint.
            frame.Color = Color.Lerp(_frameColor, tint, Math.Clamp(settings.damageColorLerp, 0f, 1f));
            _sequence = tweens.To(_colorAccess!.getFrame, _colorAccess.setFrame, _frameColor, settings.damageDuration).SetLink(Node);
            _punch = frame.Node.PunchScale(_punchScale, _punchDuration).SetLink(Node);
        }
        if (_flashSprite != null)
        {
            _flashSprite.Color = Color.Lerp(Color.White, tint, settings.damageColorLerp) * settings.flashSpriteMaxAlpha;
            _flash = tweens.To(_colorAccess!.getFlash, _colorAccess.setFlash, Color.Transparent, settings.damageDuration).SetLink(Node);
        }
    }

    private void StopHitAnimation()
    {
        _sequence.Kill();
        _punch.Kill();
        _flash.Kill();
        // While the attack pulse runs it owns the scale, and a reset here would make the frame
        // jump.
        if (_frameSprite != null && !_attackTweener.IsActive)
            _frameSprite.Node.LocalScale = _originFrameScale;
    }

    public void EnemyDead()
    {
        // An overkill leaves a negative value; storing 0 through the property also corrects the
        // display.
        currentHp = 0;
        _isDisabled = true;
        if (isBoss)
        {
            StopHitAnimation();
            // The boss's node stays active for its half-second exit, so the collider is switched
            // off to keep balls from bouncing off it.
            if (Node.GetComponent<Collider2D>() is { } collider)
                collider.Enabled = false;
            _hpText?.Node.SetActive(false);
            _hpSlider?.Node.SetActive(false);
            Node.TweenScale(2f, 0.5f).SetLink(Node).OnComplete(() => Runtime.Destroy(Node));
            if (_frameSprite != null)
            {
                var frame = _frameSprite;
                Runtime.Tweens().To(() => frame.Color, c => frame.Color = c, Color.Transparent, 0.5f).SetLink(Node);
            }
        }
        else
        {
            Node.SetActive(false);
            // Linked to the level's node because this enemy's own node has just been deactivated.
            Runtime.Tweens().DelayedCall(0.5f, () => Runtime.Destroy(Node)).SetLink(_level.Node);
        }
        // Told last, so the level finds the enemy already disabled and at 0 hit points.
        _level.EnemyDead(this);
    }

    public void FireDamage(int damage, int charaId, int level)
    {
        _fireEffect?.SetActive(true);
        // Only a stronger ball resizes the flames; a weaker one adds damage but never shrinks
        // them.
        if (_fireEffect != null && _fireLevel < level)
        {
            // Level 1 gives 0.4 of the full size, level 2 gives 0.6, and level 4 or more the full
            // size.
            _fireEffect.LocalScale = Vector3.Lerp(0.4f * _originFireScale, _originFireScale, Math.Clamp((level - 1) / 3f, 0f, 1f));
            _fireLevel = level;
        }
        hasFireDamage = true;
        if (!_fireDamages.TryGetValue(charaId, out var pending))
            _fireDamages[charaId] = pending = new int[FireDamageLasts];
        // New damage enters the last slot, and several hits by one character before a turn close
        // add up there.
        pending[^1] = (int)Math.Min(pending[^1] + (long)damage, int.MaxValue);
    }

    /// <summary>Deals the fire hits due at this turn close; fire never kills (the minimum is 1).</summary>
    public void TakeFireDamage()
    {
        long total = 0;
        var anyLeft = false;
        foreach (var (charaId, pending) in _fireDamages)
        {
            // Each hit is dealt twice. A hit of 10 is stored as [0, 10]; the first close deals 10
            // and leaves [10, 0], the second deals 10 and leaves [0, 0]. If 5 more arrives in
            // between, [10, 5] deals 15 and leaves [5, 0]. The arrays change in place, so the
            // dictionary itself is not modified while it is enumerated.
            var due = (long)pending[0] + pending[1];
            pending[0] = pending[1];
            pending[1] = 0;
            anyLeft |= pending[0] > 0;
            if (due <= 0)
                continue;
            _level.OnEnemyTakeDamage((int)Math.Min(due, int.MaxValue), charaId, isBoss);
            total += due;
        }
        if (total > 0)
            Damage((int)Math.Min(total, int.MaxValue), CharaBall.Type.Fire, 1, false, false);
        if (anyLeft)
            return;
        hasFireDamage = false;
        var flames = _fireEffect;
        if (flames != null)
            Runtime.Tweens().DelayedCall(0.5f, () => flames.SetActive(false), realTime: true).SetLink(Node);
        // Back below every ball level, so the next burn sets the flame size afresh.
        _fireLevel = -1;
    }

    public void CheckReadyToAttack()
    {
        if ((Node.Position.Y < (isBoss ? BossAttackLineY : AttackLineY) && _attackType != AttackType.Bullet) || (isBoss && _level.useBounceSkill))
            return;
        // Comes after the height test, so a bullet enemy passes that test on its old type, and
        // before the boss test, so a boss that turns to melee here also stops moving.
        if (distanceToCastle <= 0 && _attackType != AttackType.Melee)
            _attackType = AttackType.Melee;
        if (isBoss && _attackType == AttackType.Melee)
            isStopMove = true;
        if (_frameSprite == null)
            return;
        // A running pulse is resumed rather than joined by a second endless tween on the same
        // scale.
        if (_attackTweener.IsActive)
        {
            _attackTweener.Play();
            return;
        }
        _attackTweener = _frameSprite.Node.TweenScale(_originFrameScale * (isBoss ? 1.1f : 1.2f), 0.5f)
            .SetLoops(-1, LoopType.Yoyo).SetLink(Node);
    }
}
