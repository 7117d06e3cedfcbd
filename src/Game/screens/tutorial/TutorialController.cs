using Microsoft.Xna.Framework;
using Orvel.RiruzUredav;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>
/// The guided first visit of the home screens. Screens register the steps that apply to them; the step
/// at the front of the queue shows the finger on its target and its message beside it until the screen
/// reports it done. Done steps are recorded in the profile and never shown again. Owned by the
/// application root and stepped every frame; with the tutorial switched off nothing is ever registered.
/// </summary>
public sealed class TutorialController : Component
{
    public const string CompleteEvent = "tutorial_complete";

    /// <summary>How far the message sits above or below the finger.</summary>
    public const float MessageOffset = 250f;

    private TutorialFinger _finger = null!;
    private Node _messageRoot = null!;
    private Label _message = null!;
    private readonly Queue<TutorialTask> _tutorialTasks = new();

    /// <summary>While set, the finger and message are hidden and the queue stays as it is.</summary>
    public bool suspended { get; set; }

    public TutorialFinger finger => _finger;

    public bool messageShown => _messageRoot.ActiveSelf;

    public string messageText => _message.Text;

    /// <summary>The step being shown: the front of the queue while it is not done.</summary>
    public TutorialTask? currentTask => _tutorialTasks.TryPeek(out var task) && !task.isCompleted ? task : null;

    public void SetParts(TutorialFinger finger, Node messageRoot, Label message)
    {
        (_finger, _messageRoot, _message) = (finger, messageRoot, message);
        HideAll();
    }

    public void TryRegister(TutorialTask.Progress progress, Node? target, Node? shownObject = null, Node[]? hiddenObjects = null)
    {
        if (target != null && ScreenContext.Find(Runtime)?.switches.HasTutorial == true)
            _tutorialTasks.Enqueue(new TutorialTask(progress, target, null, shownObject, hiddenObjects));
    }

    public bool IsProgressing(TutorialTask.Progress p) => currentTask?.progress == p;

    public void TrySetCompleted(TutorialTask.Progress p)
    {
        if (!IsProgressing(p))
            return;
        _tutorialTasks.Peek().Complete(ScreenContext.Find(Runtime)?.userData);
        Runtime.GetService<SystemService>()?.SendAnalyticsEvent(CompleteEvent, (float)(int)p);
    }

    public void ClearUnsavedProgresses()
    {
        _tutorialTasks.Clear();
        HideAll();
    }

    public void UpdateDeltaTime(float deltaTime)
    {
        if (_tutorialTasks.Count == 0)
            return;
        if (suspended)
        {
            HideAll();
            return;
        }
        while (_tutorialTasks.TryPeek(out var done) && done.isCompleted)
            _tutorialTasks.Dequeue();
        if (!_tutorialTasks.TryPeek(out var task))
        {
            HideAll();
            return;
        }
        task.ShowObjects();
        _finger.Show();
        _finger.UpdateDeltaTime(task.Position(deltaTime), deltaTime);
        _message.Text = task.message ?? "";
        _messageRoot.SetActive(task.hasMessage);
        // The box and the finger hang from the same anchor, so their anchored heights compare directly.
        var box = _messageRoot.GetComponent<RectTransform>()!;
        var y = _finger.anchoredPosition.Y + (task.textAboveFinger ? MessageOffset : -MessageOffset);
        box.AnchoredPosition = new Vector2(box.AnchoredPosition.X, y);
    }

    private void HideAll()
    {
        _finger.Hide();
        _message.Text = "";
        _messageRoot.SetActive(false);
    }
}
