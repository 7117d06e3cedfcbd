namespace Volkara.Platform.Rendering.Text;

/// <summary>Vertical metrics of one font at one size, in pixels: ascent above the baseline, descent below it (negative), and the line advance.</summary>
public readonly record struct FontMetrics(int Ascent, int Descent, int LineHeight);
