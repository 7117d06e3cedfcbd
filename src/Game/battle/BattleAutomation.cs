using System.Text.Json;
using Microsoft.Xna.Framework;
using Volkara.Platform.Hosting.Automation;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI.Events;

/// <summary>
/// The battle's automation: "shoot DX DY" presses at the launch point moved by (DX, DY) world units and
/// releases there, through the touch layer like a finger; the query "level.state"; the dump's "level".
/// </summary>
public static class BattleAutomation
{
    public static void Register(ScriptRunner runner, GameRuntime runtime)
    {
        runner.RegisterCommand("shoot", line =>
        {
            line.ExpectCount(2, 2, "shoot DX DY");
            var offset = new Vector3(line.ReadNumber(0, "DX"), line.ReadNumber(1, "DY"), 0);
            var manager = FindManager(runtime) ?? throw line.Fail("no battle is running");
            var events = runtime.GetService<UIEventSystem>() ?? throw line.Fail("no input system");
            var point = CanvasPoint(manager, manager.level!.parts.shooter.initPos.Position + offset);
            events.Press(point);
            events.Release(point);
            return new ShotTaken(manager.level!, runtime.Clock);
        });
        runner.RegisterQuery("level.state", () => FindManager(runtime)?.level?.state.ToString());
        runner.RegisterDumpMember("level", writer => WriteLevel(writer, FindManager(runtime)?.level));
    }

    /// <summary>
    /// Holds the script until the queued touch has reached the level (it leaves the aiming state), or two
    /// frames have passed without that (a shot outside the aiming state), so a following wait sees the volley.
    /// </summary>
    private sealed class ShotTaken(Level level, GameClock clock) : ICommandWait
    {
        private readonly long _queuedAt = clock.FrameCount;

        public bool IsDone => level.state != Level.State.ReadyToShoot || clock.FrameCount - _queuedAt >= 2;
    }

    public static GameManager? FindManager(GameRuntime runtime) =>
        runtime.FindObjectsOfType<GameManager>().FirstOrDefault(manager => manager.level != null);

    /// <summary>A world point as the touch layer receives it: canvas units, y up.</summary>
    public static Vector2 CanvasPoint(GameManager manager, Vector3 world)
    {
        var camera = manager.fieldCamera;
        if (camera == null)
            return new Vector2(world.X, world.Y);
        var p = camera.WorldToCanvasPoint(world);
        return new Vector2(p.X, ReferenceCanvas.Height - p.Y);
    }

    public static void WriteLevel(Utf8JsonWriter writer, Level? level)
    {
        if (level == null)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        writer.WriteNumber("number", level.levelNumber);
        writer.WriteString("state", level.state.ToString());
        writer.WriteNumber("wave", level.gameData.waveCount);
        writer.WriteNumber("castleHp", level.parts.shooter.currentHp);
        writer.WriteNumber("castleMaxHp", level.parts.shooter.maxHp);
        writer.WriteStartArray("roster");
        foreach (var ball in level.ballShootList)
            writer.WriteStringValue($"{ball.charaId}@{ball.mergeLevel}");
        writer.WriteEndArray();
        writer.WriteNumber("inFlight", level.ballAttackingList.Count);
        writer.WriteStartArray("enemies");
        foreach (var enemy in level.enemies)
        {
            writer.WriteStartObject();
            writer.WriteNumber("hp", enemy.currentHp);
            writer.WriteNumber("maxHp", enemy.maxHp);
            writer.WriteNumber("distance", enemy.distanceToCastle);
            writer.WriteBoolean("boss", enemy.isBoss);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        writer.WriteNumber("bossWave", level.bossWave);
        writer.WriteNumber("bonusWaveCount", level.gameData.bonusWaveCount);
        writer.WriteNumber("revivedCount", level.gameData.revivedCount);
        WriteRewards(writer, level.gameData);
        writer.WriteEndObject();
    }

    /// <summary>What the run has collected for its result screen: coins, pieces by character id, unlocked character ids.</summary>
    private static void WriteRewards(Utf8JsonWriter writer, MainGameData run)
    {
        writer.WriteStartObject("rewards");
        writer.WriteNumber("coin", run.coinReward);
        writer.WriteStartObject("pieces");
        foreach (var piece in run.charaPieceAmounts)
            writer.WriteNumber(piece.charaId.ToString(System.Globalization.CultureInfo.InvariantCulture), piece.amount);
        writer.WriteEndObject();
        writer.WriteStartArray("unlocked");
        foreach (var id in run.unlockedCharaIds)
            writer.WriteNumberValue(id);
        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
