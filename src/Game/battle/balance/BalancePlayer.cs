using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime.Random;

/// <summary>
/// A seeded autoplayer: asked for a shot whenever the level is ready, it answers a direction in the legal
/// aim cone (downwards from the launcher, at most <see cref="MaxAngle"/> degrees off straight down; wider
/// shots only skim the top wall back into the castle). It does not revive.
/// </summary>
internal abstract class BalancePlayer(RandomService random)
{
    public const float MaxAngle = 80f;

    public static readonly IReadOnlyList<string> Names = ["random", "aimer", "best"];

    protected RandomService random { get; } = random;

    public abstract Vector3 ChooseShot(Level level);

    /// <summary>The player of a name in <see cref="Names"/>, drawing from <paramref name="random"/>.</summary>
    public static BalancePlayer Create(string name, RandomService random) => name switch
    {
        "random" => new RandomAimPlayer(random),
        "aimer" => new AimerPlayer(random),
        "best" => new BestShotPlayer(random),
        _ => throw new ArgumentException($"No player '{name}'; players: {string.Join(", ", Names)}.", nameof(name)),
    };

    /// <summary>A direction at <paramref name="degrees"/> off straight down, positive to the right, held inside the cone.</summary>
    public static Vector3 AtAngle(float degrees)
    {
        var radians = MathHelper.ToRadians(Math.Clamp(degrees, -MaxAngle, MaxAngle));
        return new Vector3(MathF.Sin(radians), -MathF.Cos(radians), 0);
    }

    /// <summary>The angle off straight down of the line from the launch point to <paramref name="target"/>.</summary>
    public static float AngleTowards(Level level, Vector3 target)
    {
        var from = level.parts.shooter.initPos.Position;
        return MathHelper.ToDegrees(MathF.Atan2(target.X - from.X, from.Y - target.Y));
    }
}
