/*
 * Builds the node tree of the reward summary and hands its parts to the view's fields. StartWith
 * later picks the background, fills the table and plays the opening animation on the content node,
 * so all of these must be assigned here.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

public sealed partial class UIGetRewardView
{
    /// <summary>The reward summary: rays of light over the whole screen, the chest, the message, the rewards on a panel and OK.</summary>
    internal static Node BuildScene(ArtAtlas? atlas)
    {
        var (root, view) = ResultScene.Root<UIGetRewardView>();
        // Both backgrounds are fetched up front because the view learns only in StartWith whether
        // the rewards are the bonus ones.
        view._normalBackground = atlas?.Get(ArtNames.RewardBackground);
        view._bonusBackground = atlas?.Get(ArtNames.RewardBackgroundBonus);
        view._backgroundImage = UiBuild.Backdrop(root, "Background", view._normalBackground, Color.White);
        // The background stays outside this node, so the opening animation moves only what is
        // parented to it.
        view._content = ResultScene.Content(root);
        UiBuild.Image(view._content, "ChestGlow", atlas?.Get(ArtNames.FxGlowDot), new Vector2(0f, 470f), new Vector2(820f), new Color(255, 255, 230, 230)).RaycastTarget = false;
        UiBuild.Image(view._content, "Chest", atlas?.Get(ArtNames.IconChest), new Vector2(0f, 470f), new Vector2(380f)).RaycastTarget = false;
        view._msg = UiBuild.Label(view._content, "Message", Message, 96f, new Vector2(0f, 180f), new Vector2(1000f, 140f), Color.White);
        view._msg.Effects = TextEffects.Outline(ResultScene.Ink, 8f).WithShadow(new Color(30, 16, 60, 140), new Vector2(0f, -8f));
        // Two rows of rewards need 280 of the 380 units of height, and the panel has no heading to
        // make room for.
        var panel = UiBuild.Image(view._content, "RewardPanel", atlas?.Get(ArtNames.Panel("Cream")), new Vector2(0f, -170f), new Vector2(960f, 380f));
        view._rewardTable = ResultScene.RewardTable(panel.Node, atlas, "RewardTable", Vector2.Zero, 900f);
        ResultScene.Button(view._content, atlas, "OkButton", "Green", "OK", new Vector2(0f, -620f), new Vector2(480f, 160f), view.OnOkButtonClicked, isBackKey: true);
        return root;
    }
}
