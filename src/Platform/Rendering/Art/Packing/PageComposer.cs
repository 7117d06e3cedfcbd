using SkiaSharp;

namespace Volkara.Platform.Rendering.Art.Packing;

/// <summary>
/// One page's premultiplied RGBA pixels being filled with drawn pieces. Each piece's outermost rows and
/// columns are repeated into its margin, so sampling at its edge with linear filtering sees its own
/// colour, never a neighbour's. Pieces of one page may be placed from several threads: they never overlap.
/// </summary>
internal sealed class PageComposer
{
    public PageComposer(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public void Place(SKBitmap bitmap, int x, int y, int extrude)
    {
        var source = bitmap.GetPixelSpan();
        var rowBytes = bitmap.Width * 4;
        var pageRow = Width * 4;
        for (var row = -extrude; row < bitmap.Height + extrude; row++)
        {
            var sourceRow = Math.Clamp(row, 0, bitmap.Height - 1);
            var line = source.Slice(sourceRow * bitmap.RowBytes, rowBytes);
            var target = Pixels.AsSpan((y + row) * pageRow + x * 4, rowBytes);
            line.CopyTo(target);
            for (var e = 1; e <= extrude; e++)
            {
                line[..4].CopyTo(Pixels.AsSpan((y + row) * pageRow + (x - e) * 4, 4));
                line[(rowBytes - 4)..].CopyTo(Pixels.AsSpan((y + row) * pageRow + (x + bitmap.Width - 1 + e) * 4, 4));
            }
        }
    }
}
