using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;

/// <summary>
/// A press-and-hold button: its click fires on the first frame of a press and then every 0.1 s while it
/// is held; the button grows a little while pressed. It can be pressed only while the player has gems.
/// </summary>
public sealed class PowerUpButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float DELTA_TIME_START = 0.1f;

    private Button _button = null!;
    private Node _root = null!;
    private bool _pressed;
    private float _delta;

    public bool pressed => _pressed;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_button.IsInteractable())
            return;
        _root.TweenScale(1.1f, 0.1f).SetLink(_root);
        _delta = 0f;
        _pressed = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _root.TweenScale(1f, 0.1f).SetLink(_root);
        _pressed = false;
    }

    protected override void Awake()
    {
        _button = Node.GetComponent<Button>() ?? throw new InvalidOperationException("A power-up button needs a button on its node.");
        _root = _button.Node;
        RefreshUsable();
    }

    protected override void Update()
    {
        if (!_pressed)
            return;
        _delta -= Clock.DeltaTime;
        if (_delta > 0f)
            return;
        _button.TryPress();
        _delta = DELTA_TIME_START;
        RefreshUsable();
    }

    private void RefreshUsable() => _button.Interactable = (ScreenContext.Of(Runtime).userData?.gem ?? 0) > 0;
}
