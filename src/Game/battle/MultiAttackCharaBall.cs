using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;

/// <summary>
/// A ball that strikes the enemy it touches again in quick succession: once more at merge levels 1 and 2,
/// twice from 3, three times from 5, faster as it merges. The strikes follow on their own time, wherever the ball is by then.
/// </summary>
public class MultiAttackCharaBall : CharaBall
{
    private const float FasterInterval = 0.21f;
    private const float FastestInterval = 0.18f;

    private readonly List<PendingStrike> _strikes = new();

    public Vector3 _offset { get; set; } = new(0, 0.2f, 0);

    /// <summary>The effect of the touch and of each following strike, in order.</summary>
    public string[] _attackEffects { get; set; } = ["", "", "", ""];

    public float _attackInterval { get; set; } = 0.24f;

    public override Type charaType => Type.MultiAttack;

    /// <summary>The strikes a contact adds to the touch at a merge level.</summary>
    private static int FollowUpStrikes(int mergeLevel) => mergeLevel >= 5 ? 3 : mergeLevel >= 3 ? 2 : 1;

    public override void Attack(EnemyBase enemy, in Collision2D hitPoint)
    {
        base.Attack(enemy, hitPoint);
        if (mergeLevel < 1)
            return;
        if (mergeLevel > 2)
            _attackInterval = mergeLevel > 4 ? FastestInterval : FasterInterval;
        PlayStrikeEffect(0, enemy);
        for (var strike = 1; strike <= FollowUpStrikes(mergeLevel); strike++)
            _strikes.Add(new PendingStrike(enemy, strike, strike * _attackInterval));
    }

    protected override void Update()
    {
        var elapsed = Clock.DeltaTime;
        for (var i = _strikes.Count - 1; i >= 0; i--)
        {
            var strike = _strikes[i];
            strike.wait -= elapsed;
            if (strike.wait > 0f)
            {
                _strikes[i] = strike;
                continue;
            }
            _strikes.RemoveAt(i);
            // A strike that comes after its enemy died (or left) does nothing, and credits nothing.
            if (!strike.enemy.IsAlive())
                continue;
            DealDamage(strike.enemy, finalAttack, false);
            PlayStrikeEffect(strike.index, strike.enemy);
        }
    }

    private void PlayStrikeEffect(int index, EnemyBase enemy)
    {
        if (index < _attackEffects.Length)
            _level.PlayEffect(_attackEffects[index], enemy.Node.Position + _offset);
    }

    /// <summary>A strike still to come: its enemy, its place in the contact's series and the seconds until it lands.</summary>
    private record struct PendingStrike(EnemyBase enemy, int index, float wait);
}
