using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime.Random;

/// <summary>
/// Picks what the next house card shows: one of the heroes or a play tip, drawn from the game's seeded
/// random service so that a run with one seed shows the same cards.
/// </summary>
public sealed class HouseAdCards(IReadOnlyList<CharaMasterData.CharaData> heroes, RandomService random)
{
    /// <summary>The stage of a hero's art the card shows: its grown-up look.</summary>
    private const int HeroArtStage = 4;

    public static readonly IReadOnlyList<string> Tips =
    [
        "Two equal balls side by side in the roster merge into one stronger ball when the volley ends.",
        "Bounce off the walls: a ball that gets behind a row hits the enemies from the back.",
        "A long volley speeds up after 12 seconds; after 17 the collect button calls every ball back.",
        "Watch for rainbow enemies: they bring on bonus time.",
        "Level up your heroes on the Heroes screen with the coins and pieces you win in battle.",
        "The reorder button lines the roster up so that everything that can merge does.",
    ];

    public HouseAdCard.Content Next()
    {
        var pick = random.Range(0, heroes.Count + Tips.Count);
        if (pick >= heroes.Count)
            return new HouseAdCard.Content("Play tip", null, "Did you know?", 0, Tips[pick - heroes.Count]);
        var hero = heroes[pick];
        return new HouseAdCard.Content("Meet your heroes", ArtNames.CharacterStage(hero.assetId, HeroArtStage), CharaInfoPanel.SpacedWords(hero.name), hero.rarity, hero.description);
    }
}
