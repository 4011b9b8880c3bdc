namespace Velmora.CurveSystem;

/// <summary>What a flying element needs of its curve system: its curve data, and where to report its arrival.</summary>
public interface ICurveSystem
{
    CurveData GetCurveData_Func();

    void CallDel_Arrive_Func(ICurveElem _arriveCurveClass);
}
