using Microsoft.Xna.Framework;

public partial class Level
{
    private static readonly Color CastleHitColor = new(255, 80, 80);

    private DamageNumbers? _damageNumbers;

    /// <summary>A number that rises and fades where a hit landed, in the colour of the hitting type (castle hits in red).</summary>
    public void ShowDamageNumber(Vector3 position, int damage, CharaBall.Type type, bool bigText)
    {
        _damageNumbers ??= new DamageNumbers(parts.damageNumberRoot, Runtime);
        _damageNumbers.Show(position, damage, type == CharaBall.Type.None ? CastleHitColor : gameSettings.GetColor(type).ToColor(), bigText);
    }
}
