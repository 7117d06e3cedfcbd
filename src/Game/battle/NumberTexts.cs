using System.Globalization;
using Volkara.Platform.Rendering.Text;

/// <summary>
/// Shows the numbers a battle changes many times a frame (damage, wave damage, bounce counts) without a
/// string per change: each is formatted into a buffer on the stack and copied into the text's own layout.
/// </summary>
internal static class NumberTexts
{
    /// <summary>Room for any long with a sign or a short prefix.</summary>
    private const int MaxLength = 24;

    /// <summary>Shows <paramref name="value"/> in invariant digits after <paramref name="prefix"/> (at most a few characters).</summary>
    public static void Show(TextRenderer text, long value, ReadOnlySpan<char> prefix = default)
    {
        Span<char> chars = stackalloc char[MaxLength];
        prefix.CopyTo(chars);
        value.TryFormat(chars[prefix.Length..], out var digits, default, CultureInfo.InvariantCulture);
        text.SetText(chars[..(prefix.Length + digits)]);
    }
}
