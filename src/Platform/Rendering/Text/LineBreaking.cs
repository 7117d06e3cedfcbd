namespace Volkara.Platform.Rendering.Text;

/// <summary>
/// Where a line may break. Latin text breaks after spaces; Japanese and Chinese have no spaces, so a
/// break may fall between any two of their characters, except before closing punctuation and small
/// kana or after opening brackets (the usual kinsoku rules, kept short).
/// </summary>
internal static class LineBreaking
{
    private const string NoLineStart = "、。，．・：；？！ー」』）】〉》〕｝］゛゜ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ,.!?;:)]}…";
    private const string NoLineEnd = "「『（【〈《〔｛［([{";

    public static bool IsWideScript(int codepoint) =>
        codepoint is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;

    /// <summary>Whether a line may end between <paramref name="previous"/> and <paramref name="next"/> (neither a space).</summary>
    public static bool CanBreakBetween(int previous, int next)
    {
        if (!IsWideScript(previous) && !IsWideScript(next))
            return false;
        return !Contains(NoLineStart, next) && !Contains(NoLineEnd, previous);
    }

    private static bool Contains(string set, int codepoint) => codepoint <= char.MaxValue && set.Contains((char)codepoint);
}
