using Microsoft.Xna.Framework;
using Orvel.RiruzUredavUI.Data;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>
/// One step of the tutorial: what the finger points at (or moves between), the message beside it, and
/// what the screen shows or hides while the step runs. Completing it records the step in the profile.
/// </summary>
public sealed class TutorialTask
{
    public enum Progress
    {
        GoToCharaList = 0,
        OpenLevelUpPopup = 1,
        ApplyLevelUpChara = 2,
        CloseLevelUpPopup = 3,
        WillExchangeChara = 4,
        ApplyExchangeChara = 5,
        GoToLevelList = 6,
        GoToNextLevel = 7,
    }

    public readonly Progress progress;
    public readonly Node fromTransform;
    public readonly Node? toTransform;
    public bool isCompleted { get; private set; }
    public readonly bool withTutorialCircle;
    public readonly string? message;
    private float _moveTime;
    private readonly float _moveDuration = 2f;
    private readonly Node? _shownObject;
    private readonly Node[]? _hiddenObjects;
    private readonly Vector2 _startPosition;
    private readonly Vector2 _endPosition;
    public readonly bool textAboveFinger;

    /// <exception cref="ArgumentOutOfRangeException">A step the tutorial does not have.</exception>
    public TutorialTask(Progress p, Node fromTransform, Node? toTransform = null, Node? shownObject = null, Node[]? hiddenObjects = null)
    {
        (message, textAboveFinger) = p switch
        {
            Progress.GoToCharaList => ("Let's use a new hero!", true),
            Progress.OpenLevelUpPopup => ("Let's Level up!", false),
            Progress.ApplyLevelUpChara => ("Level up to enhance!", false),
            Progress.CloseLevelUpPopup => (null, false),
            Progress.WillExchangeChara or Progress.ApplyExchangeChara => ("Let's use a new hero!", false),
            Progress.GoToLevelList => (null, false),
            Progress.GoToNextLevel => ("Let\u2019s try!", false),
            _ => throw new ArgumentOutOfRangeException(nameof(p), p, null),
        };
        progress = p;
        this.fromTransform = fromTransform;
        this.toTransform = toTransform;
        _shownObject = shownObject;
        _hiddenObjects = hiddenObjects;
        _startPosition = PositionOf(fromTransform);
        _endPosition = toTransform == null ? Vector2.Zero : PositionOf(toTransform);
        withTutorialCircle = toTransform == null;
    }

    public bool hasMessage => !string.IsNullOrEmpty(message);

    /// <summary>While the step runs: its object shown, the others hidden.</summary>
    public void ShowObjects()
    {
        _shownObject?.SetActive(true);
        foreach (var hidden in _hiddenObjects ?? [])
            hidden.SetActive(false);
    }

    /// <summary>Ends the step: the screen looks as before it, and the profile records the step once and is saved.</summary>
    public void Complete(UserData? user)
    {
        if (_shownObject is { IsDestroyed: false })
            _shownObject.SetActive(false);
        foreach (var hidden in _hiddenObjects ?? [])
        {
            if (!hidden.IsDestroyed)
                hidden.SetActive(true);
        }
        isCompleted = true;
        if (user == null)
            return;
        user.SetTutorialCompleted((int)progress);
        user.Save();
    }

    /// <summary>Where the finger points now: at the target as it moves, or along the way between two targets.</summary>
    public Vector2 Position(float deltaTime)
    {
        if (toTransform == null)
            return PositionOf(fromTransform);
        if (_moveTime > _moveDuration)
            _moveTime = 0f;
        _moveTime += deltaTime;
        return Vector2.Lerp(_startPosition, _endPosition, Math.Clamp(_moveTime / _moveDuration, 0f, 1f));
    }

    /// <summary>The centre of a target in world (canvas) units; zero once it is gone.</summary>
    private static Vector2 PositionOf(Node target)
    {
        if (target.IsDestroyed)
            return Vector2.Zero;
        if (target.GetComponent<RectTransform>() is { } rect)
            return rect.WorldRect.Center;
        var position = target.Position;
        return new Vector2(position.X, position.Y);
    }
}
