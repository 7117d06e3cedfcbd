using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering.Art;

/// <summary>
/// The game's sprites by name, all drawn by code. Layers register pieces of art (a size, a drawing and
/// the sprite settings); <see cref="Build"/> draws every piece registered since the last build, packs
/// them onto texture pages and hands them out as <see cref="Sprite"/>s. Registration and lookups belong
/// to the main thread; only the drawing inside a build runs in parallel.
/// </summary>
public sealed partial class ArtAtlas : IDisposable
{
    /// <summary>
    /// The largest texture page, and so the largest piece. All the art fits one such page, so a battle
    /// frame switches pages only for text; a page this large needs the device's HiDef profile (the Reach
    /// profile stops at 2048), which the window and the offscreen device ask for.
    /// </summary>
    public const int MaxPageSize = 4096;

    /// <summary>Transparent margin around every piece, filled with its own edge pixels so linear filtering never reads a neighbour.</summary>
    public const int Padding = 2;

    public const int MaxPieceSize = MaxPageSize - 2 * Padding;

    private readonly Dictionary<string, ArtPiece> _pending = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly List<SpriteTexture> _pages = [];
    private readonly Dictionary<string, Task<SkiaSharp.SKBitmap>> _drawing = new(StringComparer.Ordinal);

    public IReadOnlyList<SpriteTexture> Pages => _pages;

    /// <summary>Every registered name, built or waiting.</summary>
    public IEnumerable<string> Names => _sprites.Keys.Concat(_pending.Keys);

    public int PendingCount => _pending.Count;

    public bool Contains(string name) => _sprites.ContainsKey(name) || _pending.ContainsKey(name);

    /// <summary>Adds a piece to draw at the next build. A name can be registered once.</summary>
    public void Register(ArtPiece piece)
    {
        if (Contains(piece.Name))
            throw new InvalidOperationException($"Art '{piece.Name}' is registered already.");
        _pending.Add(piece.Name, piece);
    }

    public void Register(string name, int width, int height, ArtDrawing draw, Vector2? pivot = null, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit, Vector4 border = default)
    {
        Register(new ArtPiece(name, width, height, draw)
        {
            Pivot = pivot ?? new Vector2(0.5f, 0.5f),
            PixelsPerUnit = pixelsPerUnit,
            Border = border,
        });
    }

    /// <summary>
    /// The sprite of that name, or null for a name never registered (the caller logs it). A name still
    /// waiting to be drawn builds everything pending first, so late registrations need no explicit build.
    /// </summary>
    public Sprite? Get(string name)
    {
        if (_pending.ContainsKey(name))
            Build();
        return _sprites.GetValueOrDefault(name);
    }

    public void Dispose()
    {
        foreach (var drawing in _drawing.Values)
        {
            // A drawing started early and never built: its bitmap is native memory.
            if (drawing.Wait(Timeout.Infinite) && drawing.IsCompletedSuccessfully)
                drawing.Result.Dispose();
        }
        _drawing.Clear();
        foreach (var page in _pages)
            page.Dispose();
        _pages.Clear();
        _sprites.Clear();
    }
}
