/*
 * Builds one ball as a node tree and refills it for whichever character and level it must show.
 * Build makes the parts and stores them in the cell, so it has to run before UpdateData or MoveTo
 * has anything to act on. The offer view uses the cell in two ways: as table rows with the reward
 * effects on, and as the balls of the merge with them off. When the ad reward arrives, the view
 * calls MoveTo on the loaded rows.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.Tweening;
using Volkara.Platform.UI;

/// <summary>An offered character's ball on the offer screen: ring in the type's colour, level icon, level and a reward glow.</summary>
// A cell of the offer screen: the tables come from the battle's services, the icon's art stages from its rules.
public sealed class GetRewardedCharaBallCell : UITableViewCell
{
    /// <summary>The scale the ball shrinks to while it flies to its pipe place, about a waiting ball's size.</summary>
    public const float FlyScale = 0.47f;

    /// <summary>
    /// Time for one full 360 degree turn of the burst.
    /// </summary>
    private const float BurstTurnSeconds = 6f;

    private RectTransform? _root;
    private Node? _particleRoot;
    private List<ParticleEmitter> _rewardParticles = new();
    private Image? _background;
    private Image? _charaIcon;
    private Label? _level;
    /// <summary>
    /// Kept so that a second MoveTo can stop the flight still running.
    /// </summary>
    private Tween _move;
    private Node? _burst;
    private Tween _spin;

    public RectTransform? root => _root;

    public string levelText => _level?.Text ?? "";

    public bool effectsShown => _particleRoot?.ActiveSelf == true;

    /// <summary>The cell's template: a ball of <paramref name="size"/> canvas units over a turning burst and sparkles.</summary>
    public static NodeTemplate Template(ArtAtlas? atlas, float size) => new(nameof(GetRewardedCharaBallCell), () => Build(atlas, size).Node);

    /// <summary>
    /// Without a parent, as Template calls it, the position is not used and the node stays
    /// unattached. Sizes scale with the ball: at size 200 the icon is 160 wide and the burst 290,
    /// so the burst shows 45 beyond the ring on each side.
    /// </summary>
    public static GetRewardedCharaBallCell Build(ArtAtlas? atlas, float size, Node? parent = null, Vector2 position = default)
    {
        var rect = parent == null ? new Node(nameof(GetRewardedCharaBallCell)).AddComponent<RectTransform>() : UiBuild.Rect(parent, nameof(GetRewardedCharaBallCell), position, new Vector2(size));
        rect.SizeDelta = new Vector2(size);
        var cell = rect.Node.AddComponent<GetRewardedCharaBallCell>();
        var root = UiBuild.Rect(rect.Node, "Root", Vector2.Zero, new Vector2(size));
        var particles = UiBuild.Rect(root.Node, "Particles", Vector2.Zero, new Vector2(size)).Node;
        particles.SetActive(false);
        var burst = UiBuild.Image(particles, "Burst", atlas?.Get(ArtNames.FxBurst), Vector2.Zero, new Vector2(size * 1.45f));
        burst.RaycastTarget = false;
        var aura = EffectPresets.Aura(new Color(255, 236, 160), size * 0.5f / 100f, 100f, RenderSpace.Canvas);
        aura.SetParent(particles, worldPositionStays: false);
        var icon = UiBuild.Image(root.Node, "Icon", atlas?.Get(ArtNames.Ball), Vector2.Zero, new Vector2(size * 0.8f));
        var ring = UiBuild.Image(root.Node, "Background", atlas?.Get(ArtNames.BallRing), Vector2.Zero, new Vector2(size));
        var level = UiBuild.Label(root.Node, "Level", "1", size * 0.3f, new Vector2(size * 0.3f, -size * 0.32f), new Vector2(size * 0.5f, size * 0.4f), Color.White);
        level.Effects = TextEffects.Outline(new Color(40, 20, 50), size * 0.035f);
        icon.RaycastTarget = ring.RaycastTarget = level.RaycastTarget = false;
        (cell._root, cell._particleRoot, cell._burst, cell._background, cell._charaIcon, cell._level) = (root, particles, burst.Node, ring, icon, level);
        // The particle root was switched off above, so the search must include inactive nodes or
        // it would miss these emitters.
        cell._rewardParticles = aura.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
        return cell;
    }

    /// <summary>
    /// Table cells are reused, so each call sets the effects both ways, on or off, whatever the
    /// cell showed before.
    /// </summary>
    public void UpdateData(CharaMasterData.CharaData charaData, CharaMasterData.CharaLevelData levelData, int charaMaxStage, bool playRewardEffects)
    {
        var master = Runtime.GetService<IBattleServices>()?.masterData;
        // White stands in when the tables or the character's type data are missing.
        if (_background != null)
            _background.Color = (master != null ? charaData.GetCharaTypeData(master)?.frameColor.ToColor() : null) ?? Color.White;
        // With no atlas or no such art, the icon keeps the sprite it already has.
        if (_charaIcon != null && Runtime.GetService<ArtAtlas>()?.Get(charaData.GetCharaLevelIconName(levelData.level, charaMaxStage)) is { } sprite)
            _charaIcon.Sprite = sprite;
        if (_level != null)
            _level.Text = levelData.level.ToString(CultureInfo.InvariantCulture);
        _particleRoot?.SetActive(playRewardEffects);
        // Without this, refilling a cell would leave two endless turns running on the same burst.
        if (_spin.IsActive)
            _spin.Kill();
        // The turn is relative and linear, and a whole circle, so each loop joins the next without
        // a jump.
        if (playRewardEffects && _burst != null)
            _spin = _burst.TweenRotation(-360f, BurstTurnSeconds).SetEase(Ease.Linear).SetLoops(-1).SetRelative().SetLink(_burst);
        foreach (var particles in _rewardParticles)
        {
            // Clearing also removes particles already in the air.
            if (playRewardEffects)
                particles.Play();
            else
                particles.Stop(clear: true);
        }
    }

    /// <summary>Flies the ball to a screen point (canvas units, y up) while it shrinks to a waiting ball's size.</summary>
    public void MoveTo(Vector2 screenPoint, float duration)
    {
        if (_root == null)
            return;
        if (_move.IsActive)
            _move.Kill();
        // The inner root flies, not the cell's own node, which the table places.
        var node = _root.Node;
        var tweens = Runtime.Tweens();
        // Move and shrink run together; Z is kept. The view passes 0.5 seconds and closes 0.1 +
        // 0.4 seconds after the start, as the flight ends.
        _move = tweens.Sequence()
            .Append(node.TweenPosition(new Vector3(screenPoint, node.Position.Z), duration).SetEase(Ease.InQuad))
            .Join(node.TweenScale(FlyScale, duration).SetEase(Ease.InQuad))
            .SetLink(node);
    }
}
