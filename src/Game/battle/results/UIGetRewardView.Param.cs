public sealed partial class UIGetRewardView
{
    /// <summary>The summary's rewards, whether they are the bonus ones, and the view class to go home to.</summary>
    public sealed record Param(string backSceneType, bool isBonus, RewardCell.Param[] rewards);
}
