using Microsoft.Xna.Framework;
using Volkara.Platform.Tweening;

public partial class Level
{
    private const int GoldCageBallsMin = 3;
    private const int GoldCageBallsMaxExclusive = 6;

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
            _canEnterBonusTime = true;
        }
        else if (enemy.hasBall)
        {
            FreeCagedBalls(enemy);
        }
        if (!enemy.isBoss)
            return;
        if (_enemyTurn.OnBossDead())
            Complete(false);
    }

    private void FreeCagedBalls(EnemyBase enemy)
    {
        var random = services.random;
        var normal = !enemy.isBonus || random.Range(0, 100) >= 40;
        var count = normal ? 1 : random.Range(GoldCageBallsMin, GoldCageBallsMaxExclusive);
        var charas = userData.currentCharas;
        if (charas.Length == 0)
            return;
        var cageDuration = ShowCage(enemy.Node.Position, normal);
        for (var i = 0; i < count; i++)
        {
            var mergeLevel = enemy.isBonus && random.Range(0, 100) < 30 ? 2 : 1;
            var chara = charas[random.Range(0, charas.Length)];
            if (AbTests.UseCharaInherit)
                mergeLevel = Math.Max(chara.inheritedMergeLevel - 2, 1);
            var ball = CreateBall(enemy.Node.Position, chara.charaId, mergeLevel);
            if (ball == null)
                continue;
            _roster.attackingList.Add(ball);
            _volley.waitBallCount += 1;
            ball.Get(gameSettings.shotForce * 0.8f, i, cageDuration);
            IntroduceFreedBall(ball);
        }
    }
}
