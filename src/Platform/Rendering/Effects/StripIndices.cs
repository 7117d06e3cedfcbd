namespace Volkara.Platform.Rendering.Effects;

/// <summary>Triangle-list indices for a ribbon of vertex pairs (left, right) laid one after another.</summary>
internal static class StripIndices
{
    public static short[] Build(int pairs)
    {
        var indices = new short[Math.Max(pairs - 1, 0) * 6];
        for (var i = 0; i < pairs - 1; i++)
        {
            var v = (short)(i * 2);
            var k = i * 6;
            indices[k] = v;
            indices[k + 1] = (short)(v + 1);
            indices[k + 2] = (short)(v + 2);
            indices[k + 3] = (short)(v + 1);
            indices[k + 4] = (short)(v + 3);
            indices[k + 5] = (short)(v + 2);
        }
        return indices;
    }
}
