using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;

/// <summary>
/// A ball whose touch sends lightning from the enemy to others of the field: one more enemy at merge
/// level 1, two from level 2, each picked at random among those not struck yet by this contact.
/// </summary>
public class ThunderCharaBall : CharaBall
{
    private readonly List<EnemyBase> _attackedEnemies = new();

    public string _hitEffectPrefab { get; set; } = "";

    public string _thunderEffectPrefab { get; set; } = "";

    public override Type charaType => Type.Thunder;

    public override void Attack(EnemyBase enemy, in Collision2D hitPoint)
    {
        _attackedEnemies.Clear();
        base.Attack(enemy, hitPoint);
        _attackedEnemies.Add(enemy);
        if (mergeLevel < 1)
            return;
        var from = enemy.Node.Position;
        _level.PlayEffect(_hitEffectPrefab, from);
        var others = CountOthers(_level.enemies, enemy);
        if (others <= 0)
            return;
        var width = 2f * Math.Clamp(0.25f * mergeLevel, 0f, 1f);
        var chain = Math.Min(mergeLevel == 1 ? 1 : 2, others);
        for (var i = 0; i < chain; i++)
        {
            if (PickNotStruck() is not { } picked)
                return;
            var to = picked.Node.Position;
            if (_level.TakeEffect(_thunderEffectPrefab, from) is { } bolt)
            {
                bolt.GetComponent<ThunderBoltShape>()?.Aim(Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y)), width, BoltAngle(from, to));
                bolt.SetActive(true);
            }
            _level.PlayEffect(_hitEffectPrefab, to);
            DealDamage(picked, finalAttack, false);
            _attackedEnemies.Add(picked);
        }
    }

    /// <summary>The field's enemies other than the touched one, which its own hit may already have removed.</summary>
    private static int CountOthers(IReadOnlyList<EnemyBase> enemies, EnemyBase touched)
    {
        var count = enemies.Count;
        for (var i = 0; i < enemies.Count; i++)
        {
            if (enemies[i] == touched)
                return count - 1;
        }
        return count;
    }

    /// <summary>A field enemy not struck by this contact, each as likely as the others; none when all were.</summary>
    private EnemyBase? PickNotStruck()
    {
        var enemies = _level.enemies;
        var free = 0;
        for (var i = 0; i < enemies.Count; i++)
        {
            if (!_attackedEnemies.Contains(enemies[i]))
                free++;
        }
        if (free == 0)
            return null;
        var pick = _level.services.random.Range(0, free);
        for (var i = 0; i < enemies.Count; i++)
        {
            if (_attackedEnemies.Contains(enemies[i]))
                continue;
            if (pick-- == 0)
                return enemies[i];
        }
        return null;
    }

    /// <summary>Radians from +x towards the struck enemy, positive (clockwise on screen) when it lies lower.</summary>
    public static float BoltAngle(Vector3 from, Vector3 to)
    {
        var direction = new Vector2(to.X - from.X, to.Y - from.Y);
        var length = direction.Length();
        if (length <= 0f)
            return 0f;
        var angle = MathF.Acos(Math.Clamp(direction.X / length, -1f, 1f));
        return direction.Y > 0f ? -angle : angle;
    }
}
