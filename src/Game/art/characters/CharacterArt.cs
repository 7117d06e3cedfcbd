using Microsoft.Xna.Framework;
using SkiaSharp;
using Volkara.Game.Art.Shared;
using Volkara.Game.Art.Style;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Art.Characters;

/// <summary>
/// The art of one playable character: its level icons for evolution stages 1 to 4 ("{assetId}1" to
/// "{assetId}4"), its unhatched egg ("{assetId}0", the "before" picture of a character introduction)
/// and its piece icon ("{assetId}_piece").
/// </summary>
public static class CharacterArt
{
    public const int IconSize = 160;
    public const int PieceSize = 96;

    /// <summary>As the other overload, from the four type colours as the game's tables hold them (straight, not premultiplied).</summary>
    public static IReadOnlyList<string> RegisterCharacter(this ArtAtlas atlas, string assetId, Color back, Color light, Color body, Color frame, int speciesSeed) =>
        atlas.RegisterCharacter(assetId, new CharaColours(ToSkia(back), ToSkia(light), ToSkia(body), ToSkia(frame)), speciesSeed);

    /// <summary>Registers the six sprites of a character drawn from its type's colours and its species seed; a character already registered is left as it is.</summary>
    public static IReadOnlyList<string> RegisterCharacter(this ArtAtlas atlas, string assetId, CharaColours colours, int speciesSeed)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetId);
        var traits = CreatureTraits.FromSeed(speciesSeed);
        var names = new List<string>();
        for (var stage = 0; stage <= 4; stage++)
            names.Add(ArtNames.CharacterStage(assetId, stage));
        names.Add(ArtNames.CharacterPiece(assetId));
        if (atlas.Contains(names[0]))
            return names;
        ArtRegistration.Shadowed(atlas, names[0], IconSize, IconSize, (canvas, inner) => DrawEgg(canvas, inner, colours));
        for (var stage = 1; stage <= 4; stage++)
        {
            var evolution = stage;
            ArtRegistration.Shadowed(atlas, names[stage], IconSize, IconSize, (canvas, inner) => Painter(assetId, colours, traits, evolution)(canvas, inner));
        }
        ArtRegistration.Shadowed(atlas, names[5], PieceSize, PieceSize, (canvas, inner) => DrawPiece(canvas, inner, colours, Painter(assetId, colours, traits, 1)));
        return names;
    }

    /// <summary>The creature its description names when the species is known by its asset id, else one made from the species seed.</summary>
    private static Action<SKCanvas, SKRect> Painter(string assetId, CharaColours colours, CreatureTraits traits, int stage) =>
        SpeciesPainter.For(assetId, colours, stage) is { } species ? species.Draw : new CreaturePainter(colours, traits, stage).Draw;

    private static SKColor ToSkia(Color c) => new(c.R, c.G, c.B, c.A);

    private static void DrawEgg(SKCanvas canvas, SKRect inner, CharaColours colours)
    {
        var egg = SKRect.Create(inner.MidX - inner.Width * 0.34f, inner.Top + inner.Height * 0.08f, inner.Width * 0.68f, inner.Height * 0.86f);
        using var shell = new SKPath();
        shell.MoveTo(egg.MidX, egg.Top);
        shell.CubicTo(egg.Right + egg.Width * 0.05f, egg.Top, egg.Right, egg.Bottom, egg.MidX, egg.Bottom);
        shell.CubicTo(egg.Left, egg.Bottom, egg.Left - egg.Width * 0.05f, egg.Top, egg.MidX, egg.Top);
        shell.Close();
        ArtBrush.Body(canvas, shell, ArtColour.Mix(colours.Light, colours.Back, 0.5f), rim: 0.06f, gloss: 0.5f);
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipPath(shell, SKClipOperation.Intersect, true);
            using var spot = ArtBrush.Fill(colours.Body);
            canvas.DrawCircle(egg.Left + egg.Width * 0.2f, egg.Top + egg.Height * 0.36f, egg.Width * 0.13f, spot);
            canvas.DrawCircle(egg.Right - egg.Width * 0.18f, egg.Top + egg.Height * 0.24f, egg.Width * 0.09f, spot);
            canvas.DrawCircle(egg.MidX + egg.Width * 0.1f, egg.Bottom - egg.Height * 0.12f, egg.Width * 0.15f, spot);
            using var band = new SKPath();
            const int teeth = 6;
            var step = (egg.Width + 8f) / teeth;
            band.MoveTo(egg.Left - 4f, egg.MidY);
            for (var i = 0; i < teeth; i++)
            {
                band.LineTo(egg.Left - 4f + (i + 0.5f) * step, egg.MidY - 8f);
                band.LineTo(egg.Left - 4f + (i + 1) * step, egg.MidY);
            }
            for (var i = teeth; i > 0; i--)
            {
                band.LineTo(egg.Left - 4f + (i - 0.5f) * step, egg.MidY + 6f);
                band.LineTo(egg.Left - 4f + (i - 1) * step, egg.MidY + 14f);
            }
            band.Close();
            using var bandPaint = ArtBrush.Fill(colours.Frame);
            canvas.DrawPath(band, bandPaint);
        }
        ArtBrush.Outline(canvas, shell, ArtStyle.Outline);
    }

    private static void DrawPiece(SKCanvas canvas, SKRect inner, CharaColours colours, Action<SKCanvas, SKRect> baby)
    {
        var square = SKRect.Create(inner.MidX - inner.Height / 2f, inner.Top, inner.Height, inner.Height);
        using var piece = ArtShapes.PuzzlePiece(square);
        ArtBrush.Sticker(canvas, piece, colours.Frame, ArtStyle.OutlineSmall, rim: 0.1f, gloss: 0.4f);
        var body = SKRect.Create(square.Left + square.Width * 0.1f, square.Top + square.Height * 0.22f, square.Width * 0.68f, square.Height * 0.76f);
        baby(canvas, SKRect.Inflate(body, 2f, 2f));
    }
}
