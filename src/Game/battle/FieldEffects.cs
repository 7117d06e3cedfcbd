using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;

/// <summary>
/// What the field shows around the fight: damage numbers, short effects from a pool, the cages that free
/// balls with the introduction of the characters they bring, and the paced hit sound.
/// </summary>
public sealed class FieldEffects
{
    private const int GoldCageBallsMin = 3;
    private const int GoldCageBallsMaxExclusive = 6;

    private readonly Level _level;
    private readonly List<int> _showedDescriptionList = new();
    private DamageNumbers? _damageNumbers;
    private BattleEffectPool? _effectPool;
    private float _hitSoundTimer;

    public FieldEffects(Level level) => _level = level;

    /// <summary>Advances the pace of the hit sound.</summary>
    public void Update(float deltaTime) => _hitSoundTimer += deltaTime;

    /// <summary>A number that pops where a hit landed, in the colour of the hitting type (castle hits, type None, in the normal colour).</summary>
    public void ShowDamageNumber(Vector3 position, int damage, CharaBall.Type type, bool bigText)
    {
        _damageNumbers ??= new DamageNumbers(_level.parts.damageNumberRoot, _level.Runtime, _level.gameSettings.damageNumberPerfab);
        _damageNumbers.Show(position, damage, _level.gameSettings.GetColor(type).ToColor(), bigText);
    }

    /// <summary>A short effect of the template at a field point, hidden until the caller shows it (which plays it).</summary>
    public Node? TakeEffect(string template, Vector3 position)
    {
        _effectPool ??= new BattleEffectPool(_level.Runtime, _level.parts.damageNumberRoot);
        return _effectPool.Take(template, position);
    }

    /// <summary>Shows a short effect of the template at a field point.</summary>
    public void PlayEffect(string template, Vector3 position) => TakeEffect(template, position)?.SetActive(true);

    /// <summary>Introduces a character with its description, once per battle.</summary>
    public void ShowCharaDescription(int charaId, Sprite? icon)
    {
        if (_showedDescriptionList.Contains(charaId))
            return;
        _showedDescriptionList.Add(charaId);
        _level.gameManager.charaDescriptionPanel?.ShowPanel(charaId, icon);
    }

    /// <summary>A ball freed from a cage is the moment a character joins the field, so that is when it is introduced.</summary>
    private void IntroduceFreedBall(CharaBall ball)
    {
        var chara = _level.services.masterData.chara.Get(ball.charaId);
        var icon = chara == null ? null : _level.Runtime.GetService<ArtAtlas>()?.Get(chara.GetCharaLevelIconName(ball.mergeLevel, _level.rules.charaMaxStage));
        ShowCharaDescription(ball.charaId, icon);
    }

    /// <summary>
    /// The cage a freed ball bursts from: it pops up where the enemy died, then floats up and fades.
    /// Returns how long it shows, which the freed balls wait before they fly.
    /// </summary>
    private float ShowCage(Vector3 position, bool normal)
    {
        var settings = _level.gameSettings;
        var node = _level.Runtime.Instantiate(settings.cagePrefab, _level.parts.enemyRoot);
        var sprite = node?.GetComponent<SpriteRenderer>();
        if (sprite == null)
            return 0f;
        node!.Position = position;
        sprite.Sprite = _level.Runtime.GetService<ArtAtlas>()?.Get(normal ? settings.normalCage : settings.goldCage) ?? sprite.Sprite;
        var scale = node.LocalScale;
        node.LocalScale = Vector3.Zero;
        var tweens = _level.Runtime.Tweens();
        var cage = tweens.Sequence()
            .AppendInterval(0.1f)
            .Append(node.TweenScale(scale, 0.3f).SetEase(Ease.OutBack))
            .AppendInterval(0.1f)
            .Append(tweens.To(() => sprite.Color.A / 255f, alpha => sprite.Color = new Color(sprite.Color, alpha), 0f, 0.5f).SetEase(Ease.InCubic))
            .Join(node.TweenPositionY(position.Y + 0.5f, 0.4f).SetEase(Ease.InCubic))
            .AppendCallback(() => _level.Runtime.Destroy(node))
            .SetLink(node);
        return cage.Duration;
    }

    public void FreeCagedBalls(EnemyBase enemy)
    {
        var random = _level.services.random;
        var normal = !enemy.isBonus || random.Range(0, 100) >= 40;
        var count = normal ? 1 : random.Range(GoldCageBallsMin, GoldCageBallsMaxExclusive);
        var charas = _level.userData.currentCharas;
        if (charas.Length == 0)
            return;
        var cageDuration = ShowCage(enemy.Node.Position, normal);
        for (var i = 0; i < count; i++)
        {
            var mergeLevel = enemy.isBonus && random.Range(0, 100) < 30 ? 2 : 1;
            var chara = charas[random.Range(0, charas.Length)];
            if (_level.rules.useCharaInherit)
                mergeLevel = Math.Max(chara.inheritedMergeLevel - 2, 1);
            var ball = _level.roster.CreateBall(enemy.Node.Position, chara.charaId, mergeLevel);
            if (ball == null)
                continue;
            _level.roster.attackingList.Add(ball);
            _level.volley.waitBallCount += 1;
            ball.Get(_level.gameSettings.shotForce * 0.8f, i, cageDuration);
            IntroduceFreedBall(ball);
        }
    }

    public void PlayAttackSound()
    {
        var settings = _level.gameSettings;
        if (_hitSoundTimer < settings.hitSoundInterval || settings.hitSounds.Length == 0)
            return;
        _hitSoundTimer = 0f;
        var random = _level.services.random;
        _level.services.PlaySound(settings.hitSounds[random.Range(0, settings.hitSounds.Length)], random.Range(settings.hitSoundPitchRange.X, settings.hitSoundPitchRange.Y), false);
    }
}
