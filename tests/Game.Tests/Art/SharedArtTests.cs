/*
 * Checks the shared art atlas after a full CPU build: sprite sizes and pivots, packing, edge
 * padding, nine-slice borders, blank pieces and repeatable drawing. The class fixture builds the
 * atlas once and the tests only read it, so their order does not matter; the repeatability test
 * builds a second atlas to compare with. Pixels are read from the page textures, so each lookup
 * starts from the sprite's region on its page. CataloguedNames gathers the names the catalogue
 * offers, and the completeness test compares that list with the atlas in both directions.
 */
using System.Reflection;
using Microsoft.Xna.Framework;
using Volkara.Game.Art;
using Volkara.Game.Art.Characters;
using Volkara.Game.Art.Shared;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Game.Tests.Art;

public sealed class SharedArtTests(SharedAtlasFixture fixture) : IClassFixture<SharedAtlasFixture>
{
    private readonly ArtAtlas _atlas = fixture.Atlas;

    /// <summary>
    /// Density turns pixels into world units: Stage_3 at 50 pixels per unit covers 10.8 by 19.2
    /// units, while at 100 it would cover half that each way.
    /// </summary>
    [Theory]
    [InlineData("Ball", 128, 128, 0.5f, 0.5f, 100f)]
    [InlineData("Ball_Ring_Fire", 128, 128, 0.5f, 0.5f, 100f)]
    [InlineData("Button_Green_Pressed", 220, 110, 0.5f, 0.5f, 100f)]
    [InlineData("Icon_Coin", 96, 96, 0.5f, 0.5f, 100f)]
    [InlineData("Enemy_Slime", 136, 136, 0.5f, 0.5f, 100f)]
    [InlineData("Enemy_Slime_Flash", 136, 136, 0.5f, 0.5f, 100f)]
    [InlineData("Boss_Dragon", 320, 320, 0.5f, 0.5f, 100f)]
    [InlineData("Launcher_Barrel", 100, 180, 0.5f, 0.78f, 100f)]
    [InlineData("Castle", 600, 380, 0.5f, 0.5f, 100f)]
    [InlineData("Stage_3", 540, 960, 0.5f, 0.5f, 50f)]
    [InlineData("Fx_Trail", 128, 32, 0.5f, 0.5f, 100f)]
    [InlineData("Ring_Countdown", 256, 256, 0.5f, 0.5f, 100f)]
    public void Shared_sprites_have_their_size_pivot_and_density(string name, int width, int height, float pivotX, float pivotY, float pixelsPerUnit)
    {
        var sprite = _atlas.Get(name);
        Assert.NotNull(sprite);
        Assert.Equal(new Vector2(width, height), sprite.PixelSize);
        Assert.Equal(new Vector2(pivotX, pivotY), sprite.Pivot);
        Assert.Equal(pixelsPerUnit, sprite.PixelsPerUnit);
    }

    [Fact]
    public void With_the_atlas_as_a_service_the_effects_images_are_regions_of_its_page_pixel_for_pixel()
    {
        var runtime = new GameRuntime(new MemoryLog()) { RethrowExceptions = true };
        runtime.AddService(_atlas);
        // With the atlas registered as a service, For must take its images from the atlas; the
        // instance made directly below has no runtime to look in and serves as the reference.
        var shared = EffectTextures.For(runtime);
        var own = new EffectTextures();

        foreach (var kind in Enum.GetValues<EffectSprite>())
        {
            // Sharing the texture object, not just equal pixels, is what proves that the image
            // comes from the atlas page.
            Assert.Same(_atlas.Get(EffectTextures.AtlasPieceName)!.Texture, shared[kind].Texture);
            var (a, b) = (shared[kind].Region, own[kind].Region);
            // Only size and pivot are compared, because the two regions may sit at different
            // places on their pages. Equal sizes also make the loop bounds below valid for both
            // regions.
            Assert.Equal((b.Size, own[kind].Pivot), (a.Size, shared[kind].Pivot));
            for (var y = 0; y < a.Height; y++)
            {
                for (var x = 0; x < a.Width; x++)
                    Assert.Equal(own[kind].Texture.PixelAt(b.X + x, b.Y + y), shared[kind].Texture.PixelAt(a.X + x, a.Y + y));
            }
        }
    }

    [Fact]
    public void Every_catalogued_name_resolves_to_a_sprite_that_is_not_blank()
    {
        var names = CataloguedNames().ToList();
        // Guards the check that follows: Assert.All passes on an empty list, so a catalogue read
        // that found nothing would otherwise go unnoticed.
        Assert.True(names.Count > 100);
        Assert.All(names, name =>
        {
            var sprite = _atlas.Get(name);
            Assert.True(sprite != null, $"'{name}' is not in the atlas");
            // One percent is a low bar meant only to catch empty drawings: a 96 by 96 icon has
            // 9216 pixels and needs at least 93 of them opaque.
            Assert.True(OpaqueFraction(sprite) > 0.01, $"'{name}' is blank");
        });
        // Besides the game's names the atlas holds only the engine's own effects page.
        Assert.Empty(_atlas.Names.Except(names).Except([EffectTextures.AtlasPieceName]));
    }

    [Fact]
    public void Regions_stay_inside_their_pages_with_padding_and_never_overlap()
    {
        var sprites = _atlas.Names.Select(name => _atlas.Get(name)!).ToList();
        // Rectangles are compared page by page, since regions on different pages may have the same
        // coordinates.
        foreach (var page in sprites.GroupBy(s => s.Texture))
        {
            // Rectangle is a struct, so Inflate grows the local copy and leaves the sprite's
            // region alone. It adds the padding on all four sides, so two neighbours need a gap of
            // at least twice the padding to pass.
            var padded = page.Select(s => { var r = s.Region; r.Inflate(ArtAtlas.Padding, ArtAtlas.Padding); return (s.Name, Rect: r); }).ToList();
            var bounds = new Rectangle(0, 0, page.Key.Width, page.Key.Height);
            for (var i = 0; i < padded.Count; i++)
            {
                Assert.True(bounds.Contains(padded[i].Rect), $"{padded[i].Name} leaves its page");
                // Starting at i + 1 tests each pair once and never a sprite against itself.
                // Rectangles that merely touch do not count as intersecting.
                for (var j = i + 1; j < padded.Count; j++)
                    Assert.False(padded[i].Rect.Intersects(padded[j].Rect), $"{padded[i].Name} overlaps {padded[j].Name}");
            }
        }
    }

    [Theory]
    [InlineData("Button_Blue")]
    [InlineData("Stage_1")]
    [InlineData("Panel_Cream")]
    public void Edge_pixels_are_repeated_into_the_padding(string name)
    {
        var sprite = _atlas.Get(name)!;
        var r = sprite.Region;
        var page = sprite.Texture;
        // Every seventh row is enough to sample the edge and keeps the large stage pictures quick
        // to check.
        for (var y = r.Top; y < r.Bottom; y += 7)
        {
            for (var e = 1; e <= ArtAtlas.Padding; e++)
            {
                // Each padding column must copy the edge pixel of its row, so that filtered
                // sampling at the border does not pick up a neighbour's colour.
                Assert.Equal(page.PixelAt(r.Left, y), page.PixelAt(r.Left - e, y));
                // Right is exclusive, so the last column of the sprite is Right - 1 and the
                // padding begins one further on.
                Assert.Equal(page.PixelAt(r.Right - 1, y), page.PixelAt(r.Right - 1 + e, y));
            }
        }
        for (var x = r.Left; x < r.Right; x += 7)
        {
            // Above and below, only the outermost padding row is compared with the edge.
            Assert.Equal(page.PixelAt(x, r.Top), page.PixelAt(x, r.Top - ArtAtlas.Padding));
            Assert.Equal(page.PixelAt(x, r.Bottom - 1), page.PixelAt(x, r.Bottom - 1 + ArtAtlas.Padding));
        }
    }

    [Fact]
    public void Nine_slice_borders_leave_a_middle_and_frames_are_sliced()
    {
        var sliced = _atlas.Names.Select(name => _atlas.Get(name)!).Where(s => s.IsSliced).ToList();
        Assert.All(sliced, s =>
        {
            // X and Z are the borders that share the width, Y and W those that share the height.
            // The strict comparison leaves at least one pixel in the middle to stretch.
            Assert.True(s.Border.X + s.Border.Z < s.Region.Width, s.Name);
            Assert.True(s.Border.Y + s.Border.W < s.Region.Height, s.Name);
        });
        // Names one member of each framed family, because the check above sees only sprites that
        // are already sliced and would miss a frame that had lost its border.
        foreach (var name in new[] { ArtNames.Button("Red"), ArtNames.Button("Grey", pressed: true), ArtNames.Panel("Dark"), ArtNames.BarFill("Green"), ArtNames.Ribbon("Gold"), ArtNames.RarityFrame(5) })
            Assert.Contains(sliced, s => s.Name == name);
    }

    [Fact]
    public void Pieces_drawn_in_parallel_come_out_the_same_on_every_build()
    {
        using var again = new ArtAtlas();
        SharedArt.RegisterAll(again);
        again.Build();
        foreach (var name in new[] { ArtNames.Stage(2), ArtNames.Boss("Demon"), ArtNames.IconGem })
        {
            var a = _atlas.Get(name)!;
            var b = again.Get(name)!;
            for (var y = 0; y < a.Region.Height; y += 5)
            {
                // Offsets are taken from each sprite's own region, so the test does not depend on
                // both builds packing a piece at the same spot. Steps of five read about one pixel
                // in 25.
                for (var x = 0; x < a.Region.Width; x += 5)
                    Assert.Equal(a.Texture.PixelAt(a.Region.X + x, a.Region.Y + y), b.Texture.PixelAt(b.Region.X + x, b.Region.Y + y));
            }
        }
    }

    /// <summary>
    /// Gives the share of the region's pixels that are at least half opaque, from 0 to 1. A region
    /// without area would give NaN, which fails a greater-than check.
    /// </summary>
    internal static double OpaqueFraction(Sprite sprite)
    {
        var opaque = 0;
        for (var y = sprite.Region.Top; y < sprite.Region.Bottom; y++)
        {
            for (var x = sprite.Region.Left; x < sprite.Region.Right; x++)
            {
                // Alpha is the top byte of the packed pixel, and the shift is done before the
                // comparison: 0x80000000 gives 128 and counts, 0x7F000000 gives 127 and does not.
                if (sprite.Texture.PixelAt(x, y) >> 24 >= 128)
                    opaque++;
            }
        }
        return (double)opaque / (sprite.Region.Width * sprite.Region.Height);
    }

    /// <summary>Every name the catalogue offers: its constants and each member of its families.</summary>
    private static IEnumerable<string> CataloguedNames()
    {
        // IsLiteral keeps const fields only, so a new string constant in the catalogue is tested
        // without a change here, while static readonly fields are left out.
        var constants = typeof(ArtNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);
        var families = new List<string>();
        families.AddRange(ArtNames.Decorations);
        foreach (var (type, _) in TypeColourSchemes.All)
            families.Add(ArtNames.BallRingOf(type));
        foreach (var colour in ArtNames.ButtonColours)
        {
            // Each colour adds four names: the plain and the round button, both released and
            // pressed.
            foreach (var pressed in new[] { false, true })
            {
                families.Add(ArtNames.Button(colour, pressed));
                families.Add(ArtNames.RoundButton(colour, pressed));
            }
        }
        families.AddRange(ArtNames.PanelColours.Select(ArtNames.Panel));
        families.AddRange(ArtNames.BarColours.Select(ArtNames.BarFill));
        families.AddRange(ArtNames.RibbonColours.Select(ArtNames.Ribbon));
        // Range takes a start and a count, so the numbered families run from 1 up to and including
        // their count.
        families.AddRange(Enumerable.Range(1, ArtNames.RarityCount).Select(ArtNames.RarityFrame));
        families.AddRange(Enumerable.Range(1, ArtNames.StageCount).Select(ArtNames.Stage));
        families.AddRange(Enumerable.Range(1, ArtNames.StageCount).Select(ArtNames.StageIcon));
        families.AddRange(Enumerable.Range(1, ArtNames.StageCount).Select(ArtNames.CastleOf));
        // Every enemy, and every boss below, must also have its flash version in the atlas.
        foreach (var kind in ArtNames.EnemyKinds)
            families.AddRange([ArtNames.Enemy(kind), ArtNames.Flash(ArtNames.Enemy(kind))]);
        foreach (var kind in ArtNames.BossKinds)
            families.AddRange([ArtNames.Boss(kind), ArtNames.Flash(ArtNames.Boss(kind))]);
        // Distinct drops a name that is both a constant and a member of a family, so that it is
        // checked once.
        return constants.Concat(families).Distinct();
    }
}
