/*
 * Builds the clear screen's node tree in code and keeps the parts that change later in the view's
 * private fields. BuildScene creates the root together with its view, hangs everything but the
 * mask under one content node, and ends by passing the shared parts to SetParts. StartWith uses
 * the stored fields without null checks, so the tree has to be complete before it runs.
 */
using Microsoft.Xna.Framework;
using Orvel.RiruzUredav;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

public sealed partial class UILevelClearView
{
    private const float InheritedCharaSize = 150f;
    /// <summary>
    /// Distance between neighbouring ball centres. ShowInheritedCharas centres the row on x = 0, so
    /// three characters stand at -190, 0 and 190, and two at -95 and 95.
    /// </summary>
    private const float InheritedCharaSpacing = 190f;

    /// <summary>
    /// The clear screen over the battle: the victory banner (or the line-up), the stage, the rewards, the
    /// bonus offer with its multiplied rewards, its ratio and the ad button, and the button that claims the plain rewards.
    /// </summary>
    internal static Node BuildScene(ArtAtlas? atlas)
    {
        var (root, view) = ResultScene.Root<UILevelClearView>();
        var mask = ResultScene.Mask(root, atlas);
        var content = ResultScene.Content(root);

        view._victoryObject = UiBuild.Rect(content, "Victory", new Vector2(0f, 640f), new Vector2(920f, 400f)).Node;
        ResultScene.Banner(view._victoryObject, atlas, "VictoryBanner", "Gold", "VICTORY!", Vector2.Zero, new Color(150, 80, 10));
        UiBuild.Image(view._victoryObject, "VictoryCrown", atlas?.Get(ArtNames.IconCrown), new Vector2(0f, 175f), new Vector2(180f)).RaycastTarget = false;
        // Takes the same spot as the victory banner, so only one of the two may be active;
        // StartWith picks it by the UseCharaInherit switch.
        view._inheritedCharaRoot = UiBuild.Rect(content, "InheritedCharas", new Vector2(0f, 640f), new Vector2(1000f, 360f)).Node;
        var grew = UiBuild.Label(view._inheritedCharaRoot, "InheritedCharasTitle", "Your team grew stronger!", 60f, new Vector2(0f, 120f), new Vector2(960f, 90f), Color.White);
        grew.Effects = TextEffects.Outline(ResultScene.Ink, 6f);
        view._summaryObject = UiBuild.Rect(content, "DamageSummary", Vector2.Zero, new Vector2(960f, 600f)).Node;

        var stageName = ResultScene.StageName(content, new Vector2(0f, 440f));
        var rewards = ResultScene.Panel(content, atlas, "RewardPanel", "Cream", "Rewards", new Vector2(0f, 165f), new Vector2(960f, 440f));
        var rewardTable = ResultScene.RewardTable(rewards.Node, atlas, "RewardTable", new Vector2(0f, -40f), 900f);

        var bonus = ResultScene.Panel(content, atlas, "BonusPanel", "Purple", "Watch an ad to multiply!", new Vector2(0f, -345f), new Vector2(960f, 560f));
        view._bonusObject = bonus.Node;
        view._bonusRewardTable = ResultScene.RewardTable(bonus.Node, atlas, "BonusRewardTable", new Vector2(0f, 30f), 900f);
        var badge = UiBuild.Image(bonus.Node, "RewardRatioBadge", atlas?.Get(ArtNames.RoundButton("Red")), new Vector2(420f, 250f), new Vector2(170f));
        badge.RaycastTarget = false;
        // StartWith rewrites this text from _rewardRatio, giving x2 once the battle paid more than
        // three pieces. The badge hangs under the bonus panel, so it disappears with _bonusObject.
        view._rewardRatioLabel = UiBuild.Label(badge.Node, "RewardRatio", "x3", 70f, new Vector2(0f, 6f), new Vector2(170f, 120f), new Color(255, 236, 120));
        view._rewardRatioLabel.Effects = TextEffects.Outline(new Color(110, 20, 30), 6f);
        view._addRewardButton = RewardButtonBase.Create<RewardButtonBase>(bonus.Node, "AddRewardButton", atlas, "GET 3X", new Vector2(0f, -190f), new Vector2(620f, 150f));

        // Hangs on the content node and not on the bonus panel, so the plain rewards can still be
        // claimed when StartWith hides the offer.
        ResultScene.Button(content, atlas, "BackButton", "Blue", "Claim", new Vector2(0f, -775f), new Vector2(460f, 140f), view.OnClickedBack, isBackKey: true);
        view.SetParts(rewardTable, stageName, mask, content);
        return root;
    }
}
