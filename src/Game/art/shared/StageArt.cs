/*
 * Builds the floating-island picture for each stage theme and starts the registration of the
 * decorations and level buttons. Register gives each theme a callback to DrawIsland, which paints
 * the rock, then the grass, then the landmark the theme names. Box is the common measure for the
 * island and its landmarks: it places parts as shares of a rectangle, so they scale with the
 * picture.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Art.Shared;

/// <summary>
/// Stage-select pictures: a floating island per stage look with its landmark (castle, pyramid, ice
/// crystals, volcano, haunted tower), the drifting decorations behind the pager and the level-map buttons.
/// </summary>
internal static partial class StageArt
{
    public static void Register(ArtAtlas atlas)
    {
        for (var i = 0; i < StageTheme.All.Count; i++)
        {
            // A local copy per round lets each callback keep its own theme. Picture names count
            // from 1, so theme 0 becomes StageIcon(1).
            var theme = StageTheme.All[i];
            ArtRegistration.Shadowed(atlas, ArtNames.StageIcon(i + 1), 420, 360, (canvas, r) => DrawIsland(canvas, r, theme));
        }
        RegisterDecorations(atlas);
        RegisterLevelButtons(atlas);
    }

    /// <summary>
    /// Position and size are shares of r. In a 420 by 360 area starting at zero, (0.2, 0.02, 0.6,
    /// 0.62) gives left 84, top 7.2, width 252 and height 223.2. Values outside 0 to 1 reach past
    /// the rectangle, as the volcano's foot does.
    /// </summary>
    private static SKRect Box(SKRect r, float x, float y, float w, float h) => SKRect.Create(r.Left + x * r.Width, r.Top + y * r.Height, w * r.Width, h * r.Height);

    private static void DrawIsland(SKCanvas canvas, SKRect r, StageTheme theme)
    {
        var top = Box(r, 0.04f, 0.5f, 0.92f, 0.22f);
        using (var rock = new SKPath())
        {
            // The rock's straight top runs through the middle of the grass oval, which is painted
            // later and hides it. The lower points form a jagged underside with its tip slightly
            // right of centre.
            rock.MoveTo(top.Left, top.MidY);
            rock.LineTo(top.Right, top.MidY);
            rock.LineTo(top.Right - top.Width * 0.1f, r.Top + r.Height * 0.8f);
            rock.LineTo(r.MidX + r.Width * 0.18f, r.Top + r.Height * 0.86f);
            rock.LineTo(r.MidX + r.Width * 0.04f, r.Bottom);
            rock.LineTo(r.MidX - r.Width * 0.12f, r.Top + r.Height * 0.88f);
            rock.LineTo(top.Left + top.Width * 0.12f, r.Top + r.Height * 0.8f);
            rock.Close();
            using var rounded = ArtShapes.Rounded(rock, 14f);
            var earth = theme.Landmark == StageLandmark.Crystal ? new SKColor(0x8E, 0xA8, 0xD8) : new SKColor(0xA8, 0x6A, 0x48);
            ArtBrush.Sticker(canvas, rounded, earth, ArtStyle.Outline, rim: 0.08f, gloss: 0f);
        }
        using (var grass = ArtShapes.Oval(top))
            ArtBrush.Sticker(canvas, grass, theme.Ground, ArtStyle.Outline, rim: 0.2f, gloss: 0.3f);
        // Ends at 64% of the height. Landmarks stand at 92 to 94% of this box, which is 59 to 60%
        // of the picture, close to the grass's middle at 61%.
        var stage = Box(r, 0.2f, 0.02f, 0.6f, 0.62f);
        switch (theme.Landmark)
        {
            case StageLandmark.Castle:
                DrawMiniCastle(canvas, stage);
                break;
            case StageLandmark.Pyramid:
                DrawPyramid(canvas, stage, theme);
                break;
            case StageLandmark.Crystal:
                DrawCrystals(canvas, stage, theme);
                break;
            case StageLandmark.Volcano:
                DrawVolcano(canvas, stage, theme);
                break;
            // Any landmark without its own case gets the tower, so a new kind needs a case here to
            // look different.
            default:
                DrawTower(canvas, stage, theme);
                break;
        }
    }
}
