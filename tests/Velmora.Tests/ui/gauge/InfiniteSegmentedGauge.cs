using Platform;
using Velmora.UI;

namespace Velmora.Tests.UI;

/// <summary>
/// The segmented gauge over big numbers, as the battle's monster gauge is: the arithmetic of the value type,
/// and one colour per segment index (no wrapping), so a test can tell which index a bar took.
/// </summary>
sealed class InfiniteSegmentedGauge : UI_SegmentedGauge_Base<Infinite>
{
    public override Color GetSegmentColor_Func(int _index) => new(0.1f * (_index + 2), 0.5f, 0.5f, 1f);

    public override Infinite Add_Func(Infinite _a, Infinite _b) => _a + _b;
    public override Infinite Subtract_Func(Infinite _a, Infinite _b) => _a - _b;
    public override Infinite Multiply_Func(Infinite _a, float _b) => _a * _b;
    public override Infinite Divide_Func(Infinite _a, float _b) => _b <= 0f ? default : _b == MathF.Floor(_b) ? _a / (int)_b : _a * (1f / _b);
    public override int Compare_Func(Infinite _a, Infinite _b) => _a < _b ? -1 : _a > _b ? 1 : 0;
    public override float ToFloat_Func(Infinite _a) => (float)_a;
    public override Infinite FromFloat_Func(float _a) => _a;
    public override Infinite Clamp_Func(Infinite _value, Infinite _min, Infinite _max) => _value < _min ? _min : _value > _max ? _max : _value;
    public override Infinite Max_Func(Infinite _a, Infinite _b) => _a > _b ? _a : _b;
    public override Infinite Min_Func(Infinite _a, Infinite _b) => _a < _b ? _a : _b;
    public override bool IsZero_Func(Infinite _a) => _a.IsEmpty;
    public override bool IsPositive_Func(Infinite _a) => !_a.IsEmpty;
    public override int CeilToInt_Func(Infinite _a) => (int)MathF.Ceiling((float)_a);
}
