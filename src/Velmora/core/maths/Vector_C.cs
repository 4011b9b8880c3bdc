using System.Numerics;

namespace Velmora;

/// <summary>Random offsets.</summary>
public static class Vector_C
{
    public enum RandMinType
    {
        None = 0,
        Zero = 1,
        Minus = 2,
    }

    /// <summary>x, then y, each drawn in [−value, value] for <see cref="RandMinType.Minus"/>, else in [0, value].</summary>
    public static Vector2 GetRand_Func(float _value, RandMinType _randMinType)
    {
        float low = _randMinType == RandMinType.Minus ? -_value : 0f;
        float x = Random_C.Random_Func(low, _value);
        float y = Random_C.Random_Func(low, _value);
        return new Vector2(x, y);
    }
}
