using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;

public partial class Level
{
    /// <summary>A number that pops where a hit landed, in the colour of the hitting type (castle hits, type None, in the normal colour).</summary>
    public void ShowDamageNumber(Vector3 position, int damage, CharaBall.Type type, bool bigText) => _effects.ShowDamageNumber(position, damage, type, bigText);

    /// <summary>A short effect of the template at a field point, hidden until the caller shows it (which plays it).</summary>
    public Node? TakeEffect(string template, Vector3 position) => _effects.TakeEffect(template, position);

    /// <summary>Shows a short effect of the template at a field point.</summary>
    public void PlayEffect(string template, Vector3 position) => _effects.PlayEffect(template, position);

    /// <summary>Introduces a character with its description, once per battle.</summary>
    public void ShowCharaDescription(int charaId, Sprite? icon) => _effects.ShowCharaDescription(charaId, icon);

    public void PlayAttackSound() => _effects.PlayAttackSound();
}
