using System.Globalization;
using Orvel.RiruzUredavUI.Data;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;

public partial class UICharaListView
{
    /// <summary>Opens the info panel; a character not owned is shown at level 1 without pieces, as locked.</summary>
    public void OnClickInfoButton(int charaId)
    {
        var owned = context.userData!.GetUserChara(charaId);
        var chara = owned ?? new UserData.UserCharaData { charaId = charaId, charaLevel = 1, charaPieceAmount = 0 };
        if (!_charaInfoPanel.SetUi(chara, owned != null, OnClickLevelUpButton))
            return;
        _shield.SetActive(true);
        _charaInfoPanel.Node.SetActive(true);
        InfoPopupAnimation(_charaInfoPanel.Node);
        _tutorialCallbacks?.OnPanelOpened();
    }

    /// <summary>Picks a collection character for a swap: only its tile stays in the collection, and the team's slots pulse.</summary>
    public void OnClickUseButton(int charaId, CharaUnitCell cell)
    {
        _tutorialCallbacks?.OnUseClicked();
        _willUseCharaId = charaId;
        foreach (var listed in _charaListCells)
            listed.Node.SetActive(listed == cell);
        foreach (var slot in _usingCharaCells)
            slot.SetReadyToChange(true);
        _cancelUseCharaButton.Node.SetActive(true);
        _charaListScroll.StopMovement();
    }

    /// <summary>
    /// Ends a swap: a team slot's index puts the picked character there and saves; -1 (cancel) changes
    /// nothing. A character already in another slot is refused, so the team never holds one twice.
    /// </summary>
    public void OnClickChangeCharaButton(int cellIndex)
    {
        if (_tutorialCallbacks?.TryChangeChara(cellIndex) == false)
            return;
        _cancelUseCharaButton.Node.SetActive(false);
        foreach (var slot in _usingCharaCells)
            slot.SetReadyToChange(false);
        ShowListCells(_listedCount);
        var userData = context.userData!;
        if (cellIndex < 0 || cellIndex >= userData.currentCharas.Length)
            return;
        var elsewhere = Array.FindIndex(userData.currentCharas, member => member.charaId == _willUseCharaId);
        if (elsewhere >= 0 && elsewhere != cellIndex)
        {
            Runtime.Log.Warning(string.Format(CultureInfo.InvariantCulture, "Chara {0} is already in slot {1}", _willUseCharaId, elsewhere));
            return;
        }
        userData.ChangeChara(cellIndex, _willUseCharaId);
        userData.Save();
        SetUi();
        if (cellIndex < _usingCharaCells.Length)
            _usingCharaCells[cellIndex].PlayChangedEffect();
    }

    /// <summary>Levels the character up when the profile allows it (the profile pays and reports), saves, and redraws.</summary>
    public void OnClickLevelUpButton(int charaId)
    {
        _tutorialCallbacks?.OnLevelUpClicked();
        var userData = context.userData!;
        if (userData.GetUserChara(charaId) == null)
            return;
        var levelled = userData.CharaLevelUp(charaId);
        userData.Save();
        if (levelled != null && _charaInfoPanel.SetUi(levelled, true, OnClickLevelUpButton))
            _charaInfoPanel.PlayLevelUpEffect();
        SetUi();
    }

    public void OnClickMergeLevelInfoButton()
    {
        if (_mergeLevelInfoPanel == null)
            return;
        _mergeLevelInfoPanel.SetActive(true);
        _shield.SetActive(true);
        InfoPopupAnimation(_mergeLevelInfoPanel);
    }

    /// <summary>Closes whichever panel is open; the shield goes once it has shrunk away.</summary>
    public void OnClickCloseInfoButton()
    {
        if (_closingPanels || _tutorialCallbacks?.TryClosePanel() == false)
            return;
        var open = new[] { _charaInfoPanel.Node, _mergeLevelInfoPanel }.OfType<Node>().Where(panel => panel.ActiveSelf).ToList();
        if (open.Count == 0)
        {
            _shield.SetActive(false);
            return;
        }
        _closingPanels = true;
        foreach (var panel in open)
        {
            context.popupService.PlayCloseAnimation(panel).OnComplete(() =>
            {
                panel.SetActive(false);
                _shield.SetActive(false);
                _closingPanels = false;
            });
        }
    }

    /// <summary>Back to the home screen: the footer on its stage select, or the level select alone.</summary>
    public void OnClickCloseButton()
    {
        _tutorialCallbacks?.OnBackClicked();
        NamedViews.GoHome(Runtime, context.switches.StageSelectViewType, nameof(UICharaListView));
    }
}
