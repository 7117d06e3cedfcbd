using SkiaSharp;
using Volkara.Game.Art.Style;

namespace Volkara.Game.Art.Characters;

/// <summary>
/// Draws the creature a character's description names (a flame fox, a snowy owl, a lantern moth...) in
/// a 100 × 100 design box, in its type's colours. Each species has its own silhouette, so the fifteen
/// tell apart at icon size, and grows through four stages: 1 a small young one; 2 grown, with its
/// species' markings; 3 a soft glow and its species' flourish (more tails, spread wings); 4 a crown and
/// a sparkling aura. Outlines keep one width in pixels whatever the stage's scale.
/// </summary>
internal sealed partial class SpeciesPainter
{
    private static readonly float[] StageScale = [0.8f, 0.88f, 0.94f, 0.96f];

    private static readonly Dictionary<string, Action<SpeciesPainter, SKCanvas>> Species = new(StringComparer.Ordinal)
    {
        ["pebble"] = (p, c) => p.Pebble(c),
        ["ember"] = (p, c) => p.Fox(c),
        ["frost"] = (p, c) => p.Owl(c),
        ["volt"] = (p, c) => p.Eel(c),
        ["prism"] = (p, c) => p.Beetle(c),
        ["glint"] = (p, c) => p.Moth(c),
        ["spire"] = (p, c) => p.Heron(c),
        ["urchin"] = (p, c) => p.Urchin(c),
        ["twin"] = (p, c) => p.Slimes(c, 2),
        ["blaze"] = (p, c) => p.Chick(c),
        ["storm"] = (p, c) => p.Drake(c),
        ["mammoth"] = (p, c) => p.Mammoth(c),
        ["nova"] = (p, c) => p.Ray(c),
        ["trio"] = (p, c) => p.CoatOfSlimes(c),
        ["golem"] = (p, c) => p.Golem(c),
    };

    private readonly CharaColours _colours;
    private readonly Action<SpeciesPainter, SKCanvas> _draw;
    private readonly int _stage;
    private float _line;

    private SpeciesPainter(CharaColours colours, Action<SpeciesPainter, SKCanvas> draw, int stage)
    {
        _colours = colours;
        _draw = draw;
        _stage = Math.Clamp(stage, 1, 4);
    }

    /// <summary>The painter of the species named by a character's asset id; null for an id with no species of its own.</summary>
    public static SpeciesPainter? For(string assetId, CharaColours colours, int stage) =>
        Species.TryGetValue(assetId, out var draw) ? new SpeciesPainter(colours, draw, stage) : null;

    public static IReadOnlyCollection<string> AssetIds => Species.Keys;

    public void Draw(SKCanvas canvas, SKRect area)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        _line = DesignBox.Enter(canvas, area, StageScale[_stage - 1], new SKPoint(50f, 92f));
        if (_stage >= 3)
            ArtBrush.GlowDisc(canvas, new SKPoint(50f, 54f), _stage == 4 ? 52f : 44f, ArtColour.Alpha(_colours.Light, 0.55f));
        _draw(this, canvas);
        if (_stage == 4)
            Sparkles(canvas);
    }

    private bool Grown => _stage >= 2;

    private bool Flourish => _stage >= 3;

    private bool Crowned => _stage == 4;

    private SKColor Body => _colours.Body;

    private SKColor Light => _colours.Light;

    private SKColor Accent => _colours.Frame;

    private SKColor Deep => ArtColour.Darken(_colours.Body, 0.25f);

    /// <summary>The main shape: the style's body fill and outline.</summary>
    private void Main(SKCanvas canvas, SKPath path, SKColor colour) => ArtBrush.Sticker(canvas, path, colour, _line, rim: 0.08f, gloss: 0.42f);

    /// <summary>A smaller piece: less rim and gloss, the same outline.</summary>
    private void Part(SKCanvas canvas, SKPath path, SKColor colour) => ArtBrush.Sticker(canvas, path, colour, _line, rim: 0.05f, gloss: 0.3f);

    private void Eyes(SKCanvas canvas, float x, float y, float spacing, float size, bool blush = true)
    {
        ArtFace.CuteEye(canvas, new SKPoint(x - spacing, y), size, Accent);
        ArtFace.CuteEye(canvas, new SKPoint(x + spacing, y), size, Accent);
        if (!blush)
            return;
        ArtFace.Blush(canvas, new SKPoint(x - spacing - size * 0.4f, y + size * 0.8f), size * 0.75f);
        ArtFace.Blush(canvas, new SKPoint(x + spacing + size * 0.4f, y + size * 0.8f), size * 0.75f);
    }

    private void Smile(SKCanvas canvas, float x, float y, float width) => ArtFace.Smile(canvas, new SKPoint(x, y), width, _line * 0.75f);

    /// <summary>The stage-4 crown, centred on <paramref name="x"/> with its base at <paramref name="y"/>.</summary>
    private void Crown(SKCanvas canvas, float x, float y, float width = 24f)
    {
        if (!Crowned)
            return;
        var rect = SKRect.Create(x - width / 2f, y - width * 0.66f, width, width * 0.66f);
        using var crown = ArtShapes.Crown(rect);
        ArtBrush.Sticker(canvas, crown, ArtPalette.Gold, _line, rim: 0.14f, gloss: 0.45f);
        ArtBrush.Sphere(canvas, new SKPoint(rect.MidX, rect.Top + rect.Height * 0.72f), width * 0.11f, Accent, _line * 0.5f);
    }

    private void Sparkles(SKCanvas canvas)
    {
        foreach (var (x, y, r) in new[] { (12f, 22f, 5f), (88f, 30f, 4f), (84f, 80f, 5f), (14f, 76f, 3.5f) })
            ArtBrush.Sparkle(canvas, new SKPoint(x, y), r, ArtPalette.Highlight);
    }

    /// <summary>A pair of antennae curving out from the head at (<paramref name="x"/>, <paramref name="y"/>) to tips at (<paramref name="tipX"/>, <paramref name="tipY"/>), mirrored.</summary>
    private void Antennae(SKCanvas canvas, float x, float y, float tipX, float tipY, SKColor colour, SKColor? knob = null)
    {
        foreach (var left in new[] { true, false })
        {
            using var antenna = new SKPath();
            antenna.MoveTo(x, y);
            antenna.QuadTo((x + tipX) / 2f - 2f, (y + tipY) / 2f - 4f, tipX, tipY);
            using var side = left ? antenna : Mirrored(antenna);
            ArtBrush.OutlinedStroke(canvas, side, 2.5f, colour, _line * 0.6f);
            if (knob is { } tip)
                ArtBrush.Sphere(canvas, new SKPoint(left ? tipX : 100f - tipX, tipY), 3.5f, tip, _line * 0.5f);
        }
    }

    private static SKPath Path(float x, float y, params (float X1, float Y1, float X2, float Y2, float X, float Y)[] curves)
    {
        var path = new SKPath();
        path.MoveTo(x, y);
        foreach (var c in curves)
            path.CubicTo(c.X1, c.Y1, c.X2, c.Y2, c.X, c.Y);
        path.Close();
        return path;
    }

    private static SKPath Mirrored(SKPath path)
    {
        var copy = new SKPath(path);
        copy.Transform(SKMatrix.CreateScale(-1f, 1f, 50f, 0f));
        return copy;
    }
}
