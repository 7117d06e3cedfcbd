/*
 * Builds the debug menu's node tree in code and fills in the references the rest of DebugMenuBase
 * works through. Build creates the dimmed screen, the panel and its controls, but connects no
 * handlers and leaves the information texts empty. ManualStart later subscribes to the buttons,
 * adds one grid button per DebugMenuButtons entry from the template stored here, and hides the
 * menu. A null atlas leaves the sprites null, while the tree and its references are still made.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

namespace Orvel.RiruzUredav;

public sealed partial class DebugMenuBase
{
    public const string CloseButtonName = "DebugMenuCloseButton";

    /// <summary>
    /// DebugButtonPosition turns an index into column and row with this count: button 0 lands at
    /// (-225, 0), button 1 at (225, 0) and button 3 at (225, -150).
    /// </summary>
    private const int ButtonColumns = 2;
    private static readonly Vector2 ButtonSize = new(430f, 112f);
    /// <summary>
    /// Measured from centre to centre, so it must stay larger than ButtonSize; these values leave
    /// gaps of 20 across and 38 down.
    /// </summary>
    private static readonly Vector2 ButtonSpacing = new(450f, 150f);
    private static readonly Color InfoColour = new(236, 232, 255);

    /// <summary>
    /// The menu as its template builds it: a dimmed screen with a dark panel holding the information
    /// texts, the A/B groups, the overlay and debugger switches and a two-column grid of debug buttons.
    /// </summary>
    public static Node Build(ArtAtlas? atlas)
    {
        var root = new Node("DebugMenu");
        root.AddComponent<RectTransform>().Stretch();
        var menu = root.AddComponent<DebugMenuBase>();
        // Show and Hide switch this child, not the root, so the node carrying DebugMenuBase stays
        // active while the menu is hidden.
        var visible = UiBuild.Stretch(root, "DebugMenuVisibleRoot").Node;
        menu.visibleRoot = visible;
        // The dim takes every tap outside the panel, so the game below cannot be played through the menu.
        UiBuild.Backdrop(visible, "DebugMenuDim", atlas?.Get(ArtNames.FxWhiteSquare), new Color(8, 6, 24, 170));

        var panel = UiBuild.Image(visible, "DebugMenuPanel", atlas?.Get(ArtNames.Panel("Dark")), new Vector2(0f, -20f), new Vector2(1000f, 1720f)).Node;
        var ribbon = UiBuild.Image(panel, "DebugMenuRibbon", atlas?.Get(ArtNames.Ribbon("Blue")), new Vector2(0f, 850f), new Vector2(640f, 150f));
        Outlined(UiBuild.Label(ribbon.Node, "DebugMenuTitle", "DEBUG MENU", 64f, new Vector2(0f, 10f), new Vector2(560f, 120f), Color.White));
        var close = UiBuild.Image(panel, CloseButtonName, atlas?.Get(ArtNames.RoundButton("Red")), new Vector2(430f, 790f), new Vector2(116f, 116f));
        // The icon lies over the close button and must not take the press meant for it.
        UiBuild.Image(close.Node, "DebugMenuCloseIcon", atlas?.Get(ArtNames.IconClose), new Vector2(0f, 4f), new Vector2(64f, 64f)).RaycastTarget = false;
        menu.closeButton = close.Node.AddComponent<Button>();
        // Shows the off state until ManualStart passes in the stored setting.
        menu.vibrationButton = VibrationButton.Build(panel, atlas, new Vector2(-430f, 790f));

        menu.versionsText = InfoText(panel, "DebugMenuVersions", new Vector2(0f, 650f), 130f);
        menu.resolutionText = InfoText(panel, "DebugMenuResolution", new Vector2(0f, 560f), 44f);

        var groups = UiBuild.Image(panel, "DebugMenuTestGroups", atlas?.Get(ArtNames.PanelInset), new Vector2(0f, 290f), new Vector2(900f, 440f), new Color(40, 36, 80));
        Outlined(UiBuild.Label(groups.Node, "DebugMenuTestGroupsTitle", "A/B test groups", 38f, new Vector2(-200f, 180f), new Vector2(440f, 60f), new Color(255, 214, 96), TextAlignment.Left));
        menu.resetAbTestGroupButton = UiBuild.Button(groups.Node, "DebugMenuResetAbTestGroup", atlas?.Get(ArtNames.Button("Grey")), "Reset", new Vector2(330f, 176f), new Vector2(200f, 76f), 36f);
        // WriteTestGroups writes ten lines here, which leaves 36 of height for each at font size
        // 31; more lines need a taller box or smaller text.
        menu.testGroupText = InfoText(groups.Node, "DebugMenuTestGroupsText", new Vector2(0f, -30f), 360f, 31f);

        // The two switches sit in the grid's columns, one row spacing above its first row.
        menu.fpsToggle = Toggle(panel, atlas, "FPS View", new Vector2(-ButtonSpacing.X / 2f, 0f));
        menu.mediationDebuggerButton = UiBuild.Button(panel, "Mediation Debugger", atlas?.Get(ArtNames.Button("Blue")), "Mediation Debugger", new Vector2(ButtonSpacing.X / 2f, 0f), ButtonSize, 38f);

        // The zero height makes the root's top and centre the same point, so row 0 is centred at
        // -150 on the panel. Ten buttons fill five rows, the last centred at -750 with its lower
        // edge at -806; the panel ends at -860, so a sixth row would not fit.
        menu.debugButtonRoot = UiBuild.Rect(panel, "DebugButtons", new Vector2(0f, -150f), new Vector2(900f, 0f)).Node;
        menu.debugButtonPrefab = new NodeTemplate("DebugButton", () => DebugButton(atlas));
        return root;
    }

    /// <summary>
    /// The button is built under a temporary parent and then detached, so the template yields a
    /// free node. Caption and position stay blank because AddDebugButtons sets both for each entry.
    /// </summary>
    private static Node DebugButton(ArtAtlas? atlas)
    {
        var button = UiBuild.Button(new Node("DebugButtonParent"), "DebugButton", atlas?.Get(ArtNames.Button("Orange")), "", Vector2.Zero, ButtonSize, 36f).Node;
        button.SetParent(null, worldPositionStays: false);
        return button;
    }

    /// <summary>Button i of the grid, left to right then down, its first row's centre at the root's top.</summary>
    private static Vector2 DebugButtonPosition(int index) => new(
        (index % ButtonColumns - (ButtonColumns - 1) / 2f) * ButtonSpacing.X,
        -(index / ButtonColumns) * ButtonSpacing.Y);

    private static Label InfoText(Node parent, string name, Vector2 position, float height, float fontSize = 34f)
    {
        var label = UiBuild.Label(parent, name, "", fontSize, position, new Vector2(860f, height), InfoColour, TextAlignment.Left);
        label.VerticalAlignment = TextVerticalAlignment.Top;
        return label;
    }

    private static DebugToggle Toggle(Node parent, ArtAtlas? atlas, string title, Vector2 position)
    {
        var button = UiBuild.Button(parent, title, atlas?.Get(ArtNames.Button("Grey")), "", position, ButtonSize, 38f);
        // The background and caption are looked up on the finished button, so it has to be built
        // first.
        var toggle = button.Node.AddComponent(new DebugToggle
        {
            button = button,
            background = button.Node.GetComponent<Image>(),
            caption = button.Node.GetComponentInChildren<Label>(),
            onSprite = atlas?.Get(ArtNames.Button("Green")),
            offSprite = atlas?.Get(ArtNames.Button("Grey")),
            title = title,
        });
        return toggle;
    }

    /// <summary>
    /// Changes the label it is given and returns the same one, so it can wrap the call that creates
    /// it.
    /// </summary>
    private static Label Outlined(Label label)
    {
        label.Effects = TextEffects.Outline(new Color(30, 24, 60), 3f);
        return label;
    }
}
