using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;
using Volkara.Platform.UI;

/// <summary>The bonus-time banner: a dimmed screen with the banner popping in, held for two seconds, then gone.</summary>
public sealed class BonusTimeUi : Component
{
    private Image _bg = null!;
    private Node _contents = null!;
    private Sequence _sequence;

    public bool shown => _bg.Node.ActiveSelf;

    /// <summary>The template's parts: the full-screen image and the banner on it (a child of the image, so hiding one hides both).</summary>
    public void SetParts(Image bg, Node contents) => (_bg, _contents) = (bg, contents);

    public void Show()
    {
        _sequence.Kill();
        _bg.Node.SetActive(true);
        var bg = _bg;
        SetAlpha(bg, 0.3f);
        _contents.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        var tweens = Runtime.Tweens();
        Func<float> alpha = () => bg.Color.A / 255f;
        Action<float> setAlpha = value => SetAlpha(bg, value);
        _sequence = tweens.Sequence()
            .Append(tweens.To(alpha, setAlpha, 0.7f, 0.2f))
            .Join(_contents.TweenScale(new Vector3(0.9f, 0.9f, 1f), 0.4f).SetEase(Ease.OutBack))
            .AppendInterval(2f)
            .Append(_contents.TweenScale(new Vector3(0f, 0f, 1f), 0.4f).SetEase(Ease.InBack))
            .Append(tweens.To(alpha, setAlpha, 0f, 0.2f))
            .AppendCallback(Hide)
            .SetLink(Node);
    }

    public void Hide() => _bg.Node.SetActive(false);

    private static void SetAlpha(Image image, float alpha) => image.Color = new Color(image.Color, alpha);
}
