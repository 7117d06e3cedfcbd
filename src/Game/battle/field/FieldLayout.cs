using Microsoft.Xna.Framework;

/// <summary>
/// Where things stand on the field, in world units. The enemy root puts a new row at y 0.5 and the castle
/// line (distance 0) at 4.5, so a row eight steps of 0.5 away starts at the bottom and the attack line of
/// the enemies (world y 4) is one step before the castle. Everything the enemy turn and the beams need
/// (row heights, their distances, the slots of a row, where beams stop) is derived here from the walls,
/// the catcher and the enemy root, so the field can change in one place.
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

    /// <summary>How far an enemy moves up in one step, and so the length of one unit of distance to the castle.</summary>
    public const float EnemyStep = 0.5f;

    /// <summary>World height of the castle line, where an enemy's distance to the castle is 0.</summary>
    public const float CastleLineY = 4.5f;

    /// <summary>Where a new row is made (below the catcher, out of play) and where it slides to, in the enemy root.</summary>
    public const float SpawnLocalY = -5.5f;

    public const float RowLocalY = -3.7f;

    /// <summary>With the big boss on the field (it stands at <see cref="BigBossLocalY"/>), new rows slide in above it.</summary>
    public const float BigBossRowLocalY = -1.7f;

    public const float BigBossLocalY = -4.2f;

    public const int RowSlots = 4;

    public const float SlotSpacing = 1f;

    /// <summary>A row is shifted sideways by up to this much either way, so rows do not stack in columns.</summary>
    public const float RowJitter = 0.3f;

    /// <summary>The steps an enemy at <paramref name="localY"/> of the enemy root has to go before it reaches the castle line.</summary>
    public static int DistanceToCastle(float localY) => (int)MathF.Round((CastleLineY - EnemyRoot.Y - localY) / EnemyStep);

    /// <summary>The enemy root's x of the field's centre line, where the big boss stands.</summary>
    public static float CentreLocalX => -EnemyRoot.X;

    /// <summary>The range of the first slot's x in the enemy root: the row's slots are then centred on the field, give or take the jitter.</summary>
    public static (float min, float max) FirstSlotLocalX
    {
        get
        {
            var centred = CentreLocalX - (RowSlots - 1) * SlotSpacing / 2f;
            return (centred - RowJitter, centred + RowJitter);
        }
    }

    /// <summary>The inside of the walls, from the catcher to the top wall, where beams stop.</summary>
    public static (float left, float right, float bottom, float top) BeamBounds => (-WallX, WallX, CatcherY, WallTop);

    public static PipePath Pipe() => PipePath.AlongPolyline(
        [new Vector3(PipeX, CatcherY, 0), new Vector3(PipeX, PipeTop, 0), new Vector3(-0.55f, PipeTop, 0), LaunchPoint], PipeSpacing);
}
