/*
 * Draws the drifting decorations and the level-map buttons. Register calls RegisterDecorations and
 * then RegisterLevelButtons; the first fills the decoration names by position, and the second
 * makes three button states through one shared method plus a glowing ring. Clouds and glows go
 * straight to the atlas, while the islet and the buttons are registered with a shadow. Since the
 * button states share size and geometry, one can replace another without moving.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Art.Shared;

internal static partial class StageArt
{
    /// <summary>
    /// Size of the three button states; the ring's 200 px picture is 25 px larger on each side.
    /// </summary>
    private const int LevelButtonSize = 150;

    private static void RegisterDecorations(ArtAtlas atlas)
    {
        // Names are used by position, so ArtNames.Decorations needs at least four entries in this
        // order: large cloud, small cloud, islet, sparkle. The 4 px margin keeps the cloud's edge
        // stroke inside the picture.
        atlas.Register(ArtNames.Decorations[0], 240, 130, (canvas, b) => DrawCloud(canvas, SKRect.Inflate(b, -4f, -4f)));
        atlas.Register(ArtNames.Decorations[1], 180, 100, (canvas, b) => DrawCloud(canvas, SKRect.Inflate(b, -4f, -4f)));
        ArtRegistration.Shadowed(atlas, ArtNames.Decorations[2], 200, 170, (canvas, r) =>
        {
            // The rock's flat top lies at 0.4 + 0.2 × 0.6 = 52% of the height. The grass oval
            // spans 38 to 62% and is painted over it, so the straight edge is hidden.
            using (var rock = ArtShapes.Rounded(ArtShapes.Polygon(Box(r, 0f, 0.4f, 1f, 0.6f), (0f, 0.2f), (1f, 0.2f), (0.7f, 0.7f), (0.5f, 1f), (0.3f, 0.7f)), 10f))
                ArtBrush.Sticker(canvas, rock, new SKColor(0xA8, 0x6A, 0x48), ArtStyle.Outline, rim: 0.06f, gloss: 0f);
            // Takes the first stage's ground colour, so StageTheme.All must not be empty.
            using (var grass = ArtShapes.Oval(Box(r, 0f, 0.38f, 1f, 0.24f)))
                ArtBrush.Sticker(canvas, grass, StageTheme.All[0].Ground, ArtStyle.Outline, rim: 0.2f, gloss: 0.3f);
            using (var tree = ArtShapes.Circle(new SKPoint(r.Left + r.Width * 0.6f, r.Top + r.Height * 0.22f), r.Width * 0.2f))
                ArtBrush.Sticker(canvas, tree, new SKColor(0x4E, 0xB8, 0x5A), ArtStyle.Outline, rim: 0.1f, gloss: 0.4f);
        });
        atlas.Register(ArtNames.Decorations[3], 64, 64, (canvas, b) =>
        {
            // The radius is half the picture, so the glow just reaches the edges; the sparkle
            // stays 6 px short of them.
            ArtBrush.GlowDisc(canvas, new SKPoint(b.MidX, b.MidY), 32f, ArtColour.Alpha(SKColors.White, 0.5f), 0.1f);
            ArtBrush.Sparkle(canvas, new SKPoint(b.MidX, b.MidY), 26f, SKColors.White);
        });
    }

    private static void DrawCloud(SKCanvas canvas, SKRect r)
    {
        using var cloud = ArtShapes.Cloud(r);
        using (var fill = ArtBrush.VerticalGradient(r, SKColors.White, SKColors.White, new SKColor(0xDC, 0xEC, 0xFF)))
            canvas.DrawPath(cloud, fill);
        // A soft blue edge instead of the dark outline lets the clouds recede.
        using var edge = ArtBrush.Stroke(ArtColour.Alpha(new SKColor(0x9C, 0xBE, 0xE8), 0.8f), 3f);
        canvas.DrawPath(cloud, edge);
    }

    private static void RegisterLevelButtons(ArtAtlas atlas)
    {
        LevelButton(atlas, ArtNames.LevelButtonLocked, ArtPalette.Grey, withLock: true);
        LevelButton(atlas, ArtNames.LevelButtonFocused, ArtPalette.Orange, withLock: false);
        LevelButton(atlas, ArtNames.LevelButtonCleared, ArtPalette.Green, withLock: false);
        atlas.Register(ArtNames.LevelButtonFocus, 200, 200, (canvas, b) =>
        {
            var centre = new SKPoint(b.MidX, b.MidY);
            // With a radius of 100 px, the stops mean clear up to 60 px, brightest at 72 and faded
            // out at 100. A button is at most 75 px in radius, so when centred on the ring it
            // leaves the outer glow visible around it.
            using var ring = ArtBrush.RadialGradient(centre, 100f,
                [SKColors.Transparent, SKColors.Transparent, ArtColour.Alpha(ArtPalette.Yellow, 0.95f), ArtColour.Alpha(ArtPalette.Yellow, 0.3f), SKColors.Transparent],
                [0f, 0.6f, 0.72f, 0.84f, 1f]);
            canvas.DrawCircle(centre, 100f, ring);
        });
    }

    private static void LevelButton(ArtAtlas atlas, string name, SKColor colour, bool withLock)
    {
        ArtRegistration.Shadowed(atlas, name, LevelButtonSize, LevelButtonSize, (canvas, r) =>
        {
            var centre = new SKPoint(r.MidX, r.MidY);
            var radius = MathF.Min(r.Width, r.Height) / 2f;
            // The light disc is full size and the coloured face covers 80% of its radius, leaving
            // a pale rim a fifth of the radius wide.
            using (var outer = ArtShapes.Circle(centre, radius))
                ArtBrush.Sticker(canvas, outer, ArtColour.Lighten(colour, 0.5f), ArtStyle.Outline, rim: 0.06f, gloss: 0f);
            using (var face = ArtShapes.Circle(centre, radius * 0.8f))
                ArtBrush.Sticker(canvas, face, colour, ArtStyle.OutlineSmall, rim: 0.1f, gloss: 0.5f);
            // The flag only adds a dark veil over the face; the rim keeps its brightness and no
            // padlock is painted here.
            if (!withLock)
                return;
            using var shade = ArtBrush.Fill(ArtColour.Alpha(ArtPalette.Outline, 0.25f));
            canvas.DrawCircle(centre, radius * 0.8f, shade);
        });
    }
}
