using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime.Random;

namespace Volkara.Platform.Rendering.Effects;

public enum EmitterShapeKind
{
    Point,
    Circle,
    Cone,
    Box,
}

/// <summary>
/// Where particles start and which way they fly, in the emitter's local space. Every shape is built
/// around the local up axis and turned by <see cref="Rotation"/> (degrees, counter-clockwise like a node).
/// </summary>
/// <param name="Radius">Circle radius, or half the width of a cone's base.</param>
/// <param name="Arc">Circle and point: the sector directions are spread over, degrees, centred on up (360 is all round).</param>
/// <param name="Spread">Cone and box: the largest turn off the up axis, degrees.</param>
/// <param name="Size">Box: width and height.</param>
/// <param name="FromEdge">Circle: start on the rim rather than anywhere inside.</param>
public readonly record struct EmitterShape(
    EmitterShapeKind Kind,
    float Radius = 0f,
    float Arc = 360f,
    float Spread = 0f,
    Vector2 Size = default,
    float Rotation = 0f,
    bool FromEdge = false)
{
    /// <summary>From the centre, in every direction of <paramref name="arc"/>.</summary>
    public static EmitterShape Point(float arc = 360f) => new(EmitterShapeKind.Point, Arc: arc);

    /// <summary>From inside a circle (or its rim), flying outwards.</summary>
    public static EmitterShape Circle(float radius, bool fromEdge = false, float arc = 360f) =>
        new(EmitterShapeKind.Circle, radius, arc, FromEdge: fromEdge);

    /// <summary>Upwards within <paramref name="spread"/> degrees either side, from a base <paramref name="radius"/> wide each way.</summary>
    public static EmitterShape Cone(float spread, float radius = 0f, float rotation = 0f) =>
        new(EmitterShapeKind.Cone, radius, Spread: spread, Rotation: rotation);

    /// <summary>From anywhere in a box, upwards within <paramref name="spread"/> degrees.</summary>
    public static EmitterShape Box(Vector2 size, float spread = 0f, float rotation = 0f) =>
        new(EmitterShapeKind.Box, Spread: spread, Size: size, Rotation: rotation);

    /// <summary>A start position and a unit direction for one particle.</summary>
    public void Sample(RandomService random, out Vector2 position, out Vector2 direction)
    {
        switch (Kind)
        {
            case EmitterShapeKind.Circle:
                direction = Around(random, Arc);
                position = direction * (FromEdge ? Radius : Radius * MathF.Sqrt(random.Value));
                break;
            case EmitterShapeKind.Cone:
                direction = Around(random, 2f * Spread);
                position = new Vector2(random.Range(-Radius, Radius), 0f);
                break;
            case EmitterShapeKind.Box:
                direction = Around(random, 2f * Spread);
                position = new Vector2(random.Range(-Size.X, Size.X), random.Range(-Size.Y, Size.Y)) / 2f;
                break;
            default:
                direction = Around(random, Arc);
                position = Vector2.Zero;
                break;
        }
        if (Rotation != 0f)
        {
            var turn = Matrix.CreateRotationZ(MathHelper.ToRadians(Rotation));
            position = Vector2.TransformNormal(position, turn);
            direction = Vector2.TransformNormal(direction, turn);
        }
    }

    /// <summary>A unit vector at up plus a random turn within <paramref name="degrees"/> in total.</summary>
    private static Vector2 Around(RandomService random, float degrees)
    {
        var angle = MathHelper.PiOver2 + MathHelper.ToRadians(random.Range(-degrees, degrees) / 2f);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }
}
