using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>The pointing finger, on the node of its image: its tip on the target, tapping (switching between its two pictures) every 0.3 s.</summary>
public sealed class TutorialFinger : Component
{
    public const float BlinkInterval = 0.3f;

    private Volkara.Platform.Rendering.Sprite? _fingerSprite1;
    private Volkara.Platform.Rendering.Sprite? _fingerSprite2;
    private Image _finger = null!;
    private float _timer;
    private RectTransform _rect = null!;

    public bool isHidden => !_finger.Node.ActiveSelf;

    /// <summary>The second picture is showing (the tap).</summary>
    public bool tapping => _finger.Sprite == _fingerSprite2 && _fingerSprite2 != null;

    public void SetParts(Image finger, Volkara.Platform.Rendering.Sprite? sprite1, Volkara.Platform.Rendering.Sprite? sprite2)
    {
        (_finger, _fingerSprite1, _fingerSprite2) = (finger, sprite1, sprite2);
        _rect = finger.RectTransform;
        Hide();
    }

    public void Show() => _finger.Node.SetActive(true);

    public void Hide()
    {
        _finger.Node.SetActive(false);
        _finger.Sprite = _fingerSprite1;
    }

    /// <summary>Where the tip is, as an offset from the centre of the tutorial's canvas.</summary>
    public Vector2 anchoredPosition => _rect.AnchoredPosition;

    /// <param name="position">The target in world (canvas) units.</param>
    public void UpdateDeltaTime(Vector2 position, float deltaTime)
    {
        if (isHidden)
            return;
        // The layout places the node from its anchored position, so the target is turned into one; the pivot is the fingertip, at the bottom of the picture.
        if (Node.Parent is { } parent)
        {
            var local = parent.InverseTransformPoint(new Vector3(position, 0f));
            var anchorPoint = new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y) - _rect.AnchoredPosition;
            _rect.AnchoredPosition = new Vector2(local.X, local.Y) - anchorPoint;
        }
        _timer -= deltaTime;
        if (_timer >= 0f)
            return;
        _timer = BlinkInterval;
        _finger.Sprite = _finger.Sprite == _fingerSprite1 ? _fingerSprite2 : _fingerSprite1;
    }
}
