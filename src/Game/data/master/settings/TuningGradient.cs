/// <summary>One colour of a gradient at a position from 0 to 1.</summary>
public sealed class GradientStop
{
    public float time;
    public FloatColor color = FloatColor.white;

    public GradientStop()
    {
    }

    public GradientStop(float time, FloatColor color)
    {
        this.time = time;
        this.color = color;
    }
}

/// <summary>
/// A colour gradient as authored in the tuning record: stops in ascending order of position, colours blended
/// linearly between neighbouring stops and held beyond the first and last.
/// </summary>
public sealed class TuningGradient
{
    public List<GradientStop> stops = new();

    public FloatColor Evaluate(float time)
    {
        if (stops.Count == 0)
            return FloatColor.white;
        if (time <= stops[0].time)
            return stops[0].color;
        for (var i = 1; i < stops.Count; i++)
        {
            var (from, to) = (stops[i - 1], stops[i]);
            if (time <= to.time)
                return to.time > from.time ? from.color.Lerp(to.color, (time - from.time) / (to.time - from.time)) : to.color;
        }
        return stops[^1].color;
    }
}
