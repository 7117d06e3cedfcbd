using Volkara.Platform.Runtime;

/// <summary>
/// Applies the skill select's choice: coins and items go into the profile (saved at once), health heals
/// the castle of the battle in progress up to its maximum. Health chosen outside a battle heals nothing
/// and says so in the log.
/// </summary>
public sealed class SkillSelectProfileDelegate(GameRuntime runtime) : IUISkillSelectViewDelegate
{
    public void UISkillSelectViewCoinSelected(int quantity)
    {
        if (ScreenContext.Of(runtime).userData is not { } user)
            return;
        user.EarnCoins(quantity);
        user.Save();
    }

    public void UISkillSelectViewHpSelected(int quantity)
    {
        if (BattleAutomation.FindManager(runtime)?.level?.parts.shooter is not { } castle)
        {
            runtime.Log.Info("Skill select: no battle is running, so the health goes unused.");
            return;
        }
        castle.currentHp = (int)Math.Min((long)castle.currentHp + quantity, castle.maxHp);
    }

    public void UISkillSelectViewItemSelected(ItemMasterData.Item item)
    {
        if (ScreenContext.Of(runtime).userData is not { } user)
            return;
        user.EarnItem(item.tagForSearch, 1);
        user.Save();
    }
}
