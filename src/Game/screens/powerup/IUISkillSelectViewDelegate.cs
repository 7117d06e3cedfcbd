/// <summary>Who hears which offer of the skill select the player chose.</summary>
public interface IUISkillSelectViewDelegate
{
    void UISkillSelectViewCoinSelected(int quantity);

    void UISkillSelectViewHpSelected(int quantity);

    void UISkillSelectViewItemSelected(ItemMasterData.Item item);
}
