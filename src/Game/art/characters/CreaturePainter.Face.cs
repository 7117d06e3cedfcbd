/*
 * Paints the face and what sits on top of the head, after the body and its outline are done. Draw
 * calls the face at every stage, the tuft from stage 2 and the crown last at stage 4, so the crown
 * covers whatever it overlaps. Positions come from the body's bounds, and line widths are
 * fractions of _line.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;

namespace Volkara.Game.Art.Characters;

internal sealed partial class CreaturePainter
{
    private void DrawFace(SKCanvas canvas, SKRect b)
    {
        // The bean is lower and wider, so its smaller fraction keeps the eyes level with other
        // bodies: 34 + 52 × 0.44 is 56.9, against 56.8 for the round one.
        var eyeY = b.Top + b.Height * (_traits.Body == CreatureBody.Bean ? 0.44f : 0.48f);
        var spacing = b.Width * 0.2f;
        // The larger size offsets the baby's smaller scale: 13 × 0.84 is 10.9, close to 12 × 0.9,
        // or 10.8, at stage 2.
        var eye = _stage == 1 ? 13f : 12f;
        ArtFace.CuteEye(canvas, new SKPoint(b.MidX - spacing, eyeY), eye, _colours.Frame);
        ArtFace.CuteEye(canvas, new SKPoint(b.MidX + spacing, eyeY), eye, _colours.Frame);
        if (_stage >= 3)
        {
            using var brow = ArtBrush.Stroke(ArtPalette.Outline, _line * 0.7f);
            // The outer end is 2 units higher than the inner, so the brows slant down towards the
            // middle.
            canvas.DrawLine(b.MidX - spacing - 5f, eyeY - 11f, b.MidX - spacing + 4f, eyeY - 9f, brow);
            canvas.DrawLine(b.MidX + spacing + 5f, eyeY - 11f, b.MidX + spacing - 4f, eyeY - 9f, brow);
        }
        ArtFace.Blush(canvas, new SKPoint(b.MidX - spacing - 5f, eyeY + 10f), 10f);
        ArtFace.Blush(canvas, new SKPoint(b.MidX + spacing + 5f, eyeY + 10f), 10f);
        var mouth = new SKPoint(b.MidX, eyeY + 10f);
        var line = _line * 0.75f;
        switch (_traits.Mouth)
        {
            case CreatureMouth.Cat:
                ArtFace.CatMouth(canvas, mouth, 11f, line);
                break;
            case CreatureMouth.Fang:
                ArtFace.Smile(canvas, mouth, 11f, line);
                // The tooth is a downward triangle right of centre, drawn after the smile so that
                // it hangs over the mouth line.
                using (var fang = ArtShapes.Polygon(SKRect.Create(mouth.X + 1f, mouth.Y + 1.5f, 4f, 4.5f), (0f, 0f), (1f, 0f), (0.5f, 1f)))
                using (var white = ArtBrush.Fill(SKColors.White))
                {
                    canvas.DrawPath(fang, white);
                    ArtBrush.Outline(canvas, fang, line * 0.5f);
                }
                break;
            case CreatureMouth.Open:
                ArtFace.OpenMouth(canvas, new SKPoint(mouth.X, mouth.Y + 1f), 11f, line, fangs: false);
                break;
            default:
                ArtFace.Smile(canvas, mouth, 12f, line);
                break;
        }
    }

    private void DrawTuft(SKCanvas canvas, SKRect b)
    {
        // A sprout takes the tuft's place at every stage, a single horn only once horns are drawn.
        // A species with a single horn and no sprout thus has a tuft at stage 2 and loses it at
        // stage 3.
        if (_traits.Ears == CreatureEars.Sprout || _traits.Horns == CreatureHorns.Single && _stage >= 3)
            return;
        using var tuft = new SKPath();
        tuft.MoveTo(b.MidX - 7f, b.Top + 3f);
        tuft.QuadTo(b.MidX - 6f, b.Top - 9f, b.MidX + 3f, b.Top - 8f);
        tuft.QuadTo(b.MidX - 2f, b.Top - 3f, b.MidX + 6f, b.Top + 3f);
        tuft.Close();
        ArtBrush.Sticker(canvas, tuft, _colours.Body, _line, rim: 0f, gloss: 0f);
    }

    private void DrawCrown(SKCanvas canvas, SKRect b)
    {
        // The crown's base rests on the body's upper bound, with its full 17 units above.
        var rect = SKRect.Create(b.MidX - 13f, b.Top - 17f, 26f, 17f);
        using var crown = ArtShapes.Crown(rect);
        ArtBrush.Sticker(canvas, crown, ArtPalette.Gold, _line, rim: 0.14f, gloss: 0.45f);
        ArtBrush.Sphere(canvas, new SKPoint(rect.MidX, rect.Top + rect.Height * 0.72f), 2.8f, _colours.Frame, _line * 0.5f);
    }
}
