using Microsoft.Xna.Framework;
using Quickframe;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>Builds the battle view: its world, camera, manager with level root and aim line, and the touch layer and displays.</summary>
internal static class BattleViewTemplate
{
    public const string Name = "MainScene";
    public const string DefaultTable = "Default";

    public static Node Build(FieldArt art)
    {
        var root = new Node(Name);
        root.AddComponent<BattleWorld>();
        var view = root.AddComponent<MainScene>();
        var cameraNode = new Node("FieldCamera", root) { LocalPosition = FieldLayout.CameraCentre };
        var camera = cameraNode.AddComponent<Camera2D>();
        camera.OrthographicSize = FieldLayout.CameraSize;
        camera.Background = new Color(24, 20, 44);
        var managerNode = new Node("GameManager", root);
        var manager = managerNode.AddComponent<GameManager>();
        // The pipe and its balls are placed in world units, so the level root rests where the field is laid out.
        var levelRoot = new Node("LevelRoot", managerNode);
        manager.Configure(levelRoot, LevelTable.Load(art.runtime, DefaultTable), view);
        var simulator = new Node("PhysicsSimulator", managerNode).AddComponent<PhysicsSimulator2D>();
        view.gameManager = manager;
        var font = art.runtime.GetService<FontLibrary>()?.Default;
        var canvas = new Node("Canvas", root).AddComponent<Canvas>().Node;
        var touch = Rect("MainButton", canvas, Vector2.Zero, new Vector2(ReferenceCanvas.Width, ReferenceCanvas.Height));
        touch.Node.AddComponent(new Image { Color = Color.Transparent });
        touch.Node.AddComponent<MainButton>().Bind(manager);
        var panel = Rect("BottomPanel", canvas, new Vector2(0, -645), new Vector2(ReferenceCanvas.Width, 640)).Node.AddComponent<Image>();
        panel.Sprite = art.runtime.GetService<ArtAtlas>()?.Get(ArtNames.FxWhiteSquare);
        panel.Color = new Color(34, 26, 60);
        panel.RaycastTarget = false;
        var wave = Label("WaveLabel", canvas, font, "Wave 1", new Vector2(0, -440), new Vector2(600, 110), 72, new Color(255, 236, 150));
        var speedUp = Label("SpeedUpIcon", canvas, font, "x3 ▶▶", new Vector2(400, -440), new Vector2(240, 90), 56, new Color(140, 230, 255)).Node;
        speedUp.SetActive(false);
        var collect = Rect("CollectButton", canvas, new Vector2(GameManager.CollectHiddenX, -600), new Vector2(180, 120));
        collect.AnchorMin = collect.AnchorMax = new Vector2(0, 0.5f);
        var collectImage = collect.Node.AddComponent<Image>();
        collectImage.Sprite = art.runtime.GetService<ArtAtlas>()?.Get(ArtNames.Button("Green", pressed: false));
        collectImage.Type = ImageType.Sliced;
        collect.Node.AddComponent<Button>().Clicked += manager.CollectBalls;
        Label("CollectTitle", collect.Node, font, "Collect", new Vector2(0, 4), new Vector2(180, 120), 40, Color.White);
        var bossEffect = Label("BossAppear", canvas, font, "BOSS!", new Vector2(0, 200), new Vector2(900, 200), 140, new Color(255, 90, 90)).Node;
        bossEffect.SetActive(false);
        var bonus = Label("BonusTime", canvas, font, "BONUS TIME", new Vector2(0, 300), new Vector2(900, 200), 110, new Color(255, 220, 90)).Node;
        bonus.SetActive(false);
        ReorderButtonsTemplate.Build(canvas, art.runtime.GetService<ArtAtlas>(), manager);
        manager.SetDisplays(simulator, camera, wave, speedUp, collect, bossEffect, bonus);
        return root;
    }

    private static RectTransform Rect(string name, Node parent, Vector2 position, Vector2 size)
    {
        var rect = new Node(name, parent).AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    private static Label Label(string name, Node parent, FontFace? font, string text, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var label = Rect(name, parent, position, size).Node.AddComponent<Label>();
        label.Font = font;
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = TextAlignment.Center;
        label.VerticalAlignment = TextVerticalAlignment.Middle;
        label.Effects = TextEffects.Outline(new Color(40, 20, 50), 4);
        label.RaycastTarget = false;
        return label;
    }
}
