using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime.Random;

/// <summary>
/// Aims at the most dangerous enemy (the one nearest the castle, the harder hitter on a tie) with a hand's
/// noise of up to <see cref="NoiseDegrees"/> either way; with no enemy on the field, straight down.
/// </summary>
internal sealed class AimerPlayer(RandomService random) : BalancePlayer(random)
{
    public const float NoiseDegrees = 6f;

    public override Vector3 ChooseShot(Level level) => AtAngle(TargetAngle(level) + random.Range(-NoiseDegrees, NoiseDegrees));

    public static float TargetAngle(Level level)
    {
        EnemyBase? target = null;
        foreach (var enemy in level.enemies)
        {
            if (enemy.currentHp <= 0 || enemy.isDisabled)
                continue;
            if (target == null || enemy.distanceToCastle < target.distanceToCastle
                || (enemy.distanceToCastle == target.distanceToCastle && enemy.attack > target.attack))
                target = enemy;
        }
        return target == null ? 0f : AngleTowards(level, target.Node.Position);
    }
}
