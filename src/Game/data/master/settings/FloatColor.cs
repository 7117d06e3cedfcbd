using System.Globalization;
using Microsoft.Xna.Framework;

/// <summary>
/// An RGBA colour of four floats from 0 to 1, as the tables and the tuning record author them. Drawing code
/// converts it with <see cref="ToColor"/>.
/// </summary>
public readonly record struct FloatColor(float r, float g, float b, float a)
{
    public static readonly FloatColor white = new(1, 1, 1, 1);

    public Color ToColor() => new(r, g, b, a);

    /// <summary>
    /// Reads an HTML colour text: "#" and 3, 4, 6 or 8 hexadecimal digits (RGB, RGBA, RRGGBB, RRGGBBAA);
    /// the alpha is 1 when absent. Colour names are not accepted.
    /// </summary>
    public static bool TryParseHtml(string text, out FloatColor color)
    {
        color = default;
        if (text.Length < 2 || text[0] != '#')
            return false;
        var hex = text.AsSpan(1);
        if (hex.Length is not (3 or 4 or 6 or 8))
            return false;
        foreach (var c in hex)
        {
            if (!char.IsAsciiHexDigit(c))
                return false;
        }
        var perChannel = hex.Length <= 4 ? 1 : 2;
        var channels = new float[] { 1, 1, 1, 1 };
        for (var i = 0; i < hex.Length / perChannel; i++)
        {
            var value = int.Parse(hex.Slice(i * perChannel, perChannel), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
            channels[i] = (perChannel == 1 ? value * 17 : value) / 255f;
        }
        color = new FloatColor(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    public FloatColor Lerp(FloatColor to, float t) =>
        new(r + (to.r - r) * t, g + (to.g - g) * t, b + (to.b - b) * t, a + (to.a - a) * t);
}
