using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.UI.Events;

public sealed partial class UIEventSystem
{
    /// <summary>The enabled canvases, top-most first (the order they take hits in).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    /// <summary>The top-most graphic under a point (canvas units, y up) that takes hits, over all canvases.</summary>
    public Graphic? Raycast(Vector2 position)
    {
        SortCanvases();
        foreach (var canvas in _canvases)
        {
            if (canvas.Raycast(position) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>The top-most active UI node of that name on any canvas, or null.</summary>
    public Node? FindTopmost(string name)
    {
        SortCanvases();
        foreach (var canvas in _canvases)
        {
            if (canvas.FindTopmost(name) is { } node)
                return node;
        }
        return null;
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    private Node? RaycastNode(Vector2 position) => Raycast(position)?.Node;

    // Sorting orders may change at any time, so the few canvases are sorted on each use, in place.
    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i - 1;
            while (j >= 0 && IsAbove(canvas, _canvases[j]))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = canvas;
        }
    }

    /// <summary>Whether <paramref name="a"/> draws after <paramref name="b"/>, as the render system orders them.</summary>
    private static bool IsAbove(Canvas a, Canvas b)
    {
        var layer = SortingLayers.IndexOf(a.SortingLayerName).CompareTo(SortingLayers.IndexOf(b.SortingLayerName));
        if (layer != 0)
            return layer > 0;
        if (a.SortingOrder != b.SortingOrder)
            return a.SortingOrder > b.SortingOrder;
        return a.EnableSequence > b.EnableSequence;
    }
}
