using System.Globalization;
using Microsoft.Xna.Framework;
using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>A character's ball drawn on a screen, outside the field: ring in the type's colour, level icon, merge level and a glow.</summary>
public sealed class CharaBallUiCell : Component
{
    private Image? _frame;
    private Image? _icon;
    private Label? _mergeLevel;
    private ParticleEmitter? _glowEffect;

    public string levelText => _mergeLevel?.Text ?? "";

    /// <summary>The cell in the game's look: a ball of <paramref name="size"/> canvas units centred at <paramref name="position"/>.</summary>
    public static CharaBallUiCell Create(Node parent, string name, ArtAtlas? atlas, Vector2 position, float size)
    {
        var root = UiBuild.Rect(parent, name, position, new Vector2(size));
        // Canvas units: the aura's field-sized sparkles scale with the ball. Its halo would wash over the icon,
        // since the sparkles draw after the whole canvas, so only the sparkles stay.
        var glow = EffectPresets.Aura(Color.White, 0.5f, size, RenderSpace.Canvas);
        glow.FindChild("Halo")?.SetParent(null);
        glow.SetParent(root.Node, worldPositionStays: false);
        var icon = UiBuild.Image(root.Node, "Icon", atlas?.Get(ArtNames.Ball), Vector2.Zero, new Vector2(size * 0.8f));
        var frame = UiBuild.Image(root.Node, "Frame", atlas?.Get(ArtNames.BallRing), Vector2.Zero, new Vector2(size));
        var level = UiBuild.Label(root.Node, "MergeLevel", "1", size * 0.36f, new Vector2(size * 0.3f, -size * 0.32f), new Vector2(size * 0.5f, size * 0.4f), Color.White);
        level.Effects = Volkara.Platform.Rendering.Text.TextEffects.Outline(new Color(40, 20, 50), size * 0.04f);
        foreach (var image in new[] { icon, frame })
            image.RaycastTarget = false;
        level.RaycastTarget = false;
        var cell = root.Node.AddComponent<CharaBallUiCell>();
        (cell._frame, cell._icon, cell._mergeLevel, cell._glowEffect) = (frame, icon, level, glow.GetComponent<ParticleEmitter>());
        return cell;
    }

    /// <summary>Shows a character at a merge level; one the tables do not know shows a plain grey ball.</summary>
    public void SetUi(int charaId, int mergeLevel, ScreenContext context) => SetUi(charaId, mergeLevel, context.masterData, context.switches.CharaMaxStage);

    /// <summary>The same with the tables and the icon's art stages given, as the battle's line-up has them from its rules.</summary>
    public void SetUi(int charaId, int mergeLevel, MasterData? master, int charaMaxStage)
    {
        var chara = master?.chara.Get(charaId);
        var atlas = Runtime.GetService<ArtAtlas>();
        if (_mergeLevel != null)
            _mergeLevel.Text = mergeLevel.ToString(CultureInfo.InvariantCulture);
        if (chara == null)
        {
            Runtime.Log.Warning("Unknown Chara: " + charaId.ToString(CultureInfo.InvariantCulture));
            if (_frame != null)
                _frame.Color = Color.Gray;
            _glowEffect?.Stop(clear: true);
            return;
        }
        var colour = chara.GetCharaTypeData(master!)?.frameColor.ToColor() ?? Color.White;
        if (_frame != null)
            _frame.Color = colour;
        if (_icon != null)
            _icon.Sprite = atlas?.Get(chara.GetCharaLevelIconName(mergeLevel, charaMaxStage)) ?? _icon.Sprite;
        if (_glowEffect != null)
        {
            // A canvas draws as one piece in its layer and order; the sparkles join it there to show over it.
            _glowEffect.SortingLayerName = SortingLayers.UI;
            _glowEffect.SortingOrder = Node.GetComponentInParent<Canvas>()?.SortingOrder ?? 0;
            _glowEffect.StartColor = colour;
            _glowEffect.Play();
        }
    }
}
