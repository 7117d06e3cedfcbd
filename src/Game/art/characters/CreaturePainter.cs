using SkiaSharp;
using Volkara.Game.Art.Style;

namespace Volkara.Game.Art.Characters;

/// <summary>
/// Draws a player creature in a 100 × 100 design box: a cute round body in the type's colours with its
/// species' features, growing through four stages (1 a baby; 2 a tail, markings and a tuft; 3 horns,
/// small wings and a soft glow; 4 a crown, large wings and a sparkling aura). Outlines keep one width in pixels
/// whatever the stage's scale, so every icon matches the rest of the art. A painter draws one piece on
/// one thread: it keeps that drawing's line width.
/// </summary>
internal sealed partial class CreaturePainter
{
    private static readonly SKPoint Anchor = new(50f, 58f);
    private static readonly float[] StageScale = [0.84f, 0.9f, 0.95f, 0.97f];

    private readonly CharaColours _colours;
    private readonly CreatureTraits _traits;
    private readonly int _stage;
    private float _line;

    public CreaturePainter(CharaColours colours, CreatureTraits traits, int stage)
    {
        _colours = colours;
        _traits = traits;
        _stage = Math.Clamp(stage, 1, 4);
    }

    /// <summary>Draws the creature to fill <paramref name="area"/> of the canvas.</summary>
    public void Draw(SKCanvas canvas, SKRect area)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        _line = DesignBox.Enter(canvas, area, StageScale[_stage - 1], new SKPoint(Anchor.X, Anchor.Y + 20f));

        using var body = BodyPath();
        var head = body.Bounds;
        if (_stage >= 3)
            DrawAura(canvas, head);
        if (_stage >= 3)
            DrawWings(canvas, head);
        if (_stage >= 2)
            DrawTail(canvas, head);
        DrawEars(canvas, head);
        if (_stage >= 3)
            DrawHorns(canvas, head);
        DrawFeet(canvas, head);
        ArtBrush.Body(canvas, body, _colours.Body, rim: 0.08f, gloss: 0.45f);
        DrawPattern(canvas, body);
        ArtBrush.Outline(canvas, body, _line);
        DrawArms(canvas, head);
        DrawFace(canvas, head);
        if (_stage >= 2)
            DrawTuft(canvas, head);
        if (_stage == 4)
            DrawCrown(canvas, head);
    }

    private SKColor Accent => ArtColour.Mix(_colours.Frame, _colours.Body, 0.25f);

    private SKColor Deep => ArtColour.Darken(_colours.Body, 0.22f);
}
