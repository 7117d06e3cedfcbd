using System.Globalization;
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;

/// <summary>
/// The numbers that pop where hits land. A volley of many balls shows dozens per second, so the numbers are
/// made once from their template and reused, each with its own callbacks, and the texts of recent values are kept.
/// </summary>
internal sealed class DamageNumbers(Node root, GameRuntime runtime, string template)
{
    public const string TemplateName = "DamageNumber";
    private const int CachedTexts = 512;

    private readonly Stack<Entry> _idle = new();
    private readonly Dictionary<int, string> _texts = new();

    public void Show(Vector3 position, int damage, Color color, bool bigText)
    {
        var entry = _idle.Count > 0 ? _idle.Pop() : new Entry(this, runtime.Tweens(), Create());
        entry.Play(position, Text(damage), color, bigText);
    }

    private TextRenderer Create()
    {
        var node = runtime.Instantiate(template, root) ?? Build(root);
        return node.GetComponent<TextRenderer>() ?? node.AddComponent<TextRenderer>();
    }

    /// <summary>The number's template: an outlined white text on top of the field.</summary>
    public static Node Build(Node? parent = null)
    {
        var node = new Node(TemplateName, parent);
        var text = node.AddComponent<TextRenderer>();
        text.FontSize = 0.3f;
        text.Alignment = TextAlignment.Center;
        text.Effects = TextEffects.Outline(new Color(40, 20, 30), 4f);
        text.SortingLayerName = SortingLayers.Top;
        text.SortingOrder = 20;
        return node;
    }

    /// <summary>Hits repeat the same few attack values, so their texts are kept instead of formatted each time.</summary>
    private string Text(int damage)
    {
        if (_texts.TryGetValue(damage, out var text))
            return text;
        if (_texts.Count >= CachedTexts)
            _texts.Clear();
        return _texts[damage] = damage.ToString(CultureInfo.InvariantCulture);
    }

    private sealed class Entry
    {
        private readonly DamageNumbers _owner;
        private readonly Node _node;
        private readonly TextRenderer _text;
        private readonly Vector3 _scale;
        private readonly Func<float> _getAlpha;
        private readonly Action<float> _setAlpha;
        private readonly Action _finish;
        private readonly TweenManager _tweens;

        public Entry(DamageNumbers owner, TweenManager tweens, TextRenderer text)
        {
            (_owner, _tweens, _text, _node) = (owner, tweens, text, text.Node);
            _scale = _node.LocalScale;
            _getAlpha = () => _text.Color.A / 255f;
            _setAlpha = value => _text.Color = new Color(_text.Color, value);
            _finish = Finish;
        }

        /// <summary>
        /// Rises while it pops from a larger size. A big number (the bounce skill's bullet) rises further and is
        /// gone after 0.6 s; a small one fades out over 0.7 s and is kept a second longer.
        /// </summary>
        public void Play(Vector3 position, string text, Color color, bool big)
        {
            _node.SetActive(true);
            _node.Position = position;
            _node.LocalScale = _scale + new Vector3(big ? 2f : 1f);
            _text.Text = text;
            _text.Color = new Color(color, 1f);
            var sequence = _tweens.Sequence()
                .Append(_node.TweenPositionY(position.Y + (big ? 1.2f : 0.65f), 0.6f).SetEase(Ease.OutSine))
                .Join(_node.TweenScale(_scale, 0.4f).SetEase(Ease.OutBack));
            if (!big)
            {
                sequence.Join(_tweens.To(_getAlpha, _setAlpha, 0f, 0.7f).SetEase(Ease.InCubic)).AppendInterval(1f);
            }
            sequence.SetLink(_node).OnComplete(_finish);
        }

        private void Finish()
        {
            _node.SetActive(false);
            _owner._idle.Push(this);
        }
    }
}
