/*
 * Supplies the signed big-number arithmetic by which the base class splits an amount into shares.
 */
namespace Velmora.CurveSystem;

/// <summary>The curve system for big-number amounts.</summary>
public class CurveSystemInfinite : CurveSystem_Class<Infinite>
{
    protected override Infinite GetJustOneValue_Func() => new(1);

    /// <summary>
    /// A negative amount fails this test, so pieces before the last carry 1.
    /// </summary>
    protected override bool IsEqualOrBig_Func(int _curveNum, Infinite _value) => _curveNum <= _value;

    protected override Infinite GetDivide_Func(Infinite _value, int _curveNum) => _value / _curveNum;

    protected override Infinite GetSubtract_Func(Infinite _baseValue, Infinite _eachValue) => _baseValue - _eachValue;
}
