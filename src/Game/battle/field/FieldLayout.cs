using Microsoft.Xna.Framework;

/// <summary>
/// Where things stand on the field, in world units. The enemy root puts a new row at y 0.5 and the castle
/// line (distance 0) at 4.5, so a row eight steps of 0.5 away starts at the bottom and the attack line of
/// the enemies (world y 4) is one step before the castle.
/// </summary>
internal static class FieldLayout
{
    public const float CameraSize = 5.5f;
    public static readonly Vector3 CameraCentre = new(0, 0.8f, 0);
    public const float WallX = 2.75f;
    public const float WallTop = 5.3f;
    public const float CatcherY = -0.75f;
    public static readonly Vector3 EnemyRoot = new(-0.9f, 4.2f, 0);
    public static readonly Vector3 Launcher = new(0, 4.95f, 0);
    public static readonly Vector3 LaunchPoint = new(0, 4.8f, 0);
    public static readonly Vector3 Castle = new(0, 5.75f, 0);
    public const float PipeX = -2.93f;
    public const float PipeTop = 5.55f;
    public const float PipeSpacing = 0.42f;
    public const float FieldBottom = -4.7f;

    public static PipePath Pipe() => PipePath.AlongPolyline(
        [new Vector3(PipeX, CatcherY, 0), new Vector3(PipeX, PipeTop, 0), new Vector3(-0.55f, PipeTop, 0), LaunchPoint], PipeSpacing);
}
