using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>An attention mark (an exclamation mark or an up arrow) over a soft highlight that pulses every two seconds.</summary>
public sealed class Badge : Component
{
    public const float FOCUS_ANIMATION_DURATION = 2.0f;

    public enum Type
    {
        ExclamationMark = 0,
        UpArrow = 1,
    }

    private Type _type;
    private Image _image = null!;
    private Image _focusImage = null!;
    private Sprite? _exclamationMarkSprite;
    private Sprite? _upArrowSprite;

    // Over half the period: the highlight swells and fades once per pulse.
    private FloatCurve _focusAnimationCurve = new([new(0f, 0f), new(0.5f, 0.9f), new(1f, 0f)], smooth: true);
    private float _focusAnimationTime = FOCUS_ANIMATION_DURATION;

    /// <exception cref="ArgumentOutOfRangeException">A value that is not a badge type.</exception>
    public Type type
    {
        get => _type;
        set
        {
            if (value == _type)
                return;
            _image.Sprite = value switch
            {
                Type.UpArrow => _upArrowSprite,
                Type.ExclamationMark => _exclamationMarkSprite,
                _ => throw new ArgumentOutOfRangeException(nameof(value), value, null),
            };
            _type = value;
        }
    }

    public float focusAlpha => _focusImage.Color.A / 255f;

    /// <summary>A badge of <paramref name="size"/> centred at <paramref name="position"/> from the parent's centre, showing the exclamation mark.</summary>
    internal static Badge Build(UIBuilder ui, Node parent, Vector2 position, float size)
    {
        var rect = UIBuilder.Rect("Badge", parent, new Vector2(size), position);
        var focus = ui.Image(UIBuilder.Rect("BadgeFocus", rect.Node, new Vector2(size * 1.9f)), ArtNames.BadgeFocus, new Color(255, 240, 160, 0));
        focus.RaycastTarget = false;
        var mark = ui.Image(UIBuilder.Stretched("BadgeMark", rect.Node), ArtNames.BadgeExclamation, Color.White);
        mark.RaycastTarget = false;
        // Made whole before it is added: on a shown parent it runs at once.
        return rect.Node.AddComponent(new Badge
        {
            _focusImage = focus,
            _image = mark,
            _exclamationMarkSprite = ui.Sprite(ArtNames.BadgeExclamation),
            _upArrowSprite = ui.Sprite(ArtNames.BadgeUpArrow),
        });
    }

    protected override void Update()
    {
        var alpha = _focusAnimationCurve.Evaluate(_focusAnimationTime * 0.5f);
        _focusImage.Color = new Color(_focusImage.Color, alpha);
        _focusAnimationTime -= Clock.DeltaTime;
        if (_focusAnimationTime < 0f)
            _focusAnimationTime = FOCUS_ANIMATION_DURATION;
    }
}
