using System.Globalization;
using Orvel.RiruzUredav;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>
/// The clear screen: the victory banner (or the line-up with the merge levels it carries on), the
/// rewards, and the offer to multiply the pieces and coins by watching an ad. The offer pays once, and
/// is not made in a run where no rewarded ad can come.
/// </summary>
// A screen of the application's, opened over the battle: like the other screens it reads the profile,
// services and switches through its screen context, as the battle does not.
public sealed partial class UILevelClearView : LevelResultViewBase
{
    private const int DefaultRewardRatio = 3;

    /// <summary>More pieces than this in a battle lower the offer to double.</summary>
    private const int PiecesForLowerRatio = 3;

    private RewardTableView _bonusRewardTable = null!;
    private Label _rewardRatioLabel = null!;
    private RewardButtonBase _addRewardButton = null!;
    private Node _bonusObject = null!;
    private Node _summaryObject = null!;
    private Node _victoryObject = null!;
    private Node _inheritedCharaRoot = null!;
    private CharaBallUiCell[] _inheritedCharas = [];
    private int _rewardRatio = DefaultRewardRatio;

    public int rewardRatio => _rewardRatio;

    public RewardTableView bonusRewardTable => _bonusRewardTable;

    public RewardButtonBase addRewardButton => _addRewardButton;

    public string rewardRatioText => _rewardRatioLabel.Text;

    public IReadOnlyList<CharaBallUiCell> inheritedCharas => _inheritedCharas;

    public override void StartWith(object? param)
    {
        base.StartWith(param);
        GameMusic.Win();
        var inherit = context.switches.UseCharaInherit;
        _victoryObject.SetActive(!inherit);
        _summaryObject.SetActive(false);
        _inheritedCharaRoot.SetActive(inherit);
        if (param is Param result)
        {
            if (result.charaPiece.Values.Sum() > PiecesForLowerRatio)
                _rewardRatio = 2;
            _bonusRewardTable.ReloadData(result.unlockedChara, result.charaPiece, result.coin, ResultScene.RewardColumns, _rewardRatio);
            if (inherit)
                ShowInheritedCharas();
        }
        _addRewardButton.Init(OnReceivedReward, string.Format(CultureInfo.InvariantCulture, "GET {0}X", _rewardRatio));
        // Where no ad can come, the offer to multiply is not made at all.
        var offered = context.systemService?.RewardedAdsAvailable ?? false;
        _bonusObject.SetActive(offered);
        _addRewardButton.Node.SetActive(offered);
        _rewardRatioLabel.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", _rewardRatio);
    }

    /// <summary>The multiplier ad was watched: the pieces and coins are paid again (ratio - 1) times, once.</summary>
    public void OnReceivedReward()
    {
        if (isLeaving || !_addRewardButton.Node.ActiveSelf)
            return;
        _addRewardButton.Node.SetActive(false);
        context.systemService?.SendAnalyticsEvent(string.Format(CultureInfo.InvariantCulture, "reward_clear_x{0}", _rewardRatio));
        if (_rewardRatio <= 1)
        {
            Runtime.Log.Error("bonusRewardRatio < 1なので、ボーナス報酬おかしい");
            return;
        }
        var result = param;
        var user = context.userData;
        if (result != null && user != null)
        {
            foreach (var (id, amount) in result.charaPiece)
                user.EarnCharaPiece(id, SaturatingInt.Multiply(_rewardRatio - 1, amount));
            if (result.coin > 0)
                user.EarnCoins(SaturatingInt.Multiply(_rewardRatio - 1, result.coin));
            user.Save();
        }
        LeaveThroughRewards(context.switches.StageSelectViewType, true, _bonusRewardTable.rewards);
    }

    /// <summary>One ball per line-up character, at the merge level the clear has just written for it.</summary>
    private void ShowInheritedCharas()
    {
        var team = context.userData?.currentCharas ?? [];
        foreach (var cell in _inheritedCharas)
            Runtime.Destroy(cell.Node);
        var atlas = Runtime.GetService<Volkara.Platform.Rendering.Art.ArtAtlas>();
        _inheritedCharas = new CharaBallUiCell[team.Length];
        for (var k = 0; k < team.Length; k++)
        {
            var x = (k - (team.Length - 1) / 2f) * InheritedCharaSpacing;
            _inheritedCharas[k] = CharaBallUiCell.Create(_inheritedCharaRoot, "InheritedChara" + k.ToString(CultureInfo.InvariantCulture), atlas, new Microsoft.Xna.Framework.Vector2(x, -20f), InheritedCharaSize);
            _inheritedCharas[k].SetUi(team[k].charaId, team[k].inheritedMergeLevel, context);
        }
    }
}
