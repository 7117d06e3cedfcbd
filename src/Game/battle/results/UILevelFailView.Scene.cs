/*
 * Builds the fail screen's node tree in code, from the same ResultScene helpers as the clear
 * screen. The view exists before its buttons because their handlers are methods of that instance.
 * Only the empty-rewards label is stored here; SetParts receives the reward table, stage name,
 * mask and content. A null atlas still gives a full tree, with the castle and footer images
 * getting no sprite.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

public sealed partial class UILevelFailView
{
    /// <summary>The fail screen over the battle: the banner over the fallen castle, the stage, the rewards, and the buttons to the team and home.</summary>
    internal static Node BuildScene(ArtAtlas? atlas)
    {
        var (root, view) = ResultScene.Root<UILevelFailView>();
        var mask = ResultScene.Mask(root, atlas);
        var content = ResultScene.Content(root);
        var castle = UiBuild.Image(content, "FallenCastle", atlas?.Get(ArtNames.Castle), new Vector2(0f, 560f), new Vector2(520f, 330f), new Color(125, 118, 145));
        castle.RaycastTarget = false;
        ResultScene.Banner(content, atlas, "FailBanner", "Blue", "DEFEATED", new Vector2(0f, 360f), new Color(20, 40, 110));
        var stageName = ResultScene.StageName(content, new Vector2(0f, 200f));
        var rewards = ResultScene.Panel(content, atlas, "RewardPanel", "Cream", "Rewards", new Vector2(0f, -110f), new Vector2(960f, 440f));
        var rewardTable = ResultScene.RewardTable(rewards.Node, atlas, "RewardTable", new Vector2(0f, -40f), 900f);
        // Lies in the same panel as the reward table, so it should show only when that table is
        // empty.
        view._noRewards = UiBuild.Label(rewards.Node, "NoRewards", NoRewardsText, 50f, new Vector2(0f, -30f), new Vector2(860f, 120f), ResultScene.Ink);
        // Hidden until StartWith has the reward count: zero rewards turn it on, one or more keep
        // it off.
        view._noRewards.Node.SetActive(false);
        var footer = UiBuild.Image(content, "FailFooter", atlas?.Get(ArtNames.Panel("Dark")), new Vector2(0f, -530f), new Vector2(960f, 380f)).Node;
        var hint = UiBuild.Label(footer, "FailHint", "Power up your team and try again!", 50f, new Vector2(0f, 100f), new Vector2(900f, 80f), Color.White);
        hint.Effects = Volkara.Platform.Rendering.Text.TextEffects.Outline(ResultScene.Ink, 5f);
        ResultScene.Button(footer, atlas, "EditCharacterButton", "Orange", "Team", new Vector2(-220f, -50f), new Vector2(400f, 150f), view.OnClickEditCharacter);
        // Of the two footer buttons, this one also answers the back key, so backing out leads home
        // and not to the team.
        ResultScene.Button(footer, atlas, "BackButton", "Blue", "Home", new Vector2(220f, -50f), new Vector2(400f, 150f), view.OnClickedBack, isBackKey: true);
        view.SetParts(rewardTable, stageName, mask, content);
        return root;
    }
}
