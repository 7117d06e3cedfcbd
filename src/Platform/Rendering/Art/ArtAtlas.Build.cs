using System.Diagnostics;
using Microsoft.Xna.Framework;
using SkiaSharp;
using Volkara.Platform.Rendering.Art.Packing;

namespace Volkara.Platform.Rendering.Art;

public sealed partial class ArtAtlas
{
    /// <summary>
    /// Starts drawing the pending pieces on the thread pool and returns at once, so the drawing overlaps
    /// whatever the main thread does next (loading tables, making the window); <see cref="Build"/> then
    /// packs what was drawn. Drawing is all a build does that takes long: about a quarter of a second.
    /// </summary>
    public void StartDrawing()
    {
        foreach (var piece in _pending.Values)
        {
            if (!_drawing.ContainsKey(piece.Name))
                _drawing[piece.Name] = Task.Run(() => DrawPiece(piece));
        }
    }

    /// <summary>Draws the pending pieces (in parallel, or waits for those started early), packs them onto new pages and makes their sprites.</summary>
    public ArtBuildResult Build()
    {
        if (_pending.Count == 0)
            return new ArtBuildResult(0, 0, TimeSpan.Zero, TimeSpan.Zero);
        var pieces = _pending.Values.ToArray();
        _pending.Clear();

        var clock = Stopwatch.StartNew();
        var bitmaps = new SKBitmap[pieces.Length];
        try
        {
            Parallel.For(0, pieces.Length, i => bitmaps[i] = _drawing.TryGetValue(pieces[i].Name, out var drawing) ? drawing.GetAwaiter().GetResult() : DrawPiece(pieces[i]));
            _drawing.Clear();
            var drawTime = clock.Elapsed;

            clock.Restart();
            var plan = PagePlanner.Plan(pieces.Select(p => new Point(p.Width + 2 * Padding, p.Height + 2 * Padding)).ToArray(), MaxPageSize);
            var firstPage = _pages.Count;
            var composers = plan.PageSizes.Select(size => new PageComposer(size.X, size.Y)).ToArray();
            Parallel.For(0, pieces.Length, i =>
            {
                var at = plan.Placements[i];
                composers[at.Page].Place(bitmaps[i], at.Position.X + Padding, at.Position.Y + Padding, Padding);
            });
            for (var p = 0; p < composers.Length; p++)
                _pages.Add(new SpriteTexture($"art-{firstPage + p}", composers[p].Width, composers[p].Height, composers[p].Pixels));
            for (var i = 0; i < pieces.Length; i++)
            {
                var piece = pieces[i];
                var at = plan.Placements[i];
                var region = new Rectangle(at.Position.X + Padding, at.Position.Y + Padding, piece.Width, piece.Height);
                _sprites[piece.Name] = new Sprite(piece.Name, _pages[firstPage + at.Page], region, piece.Pivot, piece.PixelsPerUnit, piece.Border);
            }
            return new ArtBuildResult(pieces.Length, composers.Length, drawTime, clock.Elapsed);
        }
        finally
        {
            foreach (var bitmap in bitmaps)
                bitmap?.Dispose();
        }
    }

    /// <summary>
    /// Runs on several threads at once, so a piece's Draw must not change unsynchronised shared
    /// state.
    /// </summary>
    private static SKBitmap DrawPiece(ArtPiece piece)
    {
        var bitmap = new SKBitmap(new SKImageInfo(piece.Width, piece.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using var canvas = new SKCanvas(bitmap);
        piece.Draw(canvas, new SKRect(0, 0, piece.Width, piece.Height));
        canvas.Flush();
        return bitmap;
    }
}
