/*
 * Registers the boss drawings with the atlas and holds helpers for building their parts. Register
 * pairs names with drawing methods by index. Horn and GlowEyes take positions as fractions of the
 * target rectangle, which At and Box turn into canvas coordinates, so the shapes follow the
 * rectangle's size.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Art.Shared;

/// <summary>
/// The bosses at 320 px with their hit flashes: a crowned king slime, a horned dragon, a demon and a
/// stone giant. Larger than any monster, with the heavy outline, horns or crowns and glowing eyes.
/// </summary>
internal static partial class BossArt
{
    public const int Size = 320;

    public static void Register(ArtAtlas atlas)
    {
        // The order must match ArtNames.BossKinds, since index i picks both the name and the
        // drawing; swapping two entries here would put one boss's picture under another's name.
        Action<SKCanvas, SKRect>[] drawings = [DrawKingSlime, DrawDragon, DrawDemon, DrawGolemKing];
        for (var i = 0; i < drawings.Length; i++)
            ArtRegistration.WithFlash(atlas, ArtNames.Boss(ArtNames.BossKinds[i]), Size, Size, drawings[i]);
    }

    private static SKPoint At(SKRect r, float x, float y) => new(r.Left + x * r.Width, r.Top + y * r.Height);

    private static SKRect Box(SKRect r, float x, float y, float w, float h) => SKRect.Create(r.Left + x * r.Width, r.Top + y * r.Height, w * r.Width, h * r.Height);

    private static void Horn(SKCanvas canvas, SKRect r, float x, float y, float w, float h, bool left, SKColor colour)
    {
        using var horn = new SKPath();
        // Mirrors the horn within the same span: with x = 0.2 and w = 0.1, f = 1 gives 0.3 on the
        // left and 0.2 on the right.
        float X(float f) => left ? x + f * w : x + w - f * w;
        horn.MoveTo(At(r, X(0.2f), y + h));
        horn.QuadTo(At(r, X(-0.1f), y + h * 0.3f), At(r, X(0.05f), y));
        horn.QuadTo(At(r, X(0.6f), y + h * 0.4f), At(r, X(1f), y + h));
        horn.Close();
        ArtBrush.Sticker(canvas, horn, colour, ArtStyle.Outline, rim: 0.12f, gloss: 0.3f);
    }

    private static void GlowEyes(SKCanvas canvas, SKRect r, float y, float spacing, float w, float h, SKColor colour)
    {
        foreach (var x in new[] { 0.5f - spacing, 0.5f + spacing })
        {
            var left = x < 0.5f;
            // The two polygons are mirror images whose top edge falls towards the middle of the
            // face, giving a scowl.
            using var eye = ArtShapes.Polygon(Box(r, x - w / 2f, y - h / 2f, w, h), left ? [(0f, 0f), (1f, 0.4f), (0.85f, 1f), (0.1f, 0.8f)] : [(1f, 0f), (0f, 0.4f), (0.15f, 1f), (0.9f, 0.8f)]);
            ArtBrush.Glow(canvas, eye, colour, 6f);
            using (var fill = ArtBrush.Fill(ArtColour.Lighten(colour, 0.4f)))
                canvas.DrawPath(eye, fill);
            ArtBrush.Outline(canvas, eye, ArtStyle.OutlineSmall);
        }
    }
}
