using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering.Art.Packing;

/// <summary>Where each rectangle of a batch went: its page and its top-left corner there, and each page's size.</summary>
internal sealed record PagePlan(IReadOnlyList<PagePlacement> Placements, IReadOnlyList<Point> PageSizes);

internal readonly record struct PagePlacement(int Page, Point Position);
