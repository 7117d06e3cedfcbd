using Volkara.Platform.Physics;

/// <summary>The battle's named physics layers: balls pass through each other and meet everything else.</summary>
public static class BattleLayers
{
    public const string Ball = "Ball";
    public const string Enemy = "Enemy";
    public const int BallLayer = 8;
    public const int EnemyLayer = 9;

    public static void Define(PhysicsLayers layers)
    {
        layers.SetName(BallLayer, Ball);
        layers.SetName(EnemyLayer, Enemy);
        layers.IgnoreLayerCollision(BallLayer, BallLayer);
    }
}
