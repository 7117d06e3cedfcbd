using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;
using Volkara.Platform.UI;

/// <summary>
/// The offer screen's merge: the two balls of the level below pull apart, rush together and burst into the
/// offered ball, which then hands over to the offered ball of the list at the same place.
/// </summary>
public sealed class RewardedBallMergeAnimation : Component
{
    public const string Merge = "Merge";

    private const float PullBack = 40f;
    private const float FlashScale = 220f;

    private RectTransform _left = null!;
    private RectTransform _right = null!;
    private RectTransform _centre = null!;
    private CanvasGroup _centreGroup = null!;
    private CanvasGroup _offeredGroup = null!;
    private float _spread;
    private Tween _playing;

    public bool isPlaying => _playing.IsActive;

    /// <param name="offered">The list of offered balls, shown once the merge has made the ball.</param>
    public void SetParts(RectTransform left, RectTransform right, RectTransform centre, CanvasGroup offered)
    {
        (_left, _right, _centre, _offeredGroup) = (left, right, centre, offered);
        _centreGroup = centre.Node.GetComponent<CanvasGroup>() ?? centre.Node.AddComponent<CanvasGroup>();
        _spread = Math.Abs(right.AnchoredPosition.X - left.AnchoredPosition.X) / 2f;
    }

    /// <summary>Plays a state from its start and returns its length in seconds; an unknown state plays nothing.</summary>
    public float Play(string state)
    {
        if (state != Merge)
            return 0f;
        if (_playing.IsActive)
            _playing.Kill();
        var tweens = Runtime.Tweens();
        _left.AnchoredPosition = new Vector2(-_spread, _left.AnchoredPosition.Y);
        _right.AnchoredPosition = new Vector2(_spread, _right.AnchoredPosition.Y);
        foreach (var side in new[] { _left, _right })
            side.Node.LocalScale = Vector3.One;
        _centre.Node.LocalScale = Vector3.Zero;
        _centreGroup.Alpha = 1f;
        _offeredGroup.Alpha = 0f;
        var sequence = tweens.Sequence()
            .Append(Slide(_left, -_spread - PullBack, 0.25f, Ease.OutQuad))
            .Join(Slide(_right, _spread + PullBack, 0.25f, Ease.OutQuad))
            .Append(Slide(_left, 0f, 0.4f, Ease.InBack))
            .Join(Slide(_right, 0f, 0.4f, Ease.InBack))
            .Join(_left.Node.TweenScale(0.75f, 0.4f).SetEase(Ease.InQuad))
            .Join(_right.Node.TweenScale(0.75f, 0.4f).SetEase(Ease.InQuad))
            .AppendCallback(Fuse)
            .Append(_centre.Node.TweenScale(1f, 0.4f).SetEase(Ease.OutBack, 2.2f))
            .AppendInterval(0.4f)
            .Append(tweens.To(() => _centreGroup.Alpha, a => _centreGroup.Alpha = a, 0f, 0.3f))
            .Join(tweens.To(() => _offeredGroup.Alpha, a => _offeredGroup.Alpha = a, 1f, 0.3f))
            .SetLink(Node);
        _playing = sequence;
        return _playing.Duration;
    }

    private void Fuse()
    {
        _left.Node.LocalScale = _right.Node.LocalScale = Vector3.Zero;
        var flash = EffectPresets.HitBurst(new Color(255, 236, 160), FlashScale, RenderSpace.Canvas);
        flash.SetParent(_centre.Node.Parent, worldPositionStays: false);
        flash.LocalPosition = new Vector3(_centre.AnchoredPosition, 0f);
    }

    private Tween Slide(RectTransform rect, float x, float duration, Ease ease) =>
        Runtime.Tweens().To(() => rect.AnchoredPosition.X, value => rect.AnchoredPosition = new Vector2(value, rect.AnchoredPosition.Y), x, duration).SetEase(ease);
}
