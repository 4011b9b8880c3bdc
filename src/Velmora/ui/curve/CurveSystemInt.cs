namespace Velmora.CurveSystem;

/// <summary>The curve system for int amounts: shares are truncated toward zero, the last piece carries the rest.</summary>
public class CurveSystemInt : CurveSystem_Class<int>
{
    protected override int GetJustOneValue_Func() => 1;

    protected override bool IsEqualOrBig_Func(int _curveNum, int _value) => Math.Abs(_value) >= _curveNum;

    protected override int GetDivide_Func(int _value, int _curveNum) => Velmora_Library.ToInt((float)_value / _curveNum);

    protected override int GetSubtract_Func(int _baseValue, int _eachValue) => _baseValue - _eachValue;
}
