using Volkara.Platform.Tweening;

public partial class Level
{
    public void EnemyDead(EnemyBase enemy)
    {
        _enemyTurn.enemies.Remove(enemy);
        var effect = gameSettings.deadEffect;
        if (effect.Length > 0 && Runtime.Instantiate(effect, parts.enemyRoot) is { } burst)
            burst.Position = enemy.Node.Position;
        // The sweep of a won level pays into the profile only: the clear screen shows the run as it was won.
        _outcome.PayKill();
        userData.Save();
        if (_state == State.Complete)
            return;
        if (enemy.isRainbow)
        {
            if (parts.bg is { } bg)
                Runtime.Tweens().To(() => bg.Color, c => bg.Color = c, BonusBgColor, 0.5f).SetLink(Node);
            _turnClose.OnRainbowEnemyDead();
        }
        else if (enemy.hasBall)
        {
            _effects.FreeCagedBalls(enemy);
        }
        if (!enemy.isBoss)
            return;
        if (_enemyTurn.OnBossDead())
            Complete(false);
    }
}
