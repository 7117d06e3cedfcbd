using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering.Art.Packing;

/// <summary>
/// Places rectangles on one page by the skyline rule: each goes where its top edge rests lowest on the
/// outline of what is already placed (y down, so "lowest" is the smallest y), the leftmost on ties.
/// It wastes little on art sorted by height and costs a scan of the skyline per placement.
/// </summary>
internal sealed class SkylinePacker
{
    private readonly List<Segment> _skyline = [];

    public SkylinePacker(int width, int height)
    {
        Width = width;
        Height = height;
        _skyline.Add(new Segment(0, 0, width));
    }

    public int Width { get; }

    public int Height { get; }

    public bool TryPlace(int width, int height, out Point position)
    {
        position = default;
        var bestIndex = -1;
        var bestTop = int.MaxValue;
        for (var i = 0; i < _skyline.Count; i++)
        {
            if (!TryRestAt(i, width, height, out var top) || top >= bestTop)
                continue;
            bestTop = top;
            bestIndex = i;
        }
        if (bestIndex < 0)
            return false;
        position = new Point(_skyline[bestIndex].X, bestTop);
        Raise(bestIndex, position.X, bestTop + height, width);
        return true;
    }

    private bool TryRestAt(int index, int width, int height, out int top)
    {
        top = 0;
        var x = _skyline[index].X;
        if (x + width > Width)
            return false;
        var covered = 0;
        for (var i = index; covered < width; i++)
        {
            top = Math.Max(top, _skyline[i].Y);
            covered += _skyline[i].Width;
            if (top + height > Height)
                return false;
        }
        return true;
    }

    private void Raise(int index, int x, int y, int width)
    {
        var right = x + width;
        var i = index;
        while (i < _skyline.Count && _skyline[i].X < right)
        {
            var segment = _skyline[i];
            var segmentRight = segment.X + segment.Width;
            if (segmentRight <= right)
            {
                _skyline.RemoveAt(i);
                continue;
            }
            _skyline[i] = new Segment(right, segment.Y, segmentRight - right);
            break;
        }
        _skyline.Insert(index, new Segment(x, y, width));
        Merge();
    }

    private void Merge()
    {
        for (var i = _skyline.Count - 1; i > 0; i--)
        {
            if (_skyline[i - 1].Y != _skyline[i].Y)
                continue;
            _skyline[i - 1] = _skyline[i - 1] with { Width = _skyline[i - 1].Width + _skyline[i].Width };
            _skyline.RemoveAt(i);
        }
    }

    private readonly record struct Segment(int X, int Y, int Width);
}
