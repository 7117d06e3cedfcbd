using Microsoft.Xna.Framework;
using Volkara.Platform.Tweening;

public partial class EnemyBase
{
    public void SetRainbow()
    {
        isRainbow = true;
        var settings = _level.gameSettings;
        if (_frameSprite != null)
            LoopColour(_frameSprite, settings.rainbowGradient, settings.rainbowDuration);
        if (_backRainbowEffect != null)
        {
            LoopColour(_backRainbowEffect, settings.rainbowEffectGradient, settings.rainbowEffectDuration);
            _backRainbowEffect.Node.SetActive(true);
        }
        _charaRainbowEffect?.SetActive(true);
    }

    /// <summary>Makes this the boss; a saved run's hit points (above 0) replace the current ones, the maximum stays.</summary>
    public void SetBoss(float attackRatio, int savedHp)
    {
        isBoss = true;
        _attack = (int)Math.Floor(_attack * attackRatio);
        _bulletAttack = (int)Math.Floor(_bulletAttack * attackRatio);
        // Set either way: a boss shows its hit points unabbreviated.
        currentHp = savedHp > 0 ? savedHp : currentHp;
        _hpSlider?.ShowTrail(_level.useBounceSkill);
        if (_level.useBounceSkill)
            WaveDamageFinish();
    }
}
