using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;

/// <summary>The references a level template gives its level: roots, launcher, castle, pipe, templates and backgrounds.</summary>
public sealed class LevelParts
{
    public required Node ballRoot { get; init; }

    public required Node enemyRoot { get; init; }

    public required Node damageNumberRoot { get; init; }

    public required Node bgRoot { get; init; }

    public required Shooter shooter { get; init; }

    public required SpriteRenderer shooterBase { get; init; }

    public required SpriteRenderer castle { get; init; }

    public required PipePath pipePath { get; init; }

    public required int enemyLayer { get; init; }

    /// <summary>Background template names, chosen by level number.</summary>
    public required IReadOnlyList<string> bgPrefabs { get; init; }

    public required IReadOnlyList<string> enemyPrefabs { get; init; }

    public required string bossPrefab { get; init; }

    public required string bigBossPrefab { get; init; }

    public SpriteRenderer? bg { get; set; }

    public IReadOnlyList<Node> feverTimeEffects { get; init; } = [];

    public bool randomEnemy { get; init; } = true;
}
