namespace Volkara.Game.Art.Shared;

/// <summary>A small seeded generator (SplitMix) so that scattered detail comes out the same on every start and every machine.</summary>
internal sealed class ArtRandom
{
    private ulong _state;

    public ArtRandom(int seed)
    {
        _state = (ulong)seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;
    }

    public float Next()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (z >> 40) / (float)(1UL << 24);
    }

    public float Range(float min, float max) => min + (max - min) * Next();

    public int Below(int count) => Math.Min(count - 1, (int)(Next() * count));
}
