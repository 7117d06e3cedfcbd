using Microsoft.Xna.Framework;

/// <summary>One look of the field: its background and the tint of its walls and pipe.</summary>
internal sealed record StageLook(int stage, Color wallTint, Color pipeTint)
{
    public static readonly IReadOnlyList<StageLook> All =
    [
        new(1, new Color(255, 240, 220), new Color(120, 200, 255)),
        new(2, new Color(220, 255, 220), new Color(255, 190, 120)),
        new(3, new Color(225, 225, 255), new Color(200, 140, 255)),
    ];
}
