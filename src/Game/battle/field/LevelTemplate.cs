/*
 * Builds the node tree of one level from its line in LevelLineup, with positions taken from
 * FieldLayout. Build creates the scenery and the empty roots for units, balls and damage numbers,
 * then hands them to the Level component in one LevelParts. Enemies, bosses and backgrounds are
 * passed as names, not nodes; BuildBackground makes the background trees separately. Sizes and
 * colliders are in world units and must agree with FieldLayout, which also supplies the beam
 * bounds and the enemy distances.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Runtime;
using static FieldLayout;

/// <summary>Builds a level template: walls, catcher, pipe, castle with its launcher, roots and the backgrounds of its look.</summary>
internal static class LevelTemplate
{
    public const string PathPrefix = "Levels/Level_";

    public static Node Build(FieldArt art, LevelLineup lineup)
    {
        var look = lineup.look;
        var root = new Node("Level_" + lineup.level);
        var level = root.AddComponent<Level>();
        // The normal boss's ratio is the same for all levels; the big boss's hit points and ratio
        // come from the line-up.
        level.SetBossTuning(UnitTemplates.NormalBossAttackRatio, lineup.bigBossHp, lineup.bigBossAttackRatio);
        var bgRoot = new Node("BgRoot", root);
        AddWalls(art, root, look);
        AddCatcher(art, root);
        // The same path is drawn and given to the level as pipePath, so the picture and the track
        // cannot differ.
        var pipe = Pipe();
        DrawPipe(art, root, pipe, look);
        var castle = art.Sprite(root, "Castle", ArtNames.CastleOf(look.stage), new Vector2(Castle.X, Castle.Y), new Vector2(6.4f, 1.9f), SortingLayers.Default, 5);
        var shooter = BuildShooter(art, root, out var shooterBase);
        // Local heights in FieldLayout count from this node: a row at local y -3.7 stands at 4.2 -
        // 3.7 = 0.5 in the level.
        var enemyRoot = new Node("EnemyRoot", root) { LocalPosition = EnemyRoot };
        var ballRoot = new Node("BallRoot", root);
        var numbers = new Node("DamageNumberRoot", root);
        var fever = BuildFeverEffect(art, root);
        // The boss kinds follow the look's stage and wrap round the list. Stage 1 takes kind 0 for
        // the boss and kind 1 for the big boss, so with more than one kind the two differ.
        level.SetParts(new LevelParts
        {
            ballRoot = ballRoot,
            enemyRoot = enemyRoot,
            damageNumberRoot = numbers,
            bgRoot = bgRoot,
            shooter = shooter,
            shooterBase = shooterBase,
            castle = castle,
            pipePath = pipe,
            enemyLayer = BattleLayers.EnemyLayer,
            // The level picks its background by its number from this list, so in stage order level N shows
            // the background of look N, the look whose castle and tints this template carries.
            bgPrefabs = [.. StageLook.All.Select(stage => BackgroundName(stage.stage))],
            enemyPrefabs = [.. lineup.enemyKinds.Select(UnitTemplates.EnemyName)],
            bossPrefab = UnitTemplates.BossName(ArtNames.BossKinds[(look.stage - 1) % ArtNames.BossKinds.Count]),
            bigBossPrefab = UnitTemplates.BossName(ArtNames.BossKinds[look.stage % ArtNames.BossKinds.Count]),
            feverTimeEffects = [fever],
        });
        return root;
    }

    /// <summary>
    /// Build lists these strings in bgPrefabs, so a background has to be found under exactly this
    /// name, not under its node's name.
    /// </summary>
    public static string BackgroundName(int stage) => "Backgrounds/Stage_" + stage;

    public static Node BuildBackground(FieldArt art, int stage)
    {
        var root = new Node("Background_" + stage);
        var sprite = root.AddComponent<SpriteRenderer>();
        sprite.Sprite = art.runtime.GetService<ArtAtlas>()?.Get(ArtNames.Stage(stage));
        // The camera shows twice its size in height, 11 units, and 11 * 1080 / 1920 = 6.1875 in
        // width on a 9:16 screen. The extra 0.1 overlaps the view by 0.05 on each side, so no gap
        // shows at the edges.
        sprite.Size = new Vector2(CameraSize * 2 * 1080f / 1920f + 0.1f, CameraSize * 2 + 0.1f);
        sprite.SortingLayerName = SortingLayers.Background;
        root.LocalPosition = CameraCentre;
        return root;
    }

    /// <summary>Bonus time: a warm glow over the field and golden auras along both walls.</summary>
    private static Node BuildFeverEffect(FieldArt art, Node root)
    {
        // Glow and auras all hang from this node, so the level can switch the whole effect with
        // one SetActive.
        var fever = new Node("FeverTimeEffect", root);
        var glow = art.Sprite(fever, "Glow", ArtNames.FxWhiteSquare, new Vector2(0, 2.3f), new Vector2(WallX * 2, WallTop - CatcherY), SortingLayers.Default, 4);
        glow.Color = new Color(255, 200, 80, 40);
        // Four auras a side, at heights 0, 1.5, 3 and 4.5, each 0.2 inside the wall's inner face.
        for (var i = 0; i < 4; i++)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var aura = EffectPresets.Aura(new Color(255, 210, 90), 0.5f, 1.2f);
                aura.SetParent(fever, worldPositionStays: false);
                aura.LocalPosition = new Vector3(side * (WallX - 0.2f), i * 1.5f, 0);
            }
        }
        fever.SetActive(false);
        return fever;
    }

    private static void AddWalls(FieldArt art, Node root, StageLook look)
    {
        // The side walls are 6.45 high around y 2.275, so they run from -0.95, below the catcher,
        // to 5.5, the upper face of the top wall, and leave no gap at the corners.
        var height = WallTop - CatcherY + 0.4f;
        var midY = (WallTop + CatcherY) / 2f;
        foreach (var side in new[] { -1f, 1f })
        {
            // Half the 0.2 thickness is added to the centre, so the inner face lies exactly at
            // WallX, where BeamBounds also stops the beams.
            var wall = art.Sprite(root, side < 0 ? "WallLeft" : "WallRight", ArtNames.WallSide, new Vector2(side * (WallX + 0.1f), midY), new Vector2(0.2f, height));
            wall.Color = look.wallTint;
            wall.Node.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, height);
        }
        // Spans x -2.95 to 2.95, out to the outer faces of the side walls, with its lower face at
        // WallTop.
        var top = art.Sprite(root, "WallTop", ArtNames.WallTop, new Vector2(0, WallTop + 0.1f), new Vector2(WallX * 2 + 0.4f, 0.2f));
        top.Color = look.wallTint;
        top.Node.AddComponent<BoxCollider2D>().Size = new Vector2(WallX * 2 + 0.4f, 0.2f);
    }

    private static void AddCatcher(FieldArt art, Node root)
    {
        var catcher = art.Sprite(root, "Catcher", ArtNames.Catcher, new Vector2(0, CatcherY), new Vector2(WallX * 2, 0.35f), SortingLayers.Default, 2);
        // The tag marks this collider as the place where balls are recycled; the walls carry none,
        // so they stay plain obstacles.
        catcher.Node.Tag = CharaBall.RecycleTag;
        catcher.Node.AddComponent<BoxCollider2D>().Size = new Vector2(WallX * 2, 0.3f);
    }

    private static void DrawPipe(FieldArt art, Node root, PipePath pipe, StageLook look)
    {
        var points = pipe.pathPoints;
        var pipeNode = new Node("Pipe", root);
        // One sprite per pair of neighbouring points, centred between them. The extra 0.02 in
        // length makes neighbours overlap slightly and hides the seams.
        for (var i = 1; i < points.Length; i++)
        {
            var (a, b) = (points[i - 1], points[i]);
            var segment = art.Sprite(pipeNode, "PipeSegment", ArtNames.PipeStraight, new Vector2((a.X + b.X) / 2, (a.Y + b.Y) / 2), new Vector2(0.42f, Vector3.Distance(a, b) + 0.02f), SortingLayers.Default, 6);
            // The sprite stands upright, so 90 is taken off the direction: a stretch going
            // straight up gets 90 - 90 = 0, one going right gets -90.
            segment.Node.LocalRotation = MathHelper.ToDegrees(MathF.Atan2(b.Y - a.Y, b.X - a.X)) - 90f;
            segment.Color = look.pipeTint;
        }
        // Balls enter at the path's first point; order 7 draws the entrance over the segments at
        // 6.
        art.Sprite(pipeNode, "PipeEntrance", ArtNames.PipeEntrance, new Vector2(points[0].X, points[0].Y), new Vector2(0.5f, 0.5f), SortingLayers.Default, 7).Color = look.pipeTint;
    }

    private static Shooter BuildShooter(FieldArt art, Node root, out SpriteRenderer shooterBase)
    {
        var node = new Node("Shooter", root) { LocalPosition = Launcher };
        var shooter = node.AddComponent<Shooter>();
        shooterBase = art.Sprite(node, "Base", ArtNames.LauncherBase, Vector2.Zero, new Vector2(1f, 0.8f), SortingLayers.Unit, 10);
        // Only the barrel hangs from the model, so turning the model leaves the base, the bar and
        // the light still.
        var model = new Node("Model", node);
        art.Sprite(model, "Barrel", ArtNames.LauncherBarrel, new Vector2(0, -0.1f), new Vector2(0.45f, 0.9f), SortingLayers.Unit, 11);
        // Placed under the level root, not the shooter, so it does not move with the launcher. It
        // is also the last point of the pipe's path.
        var launchPoint = new Node("InitPos", root) { LocalPosition = LaunchPoint };
        var (hpText, hpSlider) = UnitDisplays.CastleBar(art, node);
        shooter.SetParts(launchPoint, model, hpText, hpSlider, UnitDisplays.ReviveLight(art, node));
        return shooter;
    }
}
