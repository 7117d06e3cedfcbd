using Microsoft.Xna.Framework;
using Quickframe;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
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
        var canvas = new Node("Canvas", root).AddComponent<Canvas>().Node;
        var touch = Rect("MainButton", canvas, Vector2.Zero, new Vector2(ReferenceCanvas.Width, ReferenceCanvas.Height));
        touch.Node.AddComponent(new Image { Color = Color.Transparent });
        touch.Node.AddComponent<MainButton>().Bind(manager);
        var panel = Rect("BottomPanel", canvas, new Vector2(0, -645), new Vector2(ReferenceCanvas.Width, 640)).Node.AddComponent<Image>();
        panel.Sprite = art.runtime.GetService<ArtAtlas>()?.Get(ArtNames.FxWhiteSquare);
        panel.Color = new Color(34, 26, 60);
        panel.RaycastTarget = false;
        // A framed dashboard inset on the dark floor, under the wave ribbon and the line-up.
        var board = UiBuild.Image(panel.Node, "Dashboard", art.runtime.GetService<ArtAtlas>()?.Get(ArtNames.Panel("Dark")), new Vector2(0, -30), new Vector2(ReferenceCanvas.Width - 40, 540));
        board.Type = ImageType.Sliced;
        board.RaycastTarget = false;
        ReorderButtonsTemplate.Build(canvas, art.runtime.GetService<ArtAtlas>(), manager);
        PauseButton(root, canvas, art.runtime.GetService<ArtAtlas>(), manager);
        manager.SetDisplays(simulator, camera, HudTemplate.Build(art, canvas, manager));
        return root;
    }

    /// <summary>A round button at the dashboard's top-left corner, across from the speed-up badge.</summary>
    private static void PauseButton(Node root, Node canvas, ArtAtlas? atlas, GameManager manager)
    {
        var image = UiBuild.Image(canvas, "PauseButton", atlas?.Get(ArtNames.RoundButton("Blue")), new Vector2(-440, -440), new Vector2(120, 120));
        var button = image.Node.AddComponent<Button>();
        UiBuild.Image(image.Node, "Icon", atlas?.Get(ArtNames.IconPause), Vector2.Zero, new Vector2(60, 60)).RaycastTarget = false;
        var pause = root.AddComponent<BattlePause>();
        pause.manager = manager;
        pause.button = button;
        // Asked only while the pointer is over it, so a battle frame does no work for it.
        image.Node.AddComponent(new PressCondition(() => pause.CanPause));
        image.Node.AddComponent<HoverLook>();
    }

    private static RectTransform Rect(string name, Node parent, Vector2 position, Vector2 size)
    {
        var rect = new Node(name, parent).AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }
}
