namespace Volkara.Platform.Rendering;

/// <summary>
/// The drawing layers, back to front. A renderer names its layer; within a layer its order decides,
/// then the order renderers were enabled in. Unknown names draw in "Default" so a typo still shows.
/// </summary>
public static class SortingLayers
{
    public const string Background = "Background";
    public const string Default = "Default";
    public const string Unit = "Unit";
    public const string Top = "Top";
    public const string UI = "UI";

    public static IReadOnlyList<string> Names { get; } = [Background, Default, Unit, Top, UI];

    public static int IndexOf(string? name)
    {
        for (var i = 0; i < Names.Count; i++)
        {
            if (Names[i] == name)
                return i;
        }
        return 1;
    }
}
