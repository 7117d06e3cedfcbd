using Microsoft.Xna.Framework;

/// <summary>One look of the field: its background, castle and the tint of its walls and pipe (meadow, desert, ice, volcano, night).</summary>
internal sealed record StageLook(int stage, Color wallTint, Color pipeTint)
{
    public static readonly IReadOnlyList<StageLook> All =
    [
        new(1, new Color(255, 240, 220), new Color(120, 200, 255)),
        new(2, new Color(255, 236, 205), new Color(110, 215, 195)),
        new(3, new Color(225, 240, 255), new Color(140, 220, 255)),
        new(4, new Color(255, 200, 180), new Color(255, 130, 90)),
        new(5, new Color(210, 200, 255), new Color(180, 255, 120)),
    ];
}
