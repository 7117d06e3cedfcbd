using SkiaSharp;

namespace Volkara.Game.Art.Characters;

/// <summary>
/// Default colours per character type, named as the game names its types. The game's own type table
/// decides what characters wear; these make the shared ball rings and stand in where no table is loaded.
/// </summary>
public static class TypeColourSchemes
{
    public static readonly IReadOnlyList<(string Type, CharaColours Colours)> All =
    [
        ("Normal", Scheme(0xD6ECFF, 0xFFFFFF, 0x6FB8FF, 0xEAF2FF)),
        ("Fire", Scheme(0xFFD2B8, 0xFFE27A, 0xFF6A3D, 0xFF4D3A)),
        ("Ice", Scheme(0xD4F6FF, 0xFFFFFF, 0x6EDCFF, 0x3CC8FF)),
        ("Thunder", Scheme(0xF1DBFF, 0xFFF27A, 0xB070FF, 0xC04CFF)),
        ("LaserCross", Scheme(0xFFF4C0, 0xFFFFFF, 0xFFD23F, 0xFFB800)),
        ("LaserHorizontal", Scheme(0xFFE9C2, 0xFFFFFF, 0xFFAE4A, 0xFF8F1C)),
        ("LaserVertical", Scheme(0xFFD6F2, 0xFFFFFF, 0xFF7BD0, 0xF04CC0)),
        ("LaserX", Scheme(0xE8D6FF, 0xFFFFFF, 0xD070FF, 0xA040FF)),
        ("MultiAttack", Scheme(0xC8FFF0, 0xFFFFFF, 0x3FE0B0, 0x14C8A0)),
    ];

    public static CharaColours For(string type)
    {
        foreach (var (name, colours) in All)
        {
            if (string.Equals(name, type, StringComparison.Ordinal))
                return colours;
        }
        return All[0].Colours;
    }

    private static CharaColours Scheme(uint back, uint light, uint body, uint frame) =>
        new(Rgb(back), Rgb(light), Rgb(body), Rgb(frame));

    private static SKColor Rgb(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
