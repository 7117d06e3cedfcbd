using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;
using Volkara.Platform.UI;

/// <summary>
/// The warning that a boss is coming: the screen flashes red, a dark band opens across the field, the title
/// slams in and the warning line sweeps across; then the band closes. It plays each time it is switched on
/// and switches itself off at the end, in about the 2.2 s the enemy turn gives it.
/// </summary>
public sealed class BossAppearEffect : Component
{
    private const float Hold = 0.85f;

    private CanvasGroup _group = null!;
    private Image _vignette = null!;
    private Node _band = null!;
    private Node _title = null!;
    private RectTransform _warning = null!;
    private Vector2 _warningRest;
    private Sequence _sequence;

    public void SetParts(CanvasGroup group, Image vignette, Node band, Node title, RectTransform warning) =>
        (_group, _vignette, _band, _title, _warning) = (group, vignette, band, title, warning);

    protected override void Awake() => _warningRest = _warning.AnchoredPosition;

    protected override void OnEnable()
    {
        _sequence.Kill();
        var tweens = Runtime.Tweens();
        var vignette = _vignette;
        var group = _group;
        group.Alpha = 1f;
        vignette.Color = new Color(vignette.Color, 0f);
        _band.LocalScale = new Vector3(1f, 0f, 1f);
        _title.LocalScale = new Vector3(3f, 3f, 1f);
        var warning = _warning;
        warning.AnchoredPosition = _warningRest + new Vector2(ReferenceCanvas.Width, 0f);
        _sequence = tweens.Sequence()
            .Append(tweens.To(() => vignette.Color.A / 255f, alpha => vignette.Color = new Color(vignette.Color, alpha), 0.35f, 0.25f).SetLoops(4, LoopType.Yoyo))
            .Insert(0f, _band.TweenScale(Vector3.One, 0.25f).SetEase(Ease.OutBack))
            .Insert(0.15f, _title.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack))
            .Insert(0.45f, _title.PunchScale(new Vector3(0.15f, 0.15f, 0f), 0.4f))
            .Insert(0.2f, tweens.To(() => warning.AnchoredPosition, position => warning.AnchoredPosition = position, _warningRest, 0.35f).SetEase(Ease.OutCubic))
            .AppendInterval(Hold)
            .Append(_band.TweenScale(new Vector3(1f, 0f, 1f), 0.25f).SetEase(Ease.InBack))
            .Join(tweens.To(() => group.Alpha, alpha => group.Alpha = alpha, 0f, 0.25f))
            .AppendCallback(() => Node.SetActive(false))
            .SetLink(Node);
    }

    protected override void OnDisable() => _sequence.Kill();
}
