/*
 * Builds the node tree of a character tile in one of several variants and fills the fields the
 * rest of the class works on. Create derives the vertical layout from the tile's height, has
 * BuildPicture, BuildProgress and BuildLocked make the parts common to all variants, then adds the
 * optional ones by flag. A button whose flag is missing stays null, which Init and SetUi allow
 * for. Clicks are not wired here: Init does that and must follow Create on a tile that is to
 * react, and SetUi then fills in the character.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

public sealed partial class CharaUnitCell
{
    public const float Width = 232f;

    /// <summary>A tile without a use button; one with it is <see cref="TallHeight"/>.</summary>
    public const float ShortHeight = 300f;

    /// <summary>
    /// The 84 units over the short tile make room for the use button: 72 high and 14 above the
    /// bottom edge, it tops out at -106, below the piece bar's lower edge at -95.
    /// </summary>
    public const float TallHeight = 384f;

    private const float FrameSize = 196f;
    private const float FrameTop = 14f;

    private static readonly Color Ink = new(40, 30, 60);

    /// <summary>What a tile carries besides its picture and progress.</summary>
    [Flags]
    internal enum Parts
    {
        /// <summary>A picture only, as the info panel shows it.</summary>
        None = 0,

        /// <summary>The picture, info and level-up buttons that open the info panel.</summary>
        InfoButtons = 1,

        /// <summary>The button that picks a collection character for a swap.</summary>
        Use = 2,

        /// <summary>The cover of a team slot that takes the picked character.</summary>
        Change = 4,

        /// <summary>The ball the character goes into battle as, at its kept merge level, which explains itself when tapped.</summary>
        Ball = 8,
    }

    /// <summary>A tile named <paramref name="name"/> centred at <paramref name="position"/> from the parent's <paramref name="anchor"/> (its centre by default); every node's name starts with the tile's, so scripts can press them.</summary>
    internal static CharaUnitCell Create(UIBuilder ui, ArtAtlas? atlas, Node parent, string name, Vector2 position, Parts parts, Vector2? anchor = null)
    {
        var height = parts.HasFlag(Parts.Use) ? TallHeight : ShortHeight;
        var root = UiBuild.Rect(parent, name, position, new Vector2(Width, height), anchor);
        var cell = root.Node.AddComponent<CharaUnitCell>();
        cell._bg = ui.Image(UiBuild.Stretch(root.Node, name + "Back"), ArtNames.PanelTint, Color.White);
        // Measured upwards from the tile's centre: 150 - 14 - 98 = 38 for a short tile, 192 - 14 -
        // 98 = 80 for a tall one. The pill, bar, locked text, corner buttons and ball are all
        // placed from this value, so they keep their distance from the top edge in both heights.
        var frameY = height / 2f - FrameTop - FrameSize / 2f;
        cell.BuildPicture(ui, atlas, name, frameY, parts);
        // SetUi hides this whole node for a locked or unknown character, and with it the level,
        // progress, corner buttons, ball and use button. The picture hangs on the root instead, so
        // a locked tile still shows it, dimmed.
        var unlocked = UiBuild.Stretch(root.Node, name + "Unlocked").Node;
        cell._unlockedUiRoot = unlocked;
        var pillY = frameY - FrameSize / 2f;
        var pill = UiBuild.Image(unlocked, name + "LevelPill", atlas?.Get(ArtNames.Panel("Dark")), new Vector2(0f, pillY), new Vector2(150f, 46f));
        pill.RaycastTarget = false;
        cell._charaLevelText = Outlined(UiBuild.Label(pill.Node, name + "Level", "", 30f, new Vector2(0f, 2f), new Vector2(150f, 46f), Color.White));
        cell.BuildProgress(ui, atlas, unlocked, name, pillY - 57f);
        cell.BuildLocked(atlas, root.Node, name, frameY, pillY - 40f);
        if (parts.HasFlag(Parts.InfoButtons))
        {
            // Both buttons sit on the same spot, the frame's upper right corner, because
            // ShowButtons activates one and hides the other: level-up when the pieces suffice,
            // info otherwise.
            var corner = new Vector2(FrameSize / 2f - 14f, frameY + FrameSize / 2f - 14f);
            cell._infoButton = IconButton(atlas, unlocked, name + "InfoButton", ArtNames.IconInfo, corner, 68f);
            cell._levelUpButton = IconButton(atlas, unlocked, name + "LevelUpButton", ArtNames.BadgeUpArrow, corner, 80f);
        }
        if (parts.HasFlag(Parts.Ball))
        {
            cell._charaBallCells = CharaBallUiCell.Create(unlocked, name + "Ball", atlas, new Vector2(-FrameSize / 2f + 12f, frameY + FrameSize / 2f - 12f), 72f);
            if (parts.HasFlag(Parts.InfoButtons))
            {
                // The ball's pictures take no hits, so an invisible cover takes its taps.
                cell._charaBallCells.Node.AddComponent<Image>().Color = Color.Transparent;
                // Made only when InfoButtons is set as well; on the info panel's tile the field
                // stays null and the ball cannot be tapped.
                cell._mergeLevelInfoButton = cell._charaBallCells.Node.AddComponent<Button>();
                cell._charaBallCells.Node.AddComponent<HoverLook>();
            }
        }
        if (parts.HasFlag(Parts.Use))
        {
            var (use, caption) = ui.CaptionButton(name + "UseButton", unlocked, new Vector2(196f, 72f), "Green");
            use.Node.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -height / 2f + 14f + 36f);
            caption.Text = "Use";
            caption.FontSize = 38f;
            use.Node.AddComponent<HoverLook>();
            cell._useButton = use;
        }
        // The cover hangs on the root and comes last, so that it lies over the finished tile. It
        // is active as built; Init hides it through SetReadyToChange(false), and it returns only
        // while a swap waits for a slot.
        if (parts.HasFlag(Parts.Change))
            cell._changeCharaButton = BuildChangeCover(ui, atlas, root.Node, name);
        return cell;
    }

    private void BuildPicture(UIBuilder ui, ArtAtlas? atlas, string name, float frameY, Parts parts)
    {
        var well = UiBuild.Image(Node, name + "Well", atlas?.Get(ArtNames.PanelInset), new Vector2(0f, frameY), new Vector2(FrameSize - 16f));
        well.RaycastTarget = false;
        _charaIcon = UiBuild.Image(Node, name + "Icon", null, new Vector2(0f, frameY + 4f), new Vector2(FrameSize - 30f));
        _charaIcon.PreserveAspect = true;
        _charaIcon.RaycastTarget = false;
        // The frame comes after the icon so that its border lies over the picture, and it takes
        // the taps for the whole picture, since the well and icon take none. SetUi disables its
        // button only for an unknown character, so a locked one can still be looked up.
        _charaFrame = ui.Image(UiBuild.Rect(Node, name + "Frame", new Vector2(0f, frameY), new Vector2(FrameSize)), ArtNames.FrameTint, Color.White);
        if (parts.HasFlag(Parts.InfoButtons))
        {
            _charaIconButton = _charaFrame.Node.AddComponent<Button>();
            _charaFrame.Node.AddComponent<HoverLook>();
        }
        else
            _charaFrame.RaycastTarget = false;
    }

    private void BuildProgress(UIBuilder ui, ArtAtlas? atlas, Node unlocked, string name, float barY)
    {
        var bar = UiBuild.Image(unlocked, name + "PieceBar", atlas?.Get(ArtNames.BarBack), new Vector2(16f, barY), new Vector2(172f, 40f));
        bar.RaycastTarget = false;
        var fillArea = UiBuild.Stretch(bar.Node, name + "PieceFillArea", 5f);
        var fill = ui.Image(UiBuild.Stretch(fillArea.Node, name + "PieceFill"), ArtNames.BarFill("Blue"), Color.White);
        fill.RaycastTarget = false;
        _charaExpSlider = bar.Node.AddComponent<Slider>();
        // The slider is only a display, so the player must not drag it. SetUi sets its value to
        // pieces owned over pieces needed, 15 of 20 giving 0.75, or to 1 at the top level.
        _charaExpSlider.Interactable = false;
        _charaExpSlider.FillRect = fill.RectTransform;
        _charaExpText = Outlined(UiBuild.Label(bar.Node, name + "Pieces", "", 28f, new Vector2(8f, 2f), new Vector2(160f, 40f), Color.White));
        // Overlaps the bar's left end: the icon spans x -114 to -54 and the bar starts at -70,
        // which is why the bar's text is shifted to the right. This sprite stays when the atlas
        // has none for the character's own pieces.
        _sliderIcon = UiBuild.Image(unlocked, name + "PieceIcon", atlas?.Get(ArtNames.IconPiece), new Vector2(-84f, barY), new Vector2(60f));
        _sliderIcon.PreserveAspect = true;
        _sliderIcon.RaycastTarget = false;
    }

    private void BuildLocked(ArtAtlas? atlas, Node root, string name, float frameY, float textY)
    {
        // Active as built, like the unlocked node; SetUi then shows one of the two, or neither for
        // an unknown character.
        _lockedUiRoot = UiBuild.Stretch(root, name + "Locked").Node;
        UiBuild.Image(_lockedUiRoot, name + "Lock", atlas?.Get(ArtNames.IconLock), new Vector2(0f, frameY), new Vector2(96f)).RaycastTarget = false;
        // Tall enough for the two lines SetUi writes, the stage and the word below it.
        _lockedText = Outlined(UiBuild.Label(_lockedUiRoot, name + "LockedText", "", 32f, new Vector2(0f, textY), new Vector2(Width - 16f, 96f), Color.White));
    }

    private static Button BuildChangeCover(UIBuilder ui, ArtAtlas? atlas, Node root, string name)
    {
        var cover = ui.Image(UiBuild.Stretch(root, name + "ChangeButton", 4f), ArtNames.PanelTint, new Color(255, 214, 74, 110));
        var button = cover.Node.AddComponent<Button>();
        UiBuild.Image(cover.Node, name + "ChangeIcon", atlas?.Get(ArtNames.IconReorder), new Vector2(0f, 30f), new Vector2(96f)).RaycastTarget = false;
        Outlined(UiBuild.Label(cover.Node, name + "ChangeCaption", "Swap", 40f, new Vector2(0f, -70f), new Vector2(Width, 60f), Color.White));
        return button;
    }

    private static Button IconButton(ArtAtlas? atlas, Node parent, string name, string sprite, Vector2 position, float size)
    {
        // Unlike the decorative images, this one keeps its raycast target, because it is the
        // surface the button is pressed on.
        var image = UiBuild.Image(parent, name, atlas?.Get(sprite), position, new Vector2(size));
        image.PreserveAspect = true;
        image.Node.AddComponent<HoverLook>();
        return image.Node.AddComponent<Button>();
    }

    /// <summary>
    /// Changes the label it is given and returns that same label, so a call can wrap its creation.
    /// </summary>
    private static Label Outlined(Label label)
    {
        label.Effects = TextEffects.Outline(Ink, 3f);
        return label;
    }
}
