namespace Velmora.CurveSystem;

/// <summary>
/// The curve settings of one flying element, kept by the element. Its curve data is drawn once, when it is
/// made, so an element that keeps it flies every flight with the same time and push.
/// </summary>
public class CurvedClass
{
    readonly ICurveElem iCurveElem;
    readonly Action arriveCurveDel;
    /// <summary>Turn the element towards each new point of its path. Off unless a derived class turns it on.</summary>
    protected bool isLookAtOnCurved;
    /// <summary>Move along the curve without end instead of arriving. Off unless a derived class turns it on.</summary>
    protected bool isKeepCurving;
    readonly float curveDirectionAngleRange;
    readonly CurveData curveData;
    readonly ICurveSystem iCurveSystem;

    /// <param name="_curveDirectionAngleRange">Half-width in degrees of the directions in which the curve bulges out.</param>
    public CurvedClass(ICurveElem _iCurveElem, Action _arriveCurveDel, ICurveSystem _iCurveSystem, float _curveDirectionAngleRange)
    {
        ArgumentNullException.ThrowIfNull(_iCurveElem);
        ArgumentNullException.ThrowIfNull(_arriveCurveDel);
        ArgumentNullException.ThrowIfNull(_iCurveSystem);
        iCurveElem = _iCurveElem;
        arriveCurveDel = _arriveCurveDel;
        iCurveSystem = _iCurveSystem;
        curveDirectionAngleRange = _curveDirectionAngleRange;
        isLookAtOnCurved = false;
        isKeepCurving = false;
        curveData = _iCurveSystem.GetCurveData_Func();
    }

    public Action ArriveCurveDel => arriveCurveDel;
    public bool IsLookAtOnCurved => isLookAtOnCurved;
    public bool IsKeepCurving => isKeepCurving;
    public CurveData CurveData => curveData;
    public float CurveDirectionAngleRange => curveDirectionAngleRange;

    /// <summary>The element has landed: its own callback first, then its curve system is told.</summary>
    public void OnArrive_Func()
    {
        arriveCurveDel();
        iCurveSystem.CallDel_Arrive_Func(iCurveElem);
    }
}
