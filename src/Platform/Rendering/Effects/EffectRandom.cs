using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Random;

namespace Volkara.Platform.Rendering.Effects;

/// <summary>
/// The random source of the effects, kept apart from the game's generator so that how many sparks a
/// hit throws never shifts a seeded run. It is seeded from the game's seed, so a replay also looks the same.
/// </summary>
public sealed class EffectRandom
{
    private const int SeedSalt = 0x5EED_F00D;

    private EffectRandom(RandomService source) => Source = source;

    public RandomService Source { get; }

    /// <summary>The runtime's effect random source, made and registered on first use.</summary>
    public static RandomService For(GameRuntime runtime)
    {
        var service = runtime.GetService<EffectRandom>();
        if (service == null)
        {
            var seed = runtime.GetService<RandomService>()?.Seed ?? 0;
            service = new EffectRandom(new RandomService(seed ^ SeedSalt));
            runtime.AddService(service);
        }
        return service.Source;
    }
}
