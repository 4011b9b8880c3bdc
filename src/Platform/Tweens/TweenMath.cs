using System.Numerics;

namespace Platform;

/// <summary>
/// Interpolation and offset of one value type, as static members of a struct, so a typed tween calls them
/// directly without boxing.
/// </summary>
internal interface ITweenMath<T>
{
    static abstract T Lerp(T a, T b, float t);
    static abstract T Add(T a, T b);
}

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
    public static float Add(float a, float b) => a + b;
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;
}

internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, t);
    public static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
}

/// <summary>Whole numbers, rounded to the nearest step and saturated at the ends of the int range.</summary>
internal readonly struct IntMath : ITweenMath<int>
{
    public static int Lerp(int a, int b, float t) => Saturate(Math.Round(a + ((long)b - a) * (double)t, MidpointRounding.AwayFromZero));
    public static int Add(int a, int b) => Saturate((long)a + b);
    static int Saturate(double v) => (int)Math.Clamp(v, int.MinValue, int.MaxValue);
}
