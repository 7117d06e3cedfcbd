using Volkara.Platform.Runtime;
using Progress = TutorialTask.Progress;

/// <summary>
/// The level map's tutorial steps: before the swap has been taught, the finger points at the heroes
/// button over the tutorial mask; afterwards it points at the next level until one is played.
/// </summary>
public sealed class TutorialLevelSelectViewCallbacks
{
    private readonly TutorialController? _tutorial;

    /// <param name="nextLevelCell">The loaded cell of the next level, or none when it is not loaded.</param>
    public TutorialLevelSelectViewCallbacks(ScreenContext context, Node charaListButton, Node tutorialMask, Node? nextLevelCell)
    {
        _tutorial = context.tutorialController;
        if (_tutorial == null || context.userData is not { } user)
            return;
        if (user.IsTutorialCompleted((int)Progress.ApplyExchangeChara) || user.IsTutorialCompleted((int)Progress.GoToLevelList))
        {
            if (!user.IsTutorialCompleted((int)Progress.GoToNextLevel))
                _tutorial.TryRegister(Progress.GoToNextLevel, nextLevelCell);
        }
        else
        {
            _tutorial.TryRegister(Progress.GoToCharaList, charaListButton, tutorialMask);
        }
    }

    public void OnLevelClicked() => _tutorial?.TrySetCompleted(Progress.GoToNextLevel);

    /// <summary>The steps of this screen do not follow the player to the character list.</summary>
    public void OnCharaListButtonClicked()
    {
        _tutorial?.TrySetCompleted(Progress.GoToCharaList);
        _tutorial?.ClearUnsavedProgresses();
    }
}
