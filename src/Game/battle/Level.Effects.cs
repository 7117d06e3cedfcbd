using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

public partial class Level
{
    private BattleEffectPool? _effects;

    /// <summary>A short effect of the template at a field point, hidden until the caller shows it (which plays it).</summary>
    public Node? TakeEffect(string template, Vector3 position)
    {
        _effects ??= new BattleEffectPool(Runtime, parts.damageNumberRoot);
        return _effects.Take(template, position);
    }

    /// <summary>Shows a short effect of the template at a field point.</summary>
    public void PlayEffect(string template, Vector3 position) => TakeEffect(template, position)?.SetActive(true);
}
