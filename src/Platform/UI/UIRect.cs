using Microsoft.Xna.Framework;

namespace Volkara.Platform.UI;

/// <summary>A rectangle in canvas units, y up: <see cref="X"/>, <see cref="Y"/> is its bottom-left corner.</summary>
public readonly record struct UIRect(float X, float Y, float Width, float Height)
{
    public static UIRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public float XMax => X + Width;

    public float YMax => Y + Height;

    /// <summary>Inside, with the left and bottom edges included and the right and top edges not, so touching rectangles never share a point.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    /// <summary>The point at fractions of the size from the bottom-left corner.</summary>
    public Vector2 PointAt(Vector2 fraction) => Min + fraction * Size;

    public override string ToString() => FormattableString.Invariant($"({X}, {Y}, {Width} x {Height})");
}
