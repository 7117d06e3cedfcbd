public static partial class AbTests
{
    /// <summary>One A/B test as the system service draws it: its slot, its name and its variants (a repeated variant is drawn more often).</summary>
    public sealed record AbTestEntry(int index, string prefix, IReadOnlyList<string> values)
    {
        public static AbTestEntry CreateBool(int index, string prefix) => new(index, prefix, ["on", "off"]);
    }
}
