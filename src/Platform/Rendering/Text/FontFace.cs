using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Volkara.Platform.Rendering.Text;

/// <summary>
/// A typeface with its fallback chain: a character is taken from the first font that has it, so the
/// UI font shows Latin text and digits and the CJK subset fills in Japanese and Chinese. Measuring
/// needs no graphics device; glyphs are rasterised into the font system's atlas when first drawn.
/// Sizes are in pixels of the rasterised glyphs.
/// </summary>
public sealed class FontFace : IDisposable
{
    private const int AtlasSize = 2048;

    private readonly FontSystem _system;
    private readonly List<IFontSource> _sources;
    private readonly Dictionary<(int Codepoint, float Size), GlyphInfo> _glyphs = new();
    private readonly Dictionary<(int Source, int Previous, int Next, float Size), int> _kernings = new();
    private readonly Dictionary<(int Source, float Size), FontMetrics> _metrics = new();

    public FontFace(string name, IEnumerable<byte[]> fonts)
    {
        Name = name;
        var loader = new CapturingFontLoader(new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()));
        _system = new FontSystem(new FontSystemSettings { FontLoader = loader, TextureWidth = AtlasSize, TextureHeight = AtlasSize, GlyphRenderer = OutlineGlyphRenderer.Render })
        {
            // Layout skips characters no font has; drawing must skip them too rather than show a space.
            DefaultCharacter = null,
        };
        foreach (var font in fonts)
            _system.AddFont(font);
        _sources = loader.Sources;
        if (_sources.Count == 0)
            throw new ArgumentException($"Font face '{name}' needs at least one font.", nameof(fonts));
    }

    /// <summary>Loads a face from TrueType files, the first being the main font and the rest its fallbacks in order.</summary>
    public static FontFace FromFiles(string name, params string[] paths) => new(name, paths.Select(File.ReadAllBytes).ToList());

    public string Name { get; }

    public int SourceCount => _sources.Count;

    /// <summary>The metrics of the main font (or of fallback <paramref name="source"/>) at <paramref name="size"/> pixels.</summary>
    public FontMetrics GetMetrics(float size, int source = 0)
    {
        if (_metrics.TryGetValue((source, size), out var known))
            return known;
        _sources[source].GetMetricsForSize(size, out var ascent, out var descent, out var lineHeight);
        var metrics = new FontMetrics(ascent, descent, lineHeight);
        _metrics[(source, size)] = metrics;
        return metrics;
    }

    /// <summary>The glyph for a character at a size, or false when no font of the chain has it.</summary>
    public bool TryGetGlyph(int codepoint, float size, out GlyphInfo glyph)
    {
        if (!_glyphs.TryGetValue((codepoint, size), out glyph))
        {
            glyph = Find(codepoint, size);
            _glyphs[(codepoint, size)] = glyph;
        }
        return glyph.Source >= 0;
    }

    /// <summary>The kerning between two glyphs in pixels; glyphs from different fonts of the chain never kern.</summary>
    public int GetKerning(in GlyphInfo previous, in GlyphInfo next, float size)
    {
        if (previous.Source != next.Source || previous.Source < 0)
            return 0;
        var key = (previous.Source, previous.Id, next.Id, size);
        if (!_kernings.TryGetValue(key, out var kerning))
        {
            kerning = _sources[previous.Source].GetGlyphKernAdvance(previous.Id, next.Id, size);
            _kernings[key] = kerning;
        }
        return kerning;
    }

    internal DynamicSpriteFont GetSpriteFont(float size) => _system.GetFont(size);

    private GlyphInfo Find(int codepoint, float size)
    {
        for (var i = 0; i < _sources.Count; i++)
        {
            if (_sources[i].GetGlyphId(codepoint) is not { } id)
                continue;
            _sources[i].GetGlyphMetrics(id, size, out var advance, out _, out _, out _, out _);
            return new GlyphInfo(i, id, advance);
        }
        return new GlyphInfo(-1, 0, 0);
    }

    public void Dispose() => _system.Dispose();

    public override string ToString() => Name;
}
