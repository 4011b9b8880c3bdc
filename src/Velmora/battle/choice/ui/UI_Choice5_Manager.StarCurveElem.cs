using Platform;
using Velmora.CurveSystem;

public sealed partial class UI_Choice5_Manager
{
    /// <summary>
    /// A star as a flying element of a curve system: it curves by itself, bulges out to any side (a half-width of
    /// 180 degrees) and reports a recall to its owner when one was given.
    /// </summary>
    public sealed class StarCurveElem : ICurveElem
    {
        const float CurveDirectionAngleRange = 180f;

        readonly Transform starTrf;
        readonly string groupKey;
        readonly CurvedClass curvedClass;
        readonly Action? recallDel;

        public StarCurveElem(Transform _starTrf, string _groupKey, Action _arriveDel, Action? _recallDel, ICurveSystem _iCurveSystem)
        {
            ArgumentNullException.ThrowIfNull(_starTrf);
            starTrf = _starTrf;
            groupKey = _groupKey ?? "";
            recallDel = _recallDel;
            curvedClass = new CurvedClass(this, _arriveDel, _iCurveSystem, CurveDirectionAngleRange);
        }

        public string GetCurveGroupKey => groupKey;
        public CurvedClass GetCurvedClass => curvedClass;
        public Transform GetCurveTrf => starTrf;
        public bool IsAutoCurve => true;

        public void OnForcedDeactivate_Func() => recallDel?.Invoke();
    }
}
