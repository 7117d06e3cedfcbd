using System.Globalization;
using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering.Text;

/// <summary>
/// The colour tags of rich text: <c>&lt;color=#rrggbb&gt;</c>, <c>#rrggbbaa</c>, <c>#rgb</c> or a colour
/// name (quotes allowed), closed by <c>&lt;/color&gt;</c>. Anything else that starts with '&lt;' is
/// plain text, as a misspelt tag is easier to spot on screen than a silently lost one.
/// </summary>
internal static class RichTextTags
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    private static readonly (string Name, Color Color)[] Names =
    [
        ("white", Color.White), ("black", Color.Black), ("red", new Color(255, 0, 0)), ("green", new Color(0, 128, 0)),
        ("lime", new Color(0, 255, 0)), ("blue", new Color(0, 0, 255)), ("yellow", new Color(255, 255, 0)),
        ("cyan", new Color(0, 255, 255)), ("magenta", new Color(255, 0, 255)), ("orange", new Color(255, 165, 0)),
        ("purple", new Color(128, 0, 128)), ("grey", new Color(128, 128, 128)), ("gray", new Color(128, 128, 128)),
    ];

    /// <summary>Reads a tag at <paramref name="index"/> (a '&lt;'); returns its length, or 0 when there is no tag there.</summary>
    public static int Read(ReadOnlySpan<char> text, int index, out bool closing, out Color color)
    {
        closing = false;
        color = default;
        var rest = text[index..];
        if (rest.StartsWith(Close, StringComparison.OrdinalIgnoreCase))
        {
            closing = true;
            return Close.Length;
        }
        if (!rest.StartsWith(Open, StringComparison.OrdinalIgnoreCase))
            return 0;
        var end = rest.IndexOf('>');
        if (end < 0)
            return 0;
        var value = rest[Open.Length..end].Trim();
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
            value = value[1..^1];
        return TryParseColor(value, out color) ? end + 1 : 0;
    }

    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
            return TryParseHex(value[1..], out color);
        foreach (var (name, named) in Names)
        {
            if (value.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                color = named;
                return true;
            }
        }
        return false;
    }

    private static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
            return false;
        switch (hex.Length)
        {
            case 3:
                color = new Color((int)(v >> 8 & 0xF) * 17, (int)(v >> 4 & 0xF) * 17, (int)(v & 0xF) * 17);
                return true;
            case 6:
                color = new Color((int)(v >> 16 & 0xFF), (int)(v >> 8 & 0xFF), (int)(v & 0xFF));
                return true;
            case 8:
                color = new Color((int)(v >> 24 & 0xFF), (int)(v >> 16 & 0xFF), (int)(v >> 8 & 0xFF), (int)(v & 0xFF));
                return true;
            default:
                return false;
        }
    }
}
