/*
 * Turns a built atlas into one labelled grid image for inspection. The Save overloads narrow a
 * prefix to a list of names, build the atlas, have Render draw the grid and write it as a PNG.
 * Render copies each atlas page into a Skia image once, then cuts every named sprite out of its
 * page's image and fits it into a checkered cell.
 */
using SkiaSharp;

namespace Volkara.Platform.Rendering.Art;

/// <summary>
/// A picture of every sprite of an atlas on a labelled grid, for people judging the art. It reads the
/// pages' CPU pixels, so it works only before the pages go to the device (headless runs and tools).
/// </summary>
public static class ArtContactSheet
{
    /// <summary>
    /// Height in pixels of the caption strip under each cell, so rows repeat every cellSize + Label
    /// pixels: 250 for a 220 px cell.
    /// </summary>
    private const int Label = 30;

    /// <summary>Builds what is pending and writes the sheet of the sprites whose names start with <paramref name="prefix"/> as a PNG to <paramref name="path"/>.</summary>
    public static void Save(ArtAtlas atlas, string path, string prefix = "", int cellSize = 220, int columns = 8, float maxZoom = 1f) =>
        Save(atlas, path, atlas.Names.Where(name => name.StartsWith(prefix, StringComparison.Ordinal)).ToList(), cellSize, columns, maxZoom);

    /// <summary>Writes the sheet of the named sprites, in the order given (a name the atlas lacks leaves its cell empty).</summary>
    public static void Save(ArtAtlas atlas, string path, IReadOnlyList<string> names, int cellSize, int columns, float maxZoom = 1f)
    {
        // Must come before Render, which takes its page images once at the start and then looks up
        // each sprite's page among them.
        atlas.Build();
        using var sheet = Render(atlas, names, cellSize, columns, maxZoom);
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        // Replaces any file already at the path; by now the sheet is drawn and encoded, so a
        // failure in either leaves an older file untouched.
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public static SKBitmap Render(ArtAtlas atlas, string prefix, int cellSize, int columns, float maxZoom) =>
        Render(atlas, atlas.Names.Where(name => name.StartsWith(prefix, StringComparison.Ordinal)).ToList(), cellSize, columns, maxZoom);

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    public static SKBitmap Render(ArtAtlas atlas, IReadOnlyList<string> names, int cellSize, int columns, float maxZoom)
    {
        // Rounds up, so 17 names in 8 columns take (17 + 7) / 8 = 3 rows. An empty list still gets
        // one row, which keeps the bitmap's height above zero.
        var rows = Math.Max(1, (names.Count + columns - 1) / columns);
        var sheet = new SKBitmap(new SKImageInfo(columns * cellSize, rows * (cellSize + Label), SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x3A, 0x3F, 0x52));
        var pages = atlas.Pages.ToDictionary(page => page, ToImage);
        using var typeface = SKTypeface.Default;
        using var font = new SKFont(typeface, 13f);
        using var text = Fill(SKColors.White);
        for (var i = 0; i < names.Count; i++)
        {
            // With 8 columns of 220 px, index 10 lands in column 2 of row 1, at (440, 250).
            var cell = SKRect.Create(i % columns * cellSize, i / columns * (cellSize + Label), cellSize, cellSize);
            DrawChecker(canvas, cell);
            if (atlas.Get(names[i]) is not { } sprite)
                continue;
            // Fits the longer side into the cell with 6 px free on each side, but never enlarges
            // past maxZoom. A 416 x 208 sprite in a 220 px cell gets min(208 / 416, 208 / 208) =
            // 0.5.
            var scale = MathF.Min(maxZoom, MathF.Min((cellSize - 12f) / sprite.Region.Width, (cellSize - 12f) / sprite.Region.Height));
            var size = new SKSize(sprite.Region.Width * scale, sprite.Region.Height * scale);
            var target = SKRect.Create(cell.MidX - size.Width / 2, cell.MidY - size.Height / 2, size.Width, size.Height);
            var source = SKRect.Create(sprite.Region.X, sprite.Region.Y, sprite.Region.Width, sprite.Region.Height);
            canvas.DrawImage(pages[sprite.Texture], source, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
            // Text is placed by its baseline: 13 and 27 px below the cell put both lines inside
            // the caption strip.
            canvas.DrawText(names[i], cell.Left + 4, cell.Bottom + 13, font, text);
            canvas.DrawText($"{sprite.Region.Width}x{sprite.Region.Height}" + (sprite.IsSliced ? " 9-slice" : ""), cell.Left + 4, cell.Bottom + 27, font, text);
        }
        foreach (var page in pages.Values)
            page.Dispose();
        return sheet;
    }

    private static SKImage ToImage(SpriteTexture page)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Viewing the bytes as 32-bit words lets each page pixel be stored in one write; the index
        // below relies on rows being exactly Width words long.
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (var y = 0; y < page.Height; y++)
        {
            for (var x = 0; x < page.Width; x++)
                words[y * page.Width + x] = page.PixelAt(x, y);
        }
        return SKImage.FromBitmap(bitmap);
    }

    private static SKPaint Fill(SKColor colour) => new() { IsAntialias = true, Color = colour, Style = SKPaintStyle.Fill };

    private static void DrawChecker(SKCanvas canvas, SKRect cell)
    {
        using var light = Fill(new SKColor(0x8E, 0x94, 0xA8));
        using var dark = Fill(new SKColor(0x78, 0x7E, 0x93));
        const float square = 16f;
        canvas.DrawRect(cell, dark);
        for (var y = 0; y * square < cell.Height; y++)
        {
            // Starting at y % 2 and stepping by 2 shifts alternate rows by one square. Squares are
            // cut at the cell's edge: in a 220 px cell the fourteenth is 220 - 208 = 12 px wide.
            for (var x = (y % 2); x * square < cell.Width; x += 2)
                canvas.DrawRect(SKRect.Create(cell.Left + x * square, cell.Top + y * square, MathF.Min(square, cell.Width - x * square), MathF.Min(square, cell.Height - y * square)), light);
        }
    }
}
