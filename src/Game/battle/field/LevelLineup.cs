/// <summary>
/// What each level puts on the field: the enemy kinds it draws from and its big boss's hit points and
/// attack ratio (the level template's values, which the boss rule uses up to level 8; from level 9 the
/// rule's own rising figures apply and the lines repeat level 8's). Levels past the table play its last line. Tuned with
/// <c>volkara balance</c> (see the README): the first levels meet only slow melee kinds, shooters and heavy
/// hitters join as the levels go on, and the boss grows with the level.
/// </summary>
internal sealed record LevelLineup(int level, IReadOnlyList<string> enemyKinds, float bigBossHp, float bigBossAttackRatio)
{
    private static readonly string[] Gentle = ["Slime", "Mushroom", "Plant"];
    private static readonly string[] WithSkull = [.. Gentle, "Skull"];
    private static readonly string[] WithBat = [.. WithSkull, "Bat"];
    private static readonly string[] WithGolem = [.. WithBat, "Golem"];
    private static readonly string[] WithGhost = [.. WithGolem, "Ghost"];
    private static readonly string[] Every = [.. WithGhost, "Bomb"];
    private static readonly string[] WithoutSlime = [.. Every.Except(["Slime"])];
    private static readonly string[] Strong = [.. WithoutSlime.Except(["Mushroom"])];
    private static readonly string[] Hardest = [.. Strong.Except(["Plant"])];

    public static readonly IReadOnlyList<LevelLineup> All =
    [
        new(1, Gentle, 40000, 0.12f),
        new(2, WithSkull, 50000, 0.14f),
        new(3, WithBat, 60000, 0.16f),
        new(4, WithBat, 70000, 0.18f),
        new(5, WithGolem, 80000, 0.2f),
        new(6, WithGhost, 100000, 0.22f),
        new(7, Every, 125000, 0.26f),
        new(8, Every, 150000, 0.3f),
        new(9, WithoutSlime, 120000, 0.26f),
        new(10, Strong, 120000, 0.26f),
        new(11, Hardest, 120000, 0.26f),
    ];

    /// <summary>The line of a level number; numbers past the table get its last line.</summary>
    public static LevelLineup Of(int level) => All[Math.Clamp(level, 1, All.Count) - 1];

    /// <summary>The field's look: the first levels each have their own, the rest share the last.</summary>
    public StageLook look => StageLook.All[Math.Min(level, StageLook.All.Count) - 1];
}
