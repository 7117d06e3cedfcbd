using Volkara.Platform.Physics;
using Volkara.Platform.Runtime;

/// <summary>The battle's physics world, made when the battle view wakes (before any body of its field) and disposed with it.</summary>
public sealed class BattleWorld : Component
{
    public PhysicsWorld2D world { get; private set; } = null!;

    protected override void Awake()
    {
        world = PhysicsWorld2D.CreateMain(Runtime);
        BattleLayers.Define(world.Layers);
    }

    protected override void OnDestroy() => world.Dispose();
}
