using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;

public partial class Level
{
    private readonly List<int> _showedDescriptionList = new();

    /// <summary>Introduces a character with its description, once per battle.</summary>
    public void ShowCharaDescription(int charaId, Sprite? icon)
    {
        if (_showedDescriptionList.Contains(charaId))
            return;
        _showedDescriptionList.Add(charaId);
        _gameManager.charaDescriptionPanel?.ShowPanel(charaId, icon);
    }

    /// <summary>A ball freed from a cage is the moment a character joins the field, so that is when it is introduced.</summary>
    private void IntroduceFreedBall(CharaBall ball)
    {
        var chara = services.masterData.chara.Get(ball.charaId);
        var icon = chara == null ? null : Runtime.GetService<ArtAtlas>()?.Get(chara.GetCharaLevelIconName(ball.mergeLevel, AbTests.CharaMaxStage));
        ShowCharaDescription(ball.charaId, icon);
    }
}
