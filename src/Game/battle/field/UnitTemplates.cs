/*
 * Assembles in code the node trees that the field's balls, enemies, bosses and bullets are made
 * from, each method returning a root node. A ball receives its sprites and texts through SetParts
 * on a component that BallOf picks by type. Enemy and Boss share Unit, which adds the collider,
 * EnemyBase and its displays; they then fetch that component and write their attack figures onto
 * it. Apart from constants and the attack table, the class keeps no state.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Runtime;

/// <summary>The ball, enemy, boss and bullet templates of the field.</summary>
internal static class UnitTemplates
{
    /// <summary>
    /// Applied to the unit's root, so its children shrink or grow with it: the 1.1 body sprite
    /// comes out 1.1 * 0.58 = 0.638 across for an enemy and 1.1 * 1.2 = 1.32 for a boss.
    /// </summary>
    public const float EnemyScale = 0.58f;
    public const float BossScale = 1.2f;
    /// <summary>
    /// Each kind's strike (melee) or shot (the shooters), before the bounce skill's tenfold. Shooters fire
    /// every turn from anywhere, so their shots are small; melee kinds strike once, at the castle.
    /// </summary>
    private static readonly Dictionary<string, (int attack, int bulletAttack)> KindAttacks = new()
    {
        ["Slime"] = (8, 0),
        ["Mushroom"] = (10, 0),
        ["Plant"] = (12, 0),
        ["Skull"] = (14, 0),
        ["Golem"] = (18, 0),
        ["Bomb"] = (22, 0),
        ["Bat"] = (10, 2),
        ["Ghost"] = (12, 3),
    };

    /// <summary>The boss's strike: the boss rule scales it by the level's attack ratio.</summary>
    public const int BossAttack = 100;

    /// <summary>Keeps the boss of a battle without the bounce skill (a switch that is on as shipped) at its strike of 40.</summary>
    public const float NormalBossAttackRatio = 0.4f;

    public static string EnemyName(string kind) => "Enemies/" + kind;

    public static string BossName(string kind) => "Bosses/" + kind;

    public const string BulletName = "Bullets/Orb";

    /// <summary>
    /// The type's name goes into both the template name and the ring sprite's name, so renaming an
    /// enum member changes both lookups.
    /// </summary>
    public static Node Ball(FieldArt art, CharaBall.Type type)
    {
        var node = new Node(Level.BallTemplatePrefix + type) { Layer = BattleLayers.BallLayer };
        node.AddComponent<CircleCollider2D>().Radius = PhysicsSimulator2D.BallRadius;
        var body = node.AddComponent<Rigidbody2D>();
        body.ConfigureAsBall();
        // Without this, collisions could spin the ball, and the icon and texts under it would turn
        // with it.
        body.Body.FreezeRotation = true;
        var ball = node.AddComponent(BallOf(type));
        var trail = node.AddComponent<TrailRenderer>();
        trail.Width = 0.26f;
        trail.Time = 0.25f;
        trail.SortingLayerName = SortingLayers.Unit;
        // Orders 12 to 14 within one layer put the ring over the icon and the level over both; the
        // bounce count goes into the Top layer instead.
        var frame = art.Sprite(node, "Frame", ArtNames.BallRingOf(type.ToString()), Vector2.Zero, new Vector2(0.42f), SortingLayers.Unit, 13);
        var icon = art.Sprite(node, "Icon", ArtNames.Ball, Vector2.Zero, new Vector2(0.34f), SortingLayers.Unit, 12);
        var levelText = art.Text(node, "LevelText", new Vector2(0.13f, -0.2f), 0.2f, Color.White, SortingLayers.Unit, 14);
        var bounceText = art.Text(node, "BounceCount", new Vector2(0, 0.28f), 0.18f, new Color(255, 240, 120), SortingLayers.Top, 3);
        ball.SetParts(frame, icon, levelText, bounceText, trail);
        return node;
    }

    /// <summary>The ball of a character type with its effects; types without their own (normal, ice) fire plain balls.</summary>
    private static CharaBall BallOf(CharaBall.Type type) => type switch
    {
        CharaBall.Type.Fire => new FireCharaBall { _hitEffectPrefab = BallEffectTemplates.FireHit },
        CharaBall.Type.Thunder => new ThunderCharaBall
        {
            _hitEffectPrefab = BallEffectTemplates.ThunderHit,
            _thunderEffectPrefab = BallEffectTemplates.ThunderBolt,
        },
        CharaBall.Type.LaserCross or CharaBall.Type.LaserHorizontal or CharaBall.Type.LaserVertical or CharaBall.Type.LaserX => new LaserCharaBall
        {
            _laserType = type,
            _laserLinePrefab = BallEffectTemplates.LaserLine(type),
            _hitEffect = BallEffectTemplates.LaserHit(type),
        },
        CharaBall.Type.MultiAttack => new MultiAttackCharaBall { _attackEffects = BallEffectTemplates.MultiAttackStrikes() },
        _ => new CharaBall(),
    };

    /// <summary>
    /// A kind missing from KindAttacks strikes for 10 + index * 2 and has no shot, so index 3 gives
    /// 16. For a listed kind the index has no effect.
    /// </summary>
    public static Node Enemy(FieldArt art, string kind, int index)
    {
        var sprite = ArtNames.Enemy(kind);
        var node = Unit(art, kind, sprite, EnemyScale, 0.5f, boss: false);
        var enemy = node.GetComponent<EnemyBase>()!;
        enemy._maxHp = 10;
        var (attack, bulletAttack) = KindAttacks.GetValueOrDefault(kind, (10 + index * 2, 0));
        enemy._attack = attack;
        // True for Bat (2) and Ghost (3); the other kinds keep the attack type and bullet fields
        // EnemyBase starts with. The bullet is given by name, not as a node.
        if (bulletAttack > 0)
        {
            enemy._attackType = EnemyBase.AttackType.Bullet;
            enemy._bulletPrefab = BulletName;
            enemy._bulletAttack = bulletAttack;
        }
        return node;
    }

    public static Node Boss(FieldArt art, string kind)
    {
        var node = Unit(art, kind, ArtNames.Boss(kind), BossScale, 0.5f, boss: true);
        var boss = node.GetComponent<EnemyBase>()!;
        boss._attack = BossAttack;
        boss._isRandomRotation = false;
        return node;
    }

    /// <summary>
    /// Without an atlas service the sprite is null, while the size and layer are still set.
    /// </summary>
    public static Node Bullet(FieldArt art)
    {
        var node = new Node("Bullet");
        var sprite = node.AddComponent<SpriteRenderer>();
        sprite.Sprite = art.runtime.GetService<ArtAtlas>()?.Get(ArtNames.BulletOrb);
        sprite.Size = new Vector2(0.35f);
        sprite.SortingLayerName = SortingLayers.Top;
        return node;
    }

    private static Node Unit(FieldArt art, string kind, string sprite, float scale, float radius, bool boss)
    {
        var node = new Node(kind) { Layer = BattleLayers.EnemyLayer, LocalScale = new Vector3(scale, scale, 1) };
        // The stored radius already includes the scale: 0.5 becomes 0.29 for an enemy and 0.6 for
        // a boss.
        node.AddComponent<CircleCollider2D>().Radius = radius * scale;
        var enemy = node.AddComponent<EnemyBase>();
        var frame = art.Sprite(node, "Frame", sprite, Vector2.Zero, new Vector2(1.1f), SortingLayers.Unit, 0);
        // Matches the body in size and place, one order above it, and stays invisible until its
        // colour is changed.
        var flash = art.Sprite(node, "Flash", ArtNames.Flash(sprite), Vector2.Zero, new Vector2(1.1f), SortingLayers.Unit, 1);
        flash.Color = Color.Transparent;
        var cage = art.Sprite(node, "HasBall", ArtNames.EnemyHasBall, new Vector2(0.38f, 0.38f), new Vector2(0.42f), SortingLayers.Unit, 2);
        var fire = art.Sprite(node, "Fire", ArtNames.FxFlame, new Vector2(0, 0.2f), new Vector2(0.9f), SortingLayers.Unit, 3);
        fire.Node.SetActive(false);
        var bonus = art.Sprite(node, "Bonus", ArtNames.FxSparkle, new Vector2(-0.38f, 0.38f), new Vector2(0.4f), SortingLayers.Unit, 2);
        // Runs after EnemyBase is added and before SetParts: it hands the gauge and glow to the
        // enemy itself and returns the hit-point text, which SetParts needs.
        var hp = UnitDisplays.Add(art, node, enemy, boss);
        enemy.SetParts(frame, flash, hp, cage.Node, fire.Node, bonus.Node);
        return node;
    }
}
