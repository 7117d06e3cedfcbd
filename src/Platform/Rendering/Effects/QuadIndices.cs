namespace Volkara.Platform.Rendering.Effects;

/// <summary>The index pattern of independent quads (two triangles over four vertices each), shared read-only.</summary>
internal static class QuadIndices
{
    /// <summary>Quads per draw call: the batch takes at most 8192 vertices per item.</summary>
    public const int MaxQuads = 2048;

    public static readonly short[] Pattern = Build();

    private static short[] Build()
    {
        var indices = new short[MaxQuads * 6];
        for (var q = 0; q < MaxQuads; q++)
        {
            var v = (short)(q * 4);
            var i = q * 6;
            indices[i] = v;
            indices[i + 1] = (short)(v + 1);
            indices[i + 2] = (short)(v + 2);
            indices[i + 3] = v;
            indices[i + 4] = (short)(v + 2);
            indices[i + 5] = (short)(v + 3);
        }
        return indices;
    }
}
