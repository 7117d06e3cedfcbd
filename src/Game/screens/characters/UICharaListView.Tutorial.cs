using Volkara.Platform.Runtime;
using Progress = TutorialTask.Progress;

public partial class UICharaListView
{
    private TutorialCharaListViewCallbacks? _tutorialCallbacks;

    /// <summary>
    /// The character screen's tutorial steps: swap the hero with id 4 into the last team slot, then go
    /// back to the map; and the level-up steps, which no screen registers in this game but whose hooks
    /// answer when a step is in progress.
    /// </summary>
    public sealed class TutorialCharaListViewCallbacks
    {
        public const int CHARACTER_ID_OF_LEVEL_UP = 4;

        private readonly UICharaListView _dataSource;
        private readonly TutorialController? _tutorial;

        public TutorialCharaListViewCallbacks(UICharaListView dataSource)
        {
            _dataSource = dataSource;
            _tutorial = dataSource.context.tutorialController;
            if (_tutorial == null || dataSource.context.userData is not { } user || user.IsTutorialCompleted((int)Progress.ApplyExchangeChara))
                return;
            var target = dataSource._charaListCells
                .FirstOrDefault(cell => cell.Node.ActiveSelf && cell.unlockedShown && cell.charaId == CHARACTER_ID_OF_LEVEL_UP)?.useButton?.Node;
            var lastSlot = dataSource._usingCharaCells.LastOrDefault()?.Node;
            if (target != null && lastSlot != null)
            {
                _tutorial.TryRegister(Progress.WillExchangeChara, target);
                _tutorial.TryRegister(Progress.ApplyExchangeChara, lastSlot);
            }
            // A hidden back button (the screen as a footer tab) could never be pressed, so it gets no step.
            if (dataSource.backButtonShown)
                _tutorial.TryRegister(Progress.GoToLevelList, dataSource._backButton.Node);
        }

        public void OnPanelOpened()
        {
            if (_tutorial == null)
                return;
            var panel = _dataSource._charaInfoPanel;
            if (!_tutorial.IsProgressing(Progress.OpenLevelUpPopup) || (panel.levelUpShown && panel.levelUpUsable))
                _tutorial.TrySetCompleted(Progress.OpenLevelUpPopup);
            else
                _tutorial.suspended = true;
        }

        public void OnLevelUpClicked() => _tutorial?.TrySetCompleted(Progress.ApplyLevelUpChara);

        /// <summary>Whether the panel may close: not while the level-up is still to be pressed.</summary>
        public bool TryClosePanel()
        {
            if (_tutorial == null)
                return true;
            _tutorial.suspended = false;
            if (_tutorial.IsProgressing(Progress.ApplyLevelUpChara))
                return false;
            _tutorial.TrySetCompleted(Progress.CloseLevelUpPopup);
            return true;
        }

        public void OnUseClicked() => _tutorial?.TrySetCompleted(Progress.WillExchangeChara);

        /// <summary>Whether a slot tap (or the cancel, -1) may end the swap: the cancel is refused while the swap is being taught.</summary>
        public bool TryChangeChara(int cellIndex)
        {
            if (_tutorial == null)
                return true;
            if (cellIndex < 0 && _tutorial.IsProgressing(Progress.ApplyExchangeChara))
                return false;
            _tutorial.TrySetCompleted(Progress.ApplyExchangeChara);
            return true;
        }

        public void OnBackClicked()
        {
            _tutorial?.TrySetCompleted(Progress.GoToLevelList);
            _tutorial?.ClearUnsavedProgresses();
        }
    }
}
