/*
 * Paints what lies behind the creature: aura, wings and tail. Draw calls them in that order before
 * it fills the body, so the body hides the wing and tail roots, which start inside its outline.
 * They place themselves from the body path's bounds, in design box units, and the outline widths
 * need _line, which Draw sets first. The stage at which a part first appears is decided in Draw,
 * not here.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;

namespace Volkara.Game.Art.Characters;

internal sealed partial class CreaturePainter
{
    /// <summary>
    /// Stage 3 gets the fainter disc alone; stage 4 gets a stronger one and four sparkles at fixed
    /// offsets from its centre.
    /// </summary>
    private void DrawAura(SKCanvas canvas, SKRect b)
    {
        var centre = new SKPoint(b.MidX, b.MidY - 4f);
        ArtBrush.GlowDisc(canvas, centre, 52f, ArtColour.Alpha(_colours.Back, _stage == 4 ? 0.95f : 0.55f), 0.45f);
        if (_stage < 4)
            return;
        foreach (var (x, y, r) in new[] { (-40f, -30f, 5f), (42f, -22f, 4f), (-44f, 18f, 3.5f), (40f, 30f, 4.5f) })
            ArtBrush.Sparkle(canvas, new SKPoint(centre.X + x, centre.Y + y), r, SKColors.White);
    }

    private void DrawWings(SKCanvas canvas, SKRect b)
    {
        var big = _stage == 4 ? 1.25f : 0.9f;
        var membrane = ArtColour.Mix(_colours.Back, _colours.Frame, 0.35f);
        foreach (var side in new[] { -1f, 1f })
        {
            var rootX = b.MidX + side * b.Width * 0.3f;
            var rootY = b.Top + b.Height * 0.42f;
            using var wing = WingPath(rootX, rootY, side, big);
            ArtBrush.Sticker(canvas, wing, membrane, _line, rim: 0.04f, gloss: 0.35f);
        }
    }

    /// <summary>
    /// Builds one wing outward from its root at (x, y). The caller disposes the path.
    /// </summary>
    private SKPath WingPath(float x, float y, float side, float big)
    {
        // Multiplying by side mirrors the x offsets, so one set of numbers serves both wings: with
        // a size of 0.9, X(28) is 25.2 to the left or right of the root.
        float X(float dx) => x + side * dx * big;
        float Y(float dy) => y + dy * big;
        var path = new SKPath();
        switch (_traits.Wings)
        {
            case CreatureWings.Bat:
                path.MoveTo(X(0f), Y(-4f));
                path.LineTo(X(22f), Y(-20f));
                path.QuadTo(X(24f), Y(-4f), X(28f), Y(4f));
                path.QuadTo(X(20f), Y(2f), X(18f), Y(10f));
                path.QuadTo(X(10f), Y(6f), X(4f), Y(12f));
                break;
            case CreatureWings.Feather:
                path.MoveTo(X(0f), Y(-6f));
                path.CubicTo(X(14f), Y(-24f), X(30f), Y(-20f), X(30f), Y(-12f));
                path.QuadTo(X(26f), Y(-6f), X(28f), Y(0f));
                path.QuadTo(X(22f), Y(2f), X(22f), Y(8f));
                path.QuadTo(X(14f), Y(8f), X(10f), Y(14f));
                break;
            default:
                // An oval is placed by its left edge, so the left wing starts a full width out, at
                // X(26), and ends at the root. The two ovals overlap slightly in height, which
                // lets the union join them into one shape.
                path.AddOval(SKRect.Create(side < 0 ? X(26f) : X(0f), Y(-22f), 26f * big, 20f * big));
                path.AddOval(SKRect.Create(side < 0 ? X(18f) : X(0f), Y(-4f), 18f * big, 14f * big));
                return ArtShapes.Union(path, new SKPath());
        }
        path.Close();
        return path;
    }

    /// <summary>
    /// A species with no tail matches neither case and draws nothing.
    /// </summary>
    private void DrawTail(SKCanvas canvas, SKRect b)
    {
        var x = b.Right - 4f;
        var y = b.Bottom - b.Height * 0.28f;
        switch (_traits.Tail)
        {
            case CreatureTail.Curl:
                {
                    using var tail = new SKPath();
                    // The stroke begins 10 units inside the right bound, where the body painted
                    // later covers its end.
                    tail.MoveTo(x - 6f, y);
                    tail.CubicTo(x + 16f, y + 4f, x + 18f, y - 16f, x + 8f, y - 16f);
                    tail.CubicTo(x + 2f, y - 16f, x + 2f, y - 8f, x + 8f, y - 8f);
                    ArtBrush.OutlinedStroke(canvas, tail, 5f, _colours.Body, _line * 0.7f);
                    break;
                }
            case CreatureTail.Tuft:
                {
                    using var tail = ArtShapes.Rotated(ArtShapes.Flame(SKRect.Create(x - 2f, y - 20f, 16f, 20f)), 30f, x, y);
                    ArtBrush.Sticker(canvas, tail, Accent, _line, rim: 0f, gloss: 0.3f);
                    break;
                }
        }
    }
}
