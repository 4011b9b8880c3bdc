using System.Numerics;
using Platform;

namespace Velmora;

/// <summary>
/// Random numbers, positions and picks, all drawn from the running engine's one random source in the order
/// written, so a seed or a scripted source replays them.
/// </summary>
public static class Random_C
{
    static IRandomSource Source => Engine.Running.Random;

    /// <summary>A value in [0, 1], both ends possible.</summary>
    public static float GetValue => Source.Range(0f, 1f);

    /// <summary>An int in [min, max); min when the two are equal.</summary>
    public static int Random_Func(int _min, int _max) => Source.Range(_min, _max);

    /// <summary>A float in [min, max], both ends possible.</summary>
    public static float Random_Func(float _min, float _max) => Source.Range(_min, _max);

    /// <summary>A float in [range.x, range.y].</summary>
    public static float Random_Func(Vector2 _range) => Source.Range(_range.X, _range.Y);

    /// <summary>A coin: true when a drawn value is below 0.5.</summary>
    public static bool Random_Func() => GetValue < 0.5f;

    /// <summary>A random element of the array (<see cref="Velmora_Library.GetRandItem_Func{T}(T[], int, int)"/>).</summary>
    public static T? Random_Func<T>(T[]? _arr) => Velmora_Library.GetRandItem_Func(_arr);

    /// <summary>x drawn in [minX, maxX], then y in [minY, maxY].</summary>
    public static Vector2 RandomePos_Func(float _minPosX, float _maxPosX, float _minPosY, float _maxPosY)
    {
        float x = Random_Func(_minPosX, _maxPosX);
        float y = Random_Func(_minPosY, _maxPosY);
        return new Vector2(x, y);
    }

    public static Vector2 RandomePos_Func(Vector2 _minPos, Vector2 _maxPos) =>
        RandomePos_Func(_minPos.X, _maxPos.X, _minPos.Y, _maxPos.Y);

    /// <summary>A position between the two objects' world positions.</summary>
    public static Vector2 RandomePos_Func(Transform _minPosTrf, Transform _maxPosTrf)
    {
        ArgumentNullException.ThrowIfNull(_minPosTrf);
        ArgumentNullException.ThrowIfNull(_maxPosTrf);
        var min = _minPosTrf.Position;
        var max = _maxPosTrf.Position;
        return RandomePos_Func(min.X, max.X, min.Y, max.Y);
    }

    /// <summary>True with the chance checkPercent ÷ maxPercent (for 0 ≤ checkPercent ≤ maxPercent).</summary>
    public static bool CheckPercent_Func(int _maxPercent, int _checkPercent) =>
        _checkPercent - 1 >= Random_Func(0, _maxPercent);

    /// <summary>True with the chance <paramref name="_value"/>; 0 or less and 1 or more draw nothing.</summary>
    public static bool IsRandom_Func(float _value)
    {
        if (_value <= 0f) return false;
        if (_value >= 1f) return true;
        return _value >= GetValue;
    }

    public static T GetRandomItem_Func<T>(T _item1, T _item2) => GetValue < 0.5f ? _item1 : _item2;

    public static T GetRandomItem_Func<T>(T _item1, T _item2, T _item3)
    {
        float v = GetValue;
        return v < 0.333f ? _item1 : v < 0.666f ? _item2 : _item3;
    }

    public static T GetRandomItem_Func<T>(T _item1, T _item2, T _item3, T _item4)
    {
        float v = GetValue;
        return v < 0.25f ? _item1 : v < 0.5f ? _item2 : v < 0.75f ? _item3 : _item4;
    }
}
