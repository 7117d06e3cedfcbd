using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;

/// <summary>
/// The displays an enemy or boss template carries around its body: the hit-point bar with its number, the
/// boss's trailing bar and wave damage, and the rainbow enemy's glow and twinkles. Sizes are in the unit's local units.
/// </summary>
internal static class UnitDisplays
{
    private const float BarHeight = 0.36f;
    private const float FillInset = 0.08f;
    private static readonly Color Trail = new(255, 236, 160);

    /// <summary>Adds them and hands the optional ones to the enemy; returns the hit-point number.</summary>
    public static TextRenderer Add(FieldArt art, Node unit, EnemyBase enemy, bool boss)
    {
        // Rows stand half a unit apart with every other row shifted half a column, so an enemy's bar sits
        // over its own lower body, narrow enough to stay off the heads of the two enemies of the next row.
        var (hp, gauge) = boss ? Bar(art, unit, new Vector2(0, -0.62f), 1.9f, "Red", trail: true)
            : Bar(art, unit, new Vector2(0, -0.34f), 0.86f, "Red", trail: false, height: 0.32f);
        var waveDamage = boss ? art.Text(unit, "WaveDamage", new Vector2(0, 0.78f), 0.42f, new Color(255, 110, 90), SortingLayers.Top, 4) : null;
        var glow = art.Sprite(unit, "RainbowGlow", ArtNames.EnemyRainbowGlow, Vector2.Zero, new Vector2(2f), SortingLayers.Unit, -1);
        var twinkles = EffectPresets.Aura(Color.White, 0.55f, 1f);
        twinkles.SetParent(unit, worldPositionStays: false);
        enemy.SetDisplays(gauge, waveDamage, twinkles, glow);
        return hp;
    }

    /// <summary>The castle's hit points on the launcher.</summary>
    public static (TextRenderer Text, FieldGauge Gauge) CastleBar(FieldArt art, Node shooter) =>
        Bar(art, shooter, new Vector2(0, 1.05f), 2.3f, "Green", trail: false);

    /// <summary>The glow round the launcher after a revive; it fills once round from the top.</summary>
    public static SpriteRenderer ReviveLight(FieldArt art, Node shooter)
    {
        var light = art.Sprite(shooter, "ReviveLight", ArtNames.FxRing, Vector2.Zero, new Vector2(1.9f), SortingLayers.Unit, 12);
        light.Color = new Color(150, 255, 170);
        return light;
    }

    private static (TextRenderer Text, FieldGauge Gauge) Bar(FieldArt art, Node parent, Vector2 position, float width, string fillColour, bool trail,
        float height = BarHeight)
    {
        var bar = new Node("HpBar", parent) { LocalPosition = new Vector3(position, 0) };
        Pill(art, bar, "Back", ArtNames.BarBack, width, height, 0);
        var inset = FillInset * height / BarHeight;
        var length = width - inset * 2;
        height -= inset * 2;
        var trailing = trail ? Pill(art, bar, "Trail", ArtNames.BarFill("Yellow"), length, height, 1) : null;
        trailing?.Color = Trail;
        var fill = Pill(art, bar, "Fill", ArtNames.BarFill(fillColour), length, height, 2);
        var gauge = bar.AddComponent<FieldGauge>();
        gauge.SetParts(fill, trailing, length, height);
        var text = art.Text(bar, "HpText", new Vector2(0, 0.02f), 0.3f, Color.White, SortingLayers.Top, 3);
        return (text, gauge);
    }

    private static SpriteRenderer Pill(FieldArt art, Node bar, string name, string sprite, float width, float height, int order)
    {
        var pill = art.Sprite(bar, name, sprite, Vector2.Zero, new Vector2(width, height), SortingLayers.Top, order);
        if (pill.Sprite is { } picture)
            pill.SliceScale = height / picture.PixelSize.Y;
        return pill;
    }
}
