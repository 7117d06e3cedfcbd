using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Tweening;

public partial class Level
{
    /// <summary>
    /// The cage a freed ball bursts from: it pops up where the enemy died, then floats up and fades.
    /// Returns how long it shows, which the freed balls wait before they fly.
    /// </summary>
    private float ShowCage(Vector3 position, bool normal)
    {
        var settings = gameSettings;
        var node = Runtime.Instantiate(settings.cagePrefab, parts.enemyRoot);
        var sprite = node?.GetComponent<SpriteRenderer>();
        if (sprite == null)
            return 0f;
        node!.Position = position;
        sprite.Sprite = Runtime.GetService<ArtAtlas>()?.Get(normal ? settings.normalCage : settings.goldCage) ?? sprite.Sprite;
        var scale = node.LocalScale;
        node.LocalScale = Vector3.Zero;
        var tweens = Runtime.Tweens();
        var cage = tweens.Sequence()
            .AppendInterval(0.1f)
            .Append(node.TweenScale(scale, 0.3f).SetEase(Ease.OutBack))
            .AppendInterval(0.1f)
            .Append(tweens.To(() => sprite.Color.A / 255f, alpha => sprite.Color = new Color(sprite.Color, alpha), 0f, 0.5f).SetEase(Ease.InCubic))
            .Join(node.TweenPositionY(position.Y + 0.5f, 0.4f).SetEase(Ease.InCubic))
            .AppendCallback(() => Runtime.Destroy(node))
            .SetLink(node);
        return cage.Duration;
    }
}
