/// <summary>The fail screen: the rewards the lost battle still brought, and the ways home or to the team.</summary>
public sealed partial class UILevelFailView : LevelResultViewBase
{
    public const string CharaListViewName = "UICharaListView";
    public const string CharaListViewOldName = "UICharaListViewOld";

    public override void StartWith(object? param)
    {
        base.StartWith(param);
        GameMusic.Lose();
        Runtime.Log.Info("Level Failed");
    }

    public void OnClickEditCharacter() =>
        LeaveThroughRewards(AbTests.UseCharaInherit ? CharaListViewName : CharaListViewOldName, false, rewardTable.rewards);
}
