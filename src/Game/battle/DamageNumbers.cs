using System.Globalization;
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;

/// <summary>
/// The numbers that rise and fade where hits land. A volley of many balls shows dozens per second, so the
/// numbers are kept and reused instead of made and destroyed, and each keeps its callbacks.
/// </summary>
internal sealed class DamageNumbers(Node root, GameRuntime runtime)
{
    private const float Rise = 0.5f;
    private const float RiseDuration = 0.6f;
    private const float FadeDelay = 0.35f;
    private const float FadeDuration = 0.3f;
    private static readonly Color Outline = new(40, 20, 30);

    private readonly Stack<Entry> _idle = new();

    public void Show(Vector3 position, int damage, Color color, bool bigText)
    {
        var entry = _idle.Count > 0 ? _idle.Pop() : new Entry(this, root, runtime);
        entry.Play(position + new Vector3(0, 0.2f, 0), damage.ToString(CultureInfo.InvariantCulture), color, bigText ? 0.6f : 0.32f);
    }

    private sealed class Entry
    {
        private readonly DamageNumbers _owner;
        private readonly Node _node;
        private readonly TextRenderer _text;
        private readonly Func<Color> _getColor;
        private readonly Action<Color> _setColor;
        private readonly Action _finish;
        private readonly TweenManager _tweens;

        public Entry(DamageNumbers owner, Node root, GameRuntime runtime)
        {
            (_owner, _tweens) = (owner, runtime.Tweens());
            _node = new Node("DamageNumber", root);
            _text = _node.AddComponent<TextRenderer>();
            _text.Alignment = TextAlignment.Center;
            _text.Effects = TextEffects.Outline(Outline, 0.14f);
            _text.SortingLayerName = SortingLayers.Top;
            _getColor = () => _text.Color;
            _setColor = value => _text.Color = value;
            _finish = Finish;
        }

        public void Play(Vector3 position, string text, Color color, float size)
        {
            _node.SetActive(true);
            _node.Position = position;
            _text.Text = text;
            _text.FontSize = size;
            _text.Color = color;
            _node.TweenPositionY(position.Y + Rise, RiseDuration).SetEase(Ease.OutQuad).SetLink(_node);
            _tweens.To(_getColor, _setColor, Color.Transparent, FadeDuration).SetDelay(FadeDelay).SetLink(_node).OnComplete(_finish);
        }

        private void Finish()
        {
            _node.SetActive(false);
            _owner._idle.Push(this);
        }
    }
}
