using Microsoft.Xna.Framework;

namespace Volkara.Platform.Tweening.Core;

/// <summary>
/// The arithmetic a value tween needs on its type. <see cref="Lerp"/> is unclamped (Back and Elastic
/// overshoot past the end) and written as <c>a(1 - t) + bt</c> so that t = 1 gives exactly b.
/// </summary>
internal interface ITweenMath<T>
{
    static abstract T Lerp(T from, T to, float t);

    static abstract T Add(T a, T b);

    static abstract T Subtract(T a, T b);

    static abstract T Scale(T value, float factor);

    /// <summary>The distance a speed-based tween covers between two values.</summary>
    static abstract float Distance(T a, T b);
}

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Lerp(float from, float to, float t) => from * (1f - t) + to * t;

    public static float Add(float a, float b) => a + b;

    public static float Subtract(float a, float b) => a - b;

    public static float Scale(float value, float factor) => value * factor;

    public static float Distance(float a, float b) => MathF.Abs(b - a);
}

/// <summary>Integers tween through the reals and round half away from zero.</summary>
internal readonly struct IntMath : ITweenMath<int>
{
    public static int Lerp(int from, int to, float t) => Round(from * (1.0 - t) + to * (double)t);

    public static int Add(int a, int b) => a + b;

    public static int Subtract(int a, int b) => a - b;

    public static int Scale(int value, float factor) => Round(value * (double)factor);

    public static float Distance(int a, int b) => Math.Abs((float)b - a);

    private static int Round(double value) => (int)Math.Round(value, MidpointRounding.AwayFromZero);
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from * (1f - t) + to * t;

    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;

    public static Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    public static Vector2 Scale(Vector2 value, float factor) => value * factor;

    public static float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from * (1f - t) + to * t;

    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public static Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    public static Vector3 Scale(Vector3 value, float factor) => value * factor;

    public static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}

/// <summary>Colours tween per channel in 0..255, rounded and clamped; their distance is measured in 0..1 units.</summary>
internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color from, Color to, float t) =>
        FromChannels(Channels(from) * (1f - t) + Channels(to) * t);

    public static Color Add(Color a, Color b) => FromChannels(Channels(a) + Channels(b));

    public static Color Subtract(Color a, Color b) => FromChannels(Channels(a) - Channels(b));

    public static Color Scale(Color value, float factor) => FromChannels(Channels(value) * factor);

    public static float Distance(Color a, Color b) => Vector4.Distance(Channels(a), Channels(b)) / 255f;

    private static Vector4 Channels(Color color) => new(color.R, color.G, color.B, color.A);

    private static Color FromChannels(Vector4 value) =>
        new(Channel(value.X), Channel(value.Y), Channel(value.Z), Channel(value.W));

    private static int Channel(float value) => (int)Math.Clamp(MathF.Round(value, MidpointRounding.AwayFromZero), 0f, 255f);
}
