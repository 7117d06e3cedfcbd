using Microsoft.Xna.Framework;
using Volkara.Platform.Tweening;

public partial class EnemyBase
{
    public void SetRainbow()
    {
        isRainbow = true;
        if (_frameSprite == null)
            return;
        var frame = _frameSprite;
        var settings = _level.gameSettings;
        var phase = 0f;
        Runtime.Tweens().To(() => phase, value =>
        {
            phase = value;
            frame.Color = settings.rainbowGradient.Evaluate(value).ToColor();
        }, 1f, settings.rainbowDuration).SetEase(Ease.Linear).SetLoops(-1).SetLink(Node);
    }

    /// <summary>Makes this the boss; a saved run's hit points (above 0) replace the current ones, the maximum stays.</summary>
    public void SetBoss(float attackRatio, int savedHp)
    {
        isBoss = true;
        _attack = (int)Math.Floor(_attack * attackRatio);
        _bulletAttack = (int)Math.Floor(_bulletAttack * attackRatio);
        // Set either way: a boss shows its hit points unabbreviated.
        currentHp = savedHp > 0 ? savedHp : currentHp;
        if (_level.useBounceSkill)
            WaveDamageFinish();
    }
}
