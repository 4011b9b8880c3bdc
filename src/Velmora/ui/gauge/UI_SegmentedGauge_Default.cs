/*
 * Supplies the float arithmetic and the segment colours that the base gauge asks for through its
 * virtual operations; the gauge's values, bar swaps and texts stay in the base, so the arithmetic
 * here depends on its arguments alone.
 */
using Platform;

namespace Velmora.UI;

/// <summary>The ready-made segmented gauge over float values, its segments coloured from yellow to deep red.</summary>
public sealed class UI_SegmentedGauge_Default : UI_SegmentedGauge_Base<float>
{
    /// <summary>Segment colours from the top; indices wrap around.</summary>
    public Color[] segmentColorArr;

    public UI_SegmentedGauge_Default() => segmentColorArr =
    [
        new Color(1f, 0.83f, 0.31f, 1f),
        new Color(1f, 0.7f, 0f, 1f),
        new Color(1f, 0.4f, 0f, 1f),
        new Color(0.94f, 0.31f, 0.11f, 1f),
        new Color(0.78f, 0.16f, 0.09f, 1f),
    ];

    public override Color GetSegmentColor_Func(int _index)
    {
        // A null or empty array gives white, which also keeps the remainder below from dividing by
        // zero.
        if (segmentColorArr is not { Length: > 0 } colors) return Color.White;
        int n = colors.Length;
        // The base asks for one index past the front bar's, so on the last of five segments index
        // 5 wraps to 0; adding n brings a negative index into range, -1 giving 4.
        return colors[((_index % n) + n) % n];
    }

    public override float Add_Func(float _a, float _b) => _a + _b;
    public override float Subtract_Func(float _a, float _b) => _a - _b;
    public override float Multiply_Func(float _a, float _b) => _a * _b;
    /// <summary>
    /// A divisor of 0 or less gives 0; SetValue_Func stops before drawing while the segment value
    /// is zero.
    /// </summary>
    public override float Divide_Func(float _a, float _b) => _b > 0f ? _a / _b : 0f;
    public override int Compare_Func(float _a, float _b) => _a < _b ? -1 : _a > _b ? 1 : 0;
    public override float ToFloat_Func(float _a) => _a;
    public override float FromFloat_Func(float _a) => _a;
    public override float Clamp_Func(float _value, float _min, float _max) => _value < _min ? _min : _value > _max ? _max : _value;
    public override float Max_Func(float _a, float _b) => _a > _b ? _a : _b;
    public override float Min_Func(float _a, float _b) => _a < _b ? _a : _b;
    public override bool IsZero_Func(float _a) => Math_C.IsApproximately_Func(_a, 0f);
    public override bool IsPositive_Func(float _a) => _a > 0f;
    /// <summary>
    /// Rounding up keeps a remainder of 0.2 showing as 1, not 0.
    /// </summary>
    public override int CeilToInt_Func(float _a) => (int)MathF.Ceiling(_a);
}
