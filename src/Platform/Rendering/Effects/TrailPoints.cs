using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering.Effects;

/// <summary>A trail's stored points, oldest first, in a fixed circular array; when full the oldest is dropped.</summary>
internal sealed class TrailPoints(int capacity)
{
    private readonly Vector2[] _positions = new Vector2[Math.Max(capacity, 2)];
    private readonly double[] _times = new double[Math.Max(capacity, 2)];
    private int _start;

    public int Count { get; private set; }

    public int Capacity => _positions.Length;

    public Vector2 Position(int index) => _positions[Slot(index)];

    /// <summary>The trail clock's time when the point was laid.</summary>
    public double Time(int index) => _times[Slot(index)];

    public Vector2 Newest => Position(Count - 1);

    public void Add(Vector2 position, double time)
    {
        if (Count == _positions.Length)
            RemoveOldest();
        var slot = Slot(Count);
        _positions[slot] = position;
        _times[slot] = time;
        Count++;
    }

    public void RemoveOldest()
    {
        _start = (_start + 1) % _positions.Length;
        Count--;
    }

    public void Clear()
    {
        _start = 0;
        Count = 0;
    }

    private int Slot(int index) => (_start + index) % _positions.Length;
}
