/*
 * Runs a level through its states: Prepare puts it in place as PreGame, GameStart slides the root
 * in and reaches Game when the tween ends, and Complete or Failed moves to GameOver and tells the
 * main scene. Configure has to come before Prepare, which reads the root and the table it sets.
 * NextLevel and Reset run Prepare and GameStart back to back.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;
using Volkara.Platform.UI.Events;

namespace Quickframe;

/// <summary>Owns the current level: places it from the table, slides it in, and carries touch to it.</summary>
public abstract class Manager : Component
{
    public enum State
    {
        PreGame = 0,
        Game = 1,
        GameOver = 2,
    }

    private const string BadStateLog = "stateが不正です";

    protected Node? _levelRoot;
    protected LevelTable? _levelTable;
    protected global::MainScene? _mainScene;
    protected Level? _currentLevel;
    protected int _levelIndex;

    public State state { get; private set; }

    public Level? currentLevel => _currentLevel;

    public void Configure(Node levelRoot, LevelTable? levelTable, global::MainScene? mainScene)
    {
        _levelRoot = levelRoot;
        _levelTable = levelTable;
        _mainScene = mainScene;
    }

    public virtual void Prepare()
    {
        state = State.PreGame;
        if (_currentLevel != null && _levelTable is { Count: > 0 })
        {
            // Removal has to be immediate: the check below counts the root's children, and an old
            // level still attached would stop the new one from being instantiated.
            Runtime.DestroyImmediate(_currentLevel.Node);
            _currentLevel = null;
        }
        // Without table entries, or with something already under the root, the level is looked up
        // among this node's children instead of being created.
        if (_levelTable is not { Count: > 0 } || _levelRoot is { Children.Count: > 0 })
        {
            _currentLevel = Node.GetComponentInChildren<Level>(true);
            return;
        }
        // Stops at the last entry: with 5 levels, index 5 becomes 4, so the last level repeats and
        // the table's own wrap to the first is not reached from here.
        _levelIndex = Math.Min(_levelIndex, _levelTable.Count - 1);
        _currentLevel = _levelTable.Instantiate(Runtime, _levelIndex, _levelRoot ?? Node);
    }

    public virtual void GameStart()
    {
        if (state != State.PreGame)
        {
            Runtime.Log.Error(BadStateLog);
            return;
        }
        var root = _levelRoot ?? Node;
        root.TweenLocalPosition(Vector3.Zero, 0.25f).SetLink(this).OnComplete(() =>
        {
            // Runs while the state is still PreGame, so an override that calls Complete or Failed
            // is refused with an error log.
            OnGameStarted();
            state = State.Game;
        });
    }

    public virtual void OnGameStarted() { }

    public virtual void Reset() => NextLevel(false);

    public virtual void NextLevel(bool increment)
    {
        if (increment)
            _levelIndex += 1;
        Prepare();
        GameStart();
    }

    public void Complete()
    {
        if (state != State.Game)
        {
            Runtime.Log.Error(BadStateLog);
            return;
        }
        state = State.GameOver;
        _mainScene?.OnLevelCleared();
    }

    /// <summary>
    /// True only for the call that ended the level; outside Game it logs, returns false and leaves
    /// the main scene uninformed.
    /// </summary>
    public bool Failed()
    {
        if (state != State.Game)
        {
            Runtime.Log.Error(BadStateLog);
            return false;
        }
        state = State.GameOver;
        _mainScene?.OnLevelFailed();
        return true;
    }

    public virtual void OnMainButtonDown(PointerEventData pointer) => _currentLevel?.OnMainButtonDown(pointer);

    public virtual void OnMainButtonBeginDrag(PointerEventData pointer) => _currentLevel?.OnMainButtonBeginDrag(pointer);

    public virtual void OnMainButtonDrag(PointerEventData pointer) => _currentLevel?.OnMainButtonDrag(pointer);

    public virtual void OnMainButtonEndDrag(PointerEventData pointer) => _currentLevel?.OnMainButtonEndDrag(pointer);

    public virtual void OnMainButtonUp(PointerEventData pointer) => _currentLevel?.OnMainButtonUp(pointer);

    public virtual void OnMainButtonClick(PointerEventData pointer) => _currentLevel?.OnMainButtonClick(pointer);
}
