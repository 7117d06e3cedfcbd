/// <summary>The fail screen: the rewards the lost battle still brought, and the ways home or to the team.</summary>
// A screen of the application's, opened over the battle: like the other screens it reads the profile,
// services and switches through its screen context, as the battle does not.
public sealed partial class UILevelFailView : LevelResultViewBase
{
    public const string CharaListViewName = "UICharaListView";
    public const string CharaListViewOldName = "UICharaListViewOld";
    public const string NoRewardsText = "No rewards this time";

    private Volkara.Platform.UI.Label? _noRewards;

    /// <summary>Whether the rewards box says that nothing was earned.</summary>
    public bool noRewardsShown => _noRewards?.Node.ActiveSelf == true;

    public override void StartWith(object? param)
    {
        base.StartWith(param);
        _noRewards?.Node.SetActive(rewardTable.rewards.Count == 0);
        GameMusic.Lose();
        Runtime.Log.Info("Level Failed");
    }

    public void OnClickEditCharacter() =>
        LeaveThroughRewards(context.switches.UseCharaInherit ? CharaListViewName : CharaListViewOldName, false, rewardTable.rewards);
}
