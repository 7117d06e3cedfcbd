using System.Globalization;
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Tweening;

public partial class Level
{
    private static readonly Color CastleHitColor = new(255, 80, 80);

    /// <summary>A number that rises and fades where a hit landed, in the colour of the hitting type (castle hits in red).</summary>
    public void ShowDamageNumber(Vector3 position, int damage, CharaBall.Type type, bool bigText)
    {
        var node = new Volkara.Platform.Runtime.Node("DamageNumber", parts.damageNumberRoot) { Position = position + new Vector3(0, 0.2f, 0) };
        var text = node.AddComponent<TextRenderer>();
        text.Text = damage.ToString(CultureInfo.InvariantCulture);
        text.FontSize = bigText ? 0.6f : 0.32f;
        text.Alignment = TextAlignment.Center;
        text.Color = type == CharaBall.Type.None ? CastleHitColor : gameSettings.GetColor(type).ToColor();
        text.Effects = TextEffects.Outline(new Color(40, 20, 30), 0.14f);
        text.SortingLayerName = SortingLayers.Top;
        var tweens = Runtime.Tweens();
        node.TweenPositionY(node.Position.Y + 0.5f, 0.6f).SetEase(Ease.OutQuad).SetLink(node);
        tweens.To(() => text.Color, c => text.Color = c, Color.Transparent, 0.3f).SetDelay(0.35f).SetLink(node)
            .OnComplete(() => Runtime.Destroy(node));
    }
}
