/*
 * Checks that the painted species can be told apart by shape alone and that each one gets bigger.
 * The test registers every species in one colour scheme with one seed, builds an atlas of its own,
 * reduces sprites to masks of solid pixels with Silhouette and compares the masks pairwise with
 * Overlap.
 */
using Volkara.Game.Art;
using Volkara.Game.Art.Characters;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Tests.Art;

public class SpeciesArtTests
{
    /// <summary>Which pixels of a sprite are solid, shadow and glow aside.</summary>
    private static bool[] Silhouette(Sprite sprite)
    {
        // The mask is stored row by row from the region's corner, so masks of equally sized
        // sprites can be compared index by index wherever they were packed.
        var mask = new bool[sprite.Region.Width * sprite.Region.Height];
        for (var y = 0; y < sprite.Region.Height; y++)
        {
            for (var x = 0; x < sprite.Region.Width; x++)
                mask[y * sprite.Region.Width + x] = sprite.Texture.PixelAt(sprite.Region.X + x, sprite.Region.Y + y) >> 24 >= 200;
        }
        return mask;
    }

    /// <summary>
    /// Divides the pixels solid in both masks by those solid in either: 60 shared and 20 extra on
    /// each side give 60 / 100 = 0.6. Two empty masks count as identical, so blank drawings fail
    /// the test. The masks must have the same dimensions.
    /// </summary>
    private static float Overlap(bool[] a, bool[] b)
    {
        int both = 0, either = 0;
        for (var i = 0; i < a.Length; i++)
        {
            both += a[i] && b[i] ? 1 : 0;
            either += a[i] || b[i] ? 1 : 0;
        }
        return either == 0 ? 1f : (float)both / either;
    }

    // In one type's colours, so only the shape tells them apart: no two species share a silhouette at any stage,
    // and each grows from stage 1 to stage 4.
    [Fact]
    public void Every_species_has_a_silhouette_of_its_own_at_every_stage_and_grows()
    {
        using var atlas = new ArtAtlas();
        var colours = TypeColourSchemes.For("Normal");
        var species = SpeciesPainter.AssetIds.ToList();
        foreach (var id in species)
            atlas.RegisterCharacter(id, colours, speciesSeed: 1);
        atlas.Build();

        Assert.Equal(15, species.Count);
        for (var stage = 1; stage <= 4; stage++)
        {
            var shapes = species.Select(id => Silhouette(atlas.Get(ArtNames.CharacterStage(id, stage))!)).ToList();
            for (var i = 0; i < shapes.Count; i++)
            {
                // With 15 species this compares 105 pairs at each stage.
                for (var j = i + 1; j < shapes.Count; j++)
                    Assert.True(Overlap(shapes[i], shapes[j]) < 0.85f, $"{species[i]} and {species[j]} at stage {stage}: {Overlap(shapes[i], shapes[j]):0.00}");
            }
        }
        foreach (var id in species)
            Assert.True(Silhouette(atlas.Get(ArtNames.CharacterStage(id, 4))!).Count(solid => solid) > Silhouette(atlas.Get(ArtNames.CharacterStage(id, 1))!).Count(solid => solid), id);
    }
}
