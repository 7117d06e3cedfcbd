using Microsoft.Xna.Framework;

public partial class Level
{
    private DamageNumbers? _damageNumbers;

    /// <summary>A number that pops where a hit landed, in the colour of the hitting type (castle hits, type None, in the normal colour).</summary>
    public void ShowDamageNumber(Vector3 position, int damage, CharaBall.Type type, bool bigText)
    {
        _damageNumbers ??= new DamageNumbers(parts.damageNumberRoot, Runtime, gameSettings.damageNumberPerfab);
        _damageNumbers.Show(position, damage, gameSettings.GetColor(type).ToColor(), bigText);
    }
}
