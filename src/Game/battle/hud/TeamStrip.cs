using System.Globalization;
using Orvel.HybridCasual.MasterData;
using Orvel.RiruzUredavUI.Data;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>The line-up under the field: each character's ball with its attack, and the stage being played.</summary>
public sealed class TeamStrip : Component
{
    private CharaBallUiCell[] _cells = [];
    private Label[] _attacks = [];
    private Label? _stage;

    public void SetParts(CharaBallUiCell[] cells, Label[] attacks, Label stage) => (_cells, _attacks, _stage) = (cells, attacks, stage);

    public string stageText => _stage?.Text ?? "";

    /// <summary>Shows the player's line-up (at the merge levels the characters carry, where the battle uses them); slots beyond it, or of characters the tables do not know, stay hidden.</summary>
    public void Show(UserData user, MasterData master, int levelNumber, LevelRules rules)
    {
        if (_stage != null)
            _stage.Text = string.Format(CultureInfo.InvariantCulture, "Stage {0}", levelNumber);
        var team = user.currentCharas;
        for (var slot = 0; slot < _cells.Length; slot++)
        {
            var owned = slot < team.Length ? team[slot] : null;
            var chara = owned != null ? master.chara.Get(owned.charaId) : null;
            _cells[slot].Node.SetActive(chara != null);
            if (chara == null)
                continue;
            var mergeLevel = rules.useCharaInherit ? Math.Max(owned!.inheritedMergeLevel, 1) : 1;
            _cells[slot].SetUi(owned!.charaId, mergeLevel, master, rules.charaMaxStage);
            _attacks[slot].Text = "ATK " + chara.GetLevelData(owned.charaLevel).attack.ToString(CultureInfo.InvariantCulture);
        }
    }
}
