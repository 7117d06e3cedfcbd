/*
 * Registers characters in an art atlas, builds it and judges the painted sprites by their size and
 * their share of opaque pixels. Registered drawings stay pending at first, so each test builds the
 * atlas before it reads a sprite.
 */
using Microsoft.Xna.Framework;
using Volkara.Game.Art.Characters;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Tests.Art;

public sealed class CharacterArtTests
{
    [Fact]
    public void A_character_registers_its_egg_four_stages_and_piece()
    {
        using var atlas = new ArtAtlas();
        var names = atlas.RegisterCharacter("Hero7", TypeColourSchemes.For("Fire"), speciesSeed: 7);
        Assert.Equal(["Hero70", "Hero71", "Hero72", "Hero73", "Hero74", "Hero7_piece"], names);
        atlas.RegisterCharacter("Hero7", TypeColourSchemes.For("Ice"), speciesSeed: 8);
        // Registering the same name again leaves six drawings pending, not twelve.
        Assert.Equal(6, atlas.PendingCount);
        atlas.Build();
        // The first five names are icons; the piece comes last and has its own size.
        foreach (var name in names.Take(5))
            Assert.Equal(new Vector2(CharacterArt.IconSize), atlas.Get(name)!.PixelSize);
        Assert.Equal(new Vector2(CharacterArt.PieceSize), atlas.Get("Hero7_piece")!.PixelSize);
        Assert.All(names, name => Assert.True(SharedArtTests.OpaqueFraction(atlas.Get(name)!) > 0.1, name));
    }

    [Fact]
    public void Later_stages_cover_more_of_the_icon_and_seeds_give_different_species()
    {
        using var atlas = new ArtAtlas();
        var colours = TypeColourSchemes.For("Thunder");
        atlas.RegisterCharacter("a", colours, 1);
        atlas.RegisterCharacter("b", colours, 2);
        atlas.Build();
        // Stage 0 is left out, and just the first and last of the four are compared.
        var coverage = Enumerable.Range(1, 4).Select(stage => SharedArtTests.OpaqueFraction(atlas.Get("a" + stage)!)).ToArray();
        Assert.True(coverage[3] > coverage[0], string.Join(", ", coverage));
        Assert.NotEqual(CreatureTraits.FromSeed(1), CreatureTraits.FromSeed(2));
        Assert.Equal(CreatureTraits.FromSeed(5), CreatureTraits.FromSeed(5));
    }
}
