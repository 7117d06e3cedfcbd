/*
 * Builds the node tree of one reward cell in code, for the table that copies it. The factory fills
 * the private fields that UpdateData later writes to, so a part that UpdateData touches must be
 * assigned here first. The atlas may be null, in which case the parts are built without sprites.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

public sealed partial class RewardCell
{
    private const float FrameSize = 120f;

    /// <summary>The cell as the reward tables copy it: a tinted frame, the icon, the amount under it and, for a new character, a glow and a "NEW" tag.</summary>
    internal static NodeTemplate Template(ArtAtlas? atlas) => new(nameof(RewardCell), () =>
    {
        var root = new Node(nameof(RewardCell));
        root.AddComponent<RectTransform>();
        var cell = root.AddComponent<RewardCell>();
        // The glow is 204 units wide (120 × 1.7), so it reaches past the frame on all sides.
        cell._newCharaRoot = UiBuild.Image(root, "NewCharaGlow", atlas?.Get(ArtNames.FxGlowDot), Vector2.Zero, new Vector2(FrameSize * 1.7f), new Color(255, 236, 140, 255)).Node;
        cell._frame = UiBuild.Image(root, "Frame", atlas?.Get(ArtNames.PanelTint), Vector2.Zero, new Vector2(FrameSize));
        UiBuild.Image(cell._frame.Node, "Inset", atlas?.Get(ArtNames.PanelInset), Vector2.Zero, new Vector2(FrameSize - 22f), new Color(255, 255, 255, 120)).RaycastTarget = false;
        cell._icon = UiBuild.Image(root, "Icon", atlas?.Get(ArtNames.IconCoin), new Vector2(0f, RaisedIconY), new Vector2(84f));
        cell._icon.PreserveAspect = true;
        // Kept apart from the icon because UpdateData overwrites the icon's sprite, and a cell
        // reused for coins has to get this one back.
        cell._coinSprite = atlas?.Get(ArtNames.IconCoin);
        cell._amount = UiBuild.Label(root, "Amount", "", 38f, new Vector2(0f, -38f), new Vector2(FrameSize, 46f), Color.White);
        cell._amount.Effects = TextEffects.Outline(new Color(50, 30, 20), 4f);
        var tag = UiBuild.Image(root, "NewLabel", atlas?.Get(ArtNames.Button("Red")), new Vector2(30f, 54f), new Vector2(84f, 40f));
        var newText = UiBuild.Label(tag.Node, "NewLabelText", "NEW", 28f, new Vector2(0f, 2f), new Vector2(84f, 40f), Color.White);
        newText.Effects = TextEffects.Outline(new Color(110, 20, 30), 3f);
        cell._newLabel = tag.Node;
        // Covers hidden images too, so an image added anywhere above needs no line of its own.
        foreach (var image in root.GetComponentsInChildren<Image>(includeInactive: true))
            image.RaycastTarget = false;
        return root;
    });
}
