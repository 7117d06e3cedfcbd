using UIKit;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>
/// Shows a draw: each drawn character one after another with its name on its rarity's frame, a crown
/// and big sparks above rarity 4, and "NEW" when the draw unlocked it; Next moves on, Skip jumps to the
/// summary grid of everything drawn (a character drawn again, or one already owned, counts as a piece).
/// OK goes back to the shop. Taps are noted and acted on in the next frame.
/// </summary>
public sealed partial class GachaAnimationView : UIView
{
    public const string SkipButtonName = "SkipButton";
    public const string OkButtonName = "OkButton";

    private const int SummaryColumns = 5;

    private Param? _result;
    private int _curSingleIndex = -1;
    private bool _pressedNext;
    private bool _pressedSkip;
    private float _startWaitTime;

    public sealed class Param
    {
        public bool drawnByFree;
        public int[] drawnGachaPoolProductIds = [];
        public int[] newGachaPoolProductIds = [];

        public bool GetIsNew(int gachaPoolProductId) => newGachaPoolProductIds.Contains(gachaPoolProductId);
    }

    /// <summary>The product presented now; -1 while idle, the number of products once the summary shows.</summary>
    public int currentIndex => _curSingleIndex;

    public bool summaryShown => _resultAnimator.Enabled;

    public string shownName => _charaName.Text;

    public bool newLabelShown => _newLabel.ActiveSelf;

    public bool crownShown => _charaNameFrameCrown.ActiveSelf;

    public RewardTableView resultTable => _resultTable;

    public override void StartWith(object? param)
    {
        base.StartWith(param);
        if (GachaScreens.ParamOrLeave<Param>(Runtime, param, nameof(GachaAnimationView)) is not { } given)
            return;
        _result = given;
        StopAllAnimations();
        _curSingleIndex = 0;
        _startWaitTime = 0.2f;
    }

    public void OnClickNextButton() => _pressedNext = true;

    public void OnClickSkipButton() => _pressedSkip = true;

    protected override void Update()
    {
        if (_result == null || _curSingleIndex < 0)
            return;
        if (_startWaitTime > 0f)
        {
            _startWaitTime -= Clock.DeltaTime;
            return;
        }
        var count = _result.drawnGachaPoolProductIds.Length;
        if (_curSingleIndex < count)
        {
            if (_pressedSkip)
            {
                StopAllAnimations();
                _curSingleIndex = count;
                _pressedSkip = _pressedNext = false;
            }
            else if (_pressedNext)
            {
                StopAllAnimations();
                _pressedNext = false;
                _curSingleIndex++;
            }
            if (_curSingleIndex < count && !_singleAnimator.Enabled)
                PresentSingle(_result.drawnGachaPoolProductIds[_curSingleIndex]);
            return;
        }
        if (!_resultAnimator.Enabled)
            PresentSummary();
        if (!_pressedNext)
            return;
        StopAllAnimations();
        _result = null;
        _curSingleIndex = -1;
        GachaScreens.ReturnToShop(Runtime, nameof(GachaAnimationView));
    }

    /// <summary>One entry per drawn product, in order: a new character the first time it comes, a piece of it otherwise.</summary>
    public static RewardCell.Param[] SummaryRewards(Param result, MasterData master)
    {
        var presented = new HashSet<int>();
        var rewards = new List<RewardCell.Param>();
        foreach (var productId in result.drawnGachaPoolProductIds)
        {
            var charaId = master.gachaPoolProduct.Get(productId)?.productId ?? 0;
            var fresh = result.GetIsNew(productId) && presented.Add(productId);
            rewards.Add(fresh
                ? new RewardCell.Param(RewardCell.RewardType.Character, 1, charaId, true)
                : new RewardCell.Param(RewardCell.RewardType.CharacterPiece, 1, charaId, false));
        }
        return [.. rewards];
    }
}
