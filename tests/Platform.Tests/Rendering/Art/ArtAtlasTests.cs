/*
 * Exercises the art atlas from registration to finished sprites. Pieces are registered with a draw
 * callback and stay pending until `Build`, or a `Get` for a pending name, renders them onto pages.
 * The tests cover sprite settings and pixels, batches, refused input and the contact sheet, and
 * share `Square` as the drawing.
 */
using Microsoft.Xna.Framework;
using SkiaSharp;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Platform.Tests.Rendering.Art;

public sealed class ArtAtlasTests
{
    /// <summary>
    /// Leaves a two-pixel transparent margin inside the bounds, so a test can tell a drawn pixel
    /// from an untouched one.
    /// </summary>
    private static void Square(SKCanvas canvas, SKRect bounds)
    {
        using var paint = new SKPaint { Color = SKColors.Red };
        canvas.DrawRect(SKRect.Inflate(bounds, -2, -2), paint);
    }

    [Fact]
    public void A_registered_piece_becomes_a_sprite_with_its_settings_and_pixels()
    {
        using var atlas = new ArtAtlas();
        atlas.Register("box", 40, 30, Square, new Vector2(0.25f, 0f), 50f, new Vector4(4, 5, 6, 7));
        var result = atlas.Build();

        var sprite = atlas.Get("box")!;
        Assert.Equal(1, result.Pieces);
        Assert.Equal(new Vector2(40, 30), sprite.PixelSize);
        Assert.Equal(new Vector2(0.25f, 0f), sprite.Pivot);
        Assert.Equal(50f, sprite.PixelsPerUnit);
        Assert.Equal(new Vector4(4, 5, 6, 7), sprite.Border);
        // Pixels are packed with alpha in the highest byte and red in the lowest, so this value is
        // opaque red at the piece's centre. The corner falls in the margin of `Square` and must
        // stay 0.
        Assert.Equal(0xFF0000FFu, sprite.Texture.PixelAt(sprite.Region.X + 20, sprite.Region.Y + 15));
        Assert.Equal(0u, sprite.Texture.PixelAt(sprite.Region.X, sprite.Region.Y));
    }

    [Fact]
    public void Unknown_names_give_null_and_a_pending_name_builds_on_request()
    {
        using var atlas = new ArtAtlas();
        Assert.Null(atlas.Get("nothing"));
        atlas.Register("late", 8, 8, Square);
        Assert.Equal(1, atlas.PendingCount);
        Assert.NotNull(atlas.Get("late"));
        Assert.Equal(0, atlas.PendingCount);
        Assert.Null(atlas.Get("nothing"));
    }

    [Fact]
    public void Later_batches_go_on_new_pages_and_earlier_sprites_stay()
    {
        using var atlas = new ArtAtlas();
        atlas.Register("first", 16, 16, Square);
        atlas.Build();
        var first = atlas.Get("first");
        atlas.Register("second", 16, 16, Square);
        atlas.Build();
        Assert.Same(first, atlas.Get("first"));
        // A page that is already built is not reopened: the second batch gets its own texture, and
        // sprites handed out earlier stay valid. A build with nothing pending reports 0 pieces.
        Assert.NotSame(first!.Texture, atlas.Get("second")!.Texture);
        Assert.Equal(2, atlas.Pages.Count);
        Assert.Equal(0, atlas.Build().Pieces);
    }

    [Fact]
    public void A_name_can_be_registered_once()
    {
        using var atlas = new ArtAtlas();
        atlas.Register("twice", 8, 8, Square);
        Assert.Throws<InvalidOperationException>(() => atlas.Register("twice", 8, 8, Square));
        // Building moves the name from pending to finished, and the second attempt checks that it
        // is still taken there.
        atlas.Build();
        Assert.Throws<InvalidOperationException>(() => atlas.Register("twice", 8, 8, Square));
    }

    /// <summary>
    /// In order: no width, too tall, left and right borders using up the whole width (10 + 10 =
    /// 20), bottom and top using up the whole height (12 + 8 = 20), and a negative border.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, 0, 0, 0)]
    [InlineData(10, 4093, 0, 0, 0, 0)]
    [InlineData(20, 20, 10, 0, 10, 0)]
    [InlineData(20, 20, 0, 12, 0, 8)]
    [InlineData(20, 20, -1, 0, 0, 0)]
    public void Pieces_with_a_bad_size_or_borders_that_leave_no_middle_are_refused(int width, int height, float left, float bottom, float right, float top)
    {
        using var atlas = new ArtAtlas();
        Assert.Throws<ArgumentOutOfRangeException>(() => atlas.Register("bad", width, height, Square, border: new Vector4(left, bottom, right, top)));
    }

    [Fact]
    public void The_contact_sheet_is_a_png_with_a_cell_per_sprite()
    {
        using var atlas = new ArtAtlas();
        for (var i = 0; i < 5; i++)
            atlas.Register("piece" + i, 30, 20, Square);
        // The unique name keeps parallel runs from writing to the same file. The decoded bitmap is
        // disposed when the `try` block ends, before `finally` deletes the file.
        var path = Path.Combine(Path.GetTempPath(), $"volkara-sheet-{Guid.NewGuid():N}.png");
        try
        {
            ArtContactSheet.Save(atlas, path, cellSize: 100, columns: 3);
            using var sheet = SKBitmap.Decode(path);
            // Three columns of 100 pixels give exactly 300. Five pieces need two rows, so the
            // height is at least 200, with extra height allowed.
            Assert.Equal(300, sheet.Width);
            Assert.True(sheet.Height >= 200);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
