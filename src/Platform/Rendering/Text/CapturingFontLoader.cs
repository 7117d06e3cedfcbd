using FontStashSharp.Interfaces;

namespace Volkara.Platform.Rendering.Text;

/// <summary>
/// Hands the font system its fonts and keeps them, so layout measures with the very objects that
/// draw: advances, kerning and ascents then agree with the glyph quads to the pixel.
/// </summary>
internal sealed class CapturingFontLoader(IFontLoader inner) : IFontLoader
{
    public List<IFontSource> Sources { get; } = new();

    public IFontSource Load(byte[] data)
    {
        var source = inner.Load(data);
        Sources.Add(source);
        return source;
    }
}
