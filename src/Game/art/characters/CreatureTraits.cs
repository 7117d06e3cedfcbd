using Volkara.Game.Art.Shared;

namespace Volkara.Game.Art.Characters;

public enum CreatureBody { Round, Bean, Egg, Pear, Drop }

public enum CreatureEars { None, Cat, Bunny, Bear, Antenna, Fins, Sprout }

public enum CreatureMouth { Smile, Cat, Fang, Open }

public enum CreaturePattern { None, Belly, Spots, Mark }

public enum CreatureTail { None, Curl, Tuft }

public enum CreatureHorns { Single, Twin, Spikes }

public enum CreatureWings { Bat, Feather, Fairy }

/// <summary>
/// What makes a species look like itself: body shape, ears, mouth, markings, tail, and the horns and
/// wings it grows in its later stages. The same seed always gives the same species.
/// </summary>
public sealed record CreatureTraits(
    CreatureBody Body,
    CreatureEars Ears,
    CreatureMouth Mouth,
    CreaturePattern Pattern,
    CreatureTail Tail,
    CreatureHorns Horns,
    CreatureWings Wings)
{
    public static CreatureTraits FromSeed(int seed)
    {
        var random = new ArtRandom(seed);
        return new CreatureTraits(
            Pick<CreatureBody>(random),
            Pick<CreatureEars>(random),
            Pick<CreatureMouth>(random),
            Pick<CreaturePattern>(random),
            Pick<CreatureTail>(random),
            Pick<CreatureHorns>(random),
            Pick<CreatureWings>(random));
    }

    private static T Pick<T>(ArtRandom random)
        where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[random.Below(values.Length)];
    }
}
