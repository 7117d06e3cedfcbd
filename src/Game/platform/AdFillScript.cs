/// <summary>
/// Which simulated ad loads fill: one entry per load in order, "ok" or "fail"; after the last entry the
/// last one holds for every further load, so "fail,fail,ok" fails twice and then always fills.
/// </summary>
public sealed class AdFillScript
{
    private readonly bool[] _fills;

    private AdFillScript(bool[] fills)
    {
        _fills = fills;
    }

    public string Text => string.Join(",", _fills.Select(fill => fill ? "ok" : "fail"));

    /// <exception cref="FormatException">An entry other than ok or fail.</exception>
    public static AdFillScript Parse(string text)
    {
        var entries = text.Split(',', StringSplitOptions.TrimEntries);
        var fills = new bool[entries.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            fills[i] = entries[i].ToLowerInvariant() switch
            {
                "ok" => true,
                "fail" => false,
                _ => throw new FormatException("is not ok, fail or a list of them such as fail,fail,ok"),
            };
        }
        return new AdFillScript(fills);
    }

    /// <summary>Whether load number <paramref name="loadIndex"/> (from 0) fills.</summary>
    public bool Fills(int loadIndex) => _fills[Math.Clamp(loadIndex, 0, _fills.Length - 1)];
}
