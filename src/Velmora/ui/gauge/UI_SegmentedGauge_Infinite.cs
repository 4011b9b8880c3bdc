namespace Velmora.UI;

/// <summary>
/// The segmented gauge over big numbers: the arithmetic of the value type, leaving the colours and texts to the
/// gauge. A segment's share is the maximum divided by the whole part of a positive divisor (0 for any other).
/// </summary>
public abstract class UI_SegmentedGauge_Infinite : UI_SegmentedGauge_Base<Infinite>
{
    public override Infinite Add_Func(Infinite _a, Infinite _b) => _a + _b;
    public override Infinite Subtract_Func(Infinite _a, Infinite _b) => _a - _b;
    public override Infinite Multiply_Func(Infinite _a, float _b) => _a * _b;
    public override Infinite Divide_Func(Infinite _a, float _b) => _b > 0f ? _a / (int)_b : default;
    public override int Compare_Func(Infinite _a, Infinite _b) => _a < _b ? -1 : _a > _b ? 1 : 0;
    public override float ToFloat_Func(Infinite _a) => (float)_a;
    public override Infinite FromFloat_Func(float _a) => _a;
    public override Infinite Clamp_Func(Infinite _value, Infinite _min, Infinite _max) => _value < _min ? _min : _value > _max ? _max : _value;
    public override Infinite Max_Func(Infinite _a, Infinite _b) => _a > _b ? _a : _b;
    public override Infinite Min_Func(Infinite _a, Infinite _b) => _a < _b ? _a : _b;
    public override bool IsZero_Func(Infinite _a) => _a.IsEmpty;
    public override bool IsPositive_Func(Infinite _a) => !_a.IsEmpty;

    /// <summary>The value rounded up; a value beyond a float's range counts as 0.</summary>
    public override int CeilToInt_Func(Infinite _a)
    {
        float value = (float)_a;
        return float.IsFinite(value) ? (int)MathF.Ceiling(value) : 0;
    }
}
