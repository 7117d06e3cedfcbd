using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;

/// <summary>
/// The numbers that pop where hits land. A volley of a hundred balls lands a dozen hits a frame, so the numbers
/// are made once from their template and reused, each with its own callbacks, and their texts are written
/// by <see cref="NumberTexts"/> without a string per hit. At most <see cref="MaxNumbers"/> exist: beyond that the oldest one still showing starts again at the new
/// hit, which in such a storm no one can tell from a number that had ended.
/// </summary>
internal sealed class DamageNumbers(Node root, GameRuntime runtime, string template)
{
    public const string TemplateName = "DamageNumber";
    public const int MaxNumbers = 240;

    private readonly Stack<Entry> _idle = new();
    private readonly Queue<(Entry Entry, int Play)> _shown = new();
    private int _created;

    public void Show(Vector3 position, int damage, Color color, bool bigText)
    {
        var entry = Next();
        entry.Play(position, damage, color, bigText);
        _shown.Enqueue((entry, entry.play));
    }

    private Entry Next()
    {
        // Entries that ended (or were taken again) since they were queued are stale; the first current one is the oldest showing.
        while (_shown.Count > 0 && !IsCurrent(_shown.Peek()))
            _shown.Dequeue();
        if (_idle.Count > 0)
            return _idle.Pop();
        if (_created < MaxNumbers)
        {
            _created += 1;
            return new Entry(this, runtime.Tweens(), Create());
        }
        return _shown.Dequeue().Entry;
    }

    private static bool IsCurrent((Entry Entry, int Play) shown) => shown.Entry.showing && shown.Entry.play == shown.Play;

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
        private Sequence _sequence;

        public int play { get; private set; }

        public bool showing => _node.ActiveSelf;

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
        public void Play(Vector3 position, int damage, Color color, bool big)
        {
            _sequence.Kill();
            play += 1;
            _node.SetActive(true);
            _node.Position = position;
            _node.LocalScale = _scale + new Vector3(big ? 2f : 1f);
            NumberTexts.Show(_text, damage);
            _text.Color = new Color(color, 1f);
            _sequence = _tweens.Sequence()
                .Append(_node.TweenPositionY(position.Y + (big ? 1.2f : 0.65f), 0.6f).SetEase(Ease.OutSine))
                .Join(_node.TweenScale(_scale, 0.4f).SetEase(Ease.OutBack));
            if (!big)
            {
                _sequence.Join(_tweens.To(_getAlpha, _setAlpha, 0f, 0.7f).SetEase(Ease.InCubic)).AppendInterval(1f);
            }
            _sequence.SetLink(_node).OnComplete(_finish);
        }

        private void Finish()
        {
            _node.SetActive(false);
            _owner._idle.Push(this);
        }
    }
}
