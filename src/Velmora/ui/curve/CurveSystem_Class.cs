using System.Collections;
using System.Numerics;
using Platform;
using Velmora.DataStructure;

namespace Velmora.CurveSystem;

/// <summary>
/// Flies scene elements from where they stand to a target point along randomised quadratic Bezier curves. A
/// split launch divides an amount into shares, asks the caller's factory for one element per share and
/// launches them one after another; each element's own arrival callback runs when it lands, and the group's
/// completion callback once every element of the group has landed. The subclasses give the arithmetic of
/// the amount type. Runs and flights live on the shared routine host, not on this object.
/// </summary>
public abstract class CurveSystem_Class<T> : Manager_C, ICurveSystem
{
    /// <summary>The elements of one group still in flight, and the group's pending completion callback.</summary>
    public class CurveElemContainer
    {
        public readonly List<ICurveElem> iCurveElemList = new();
        public Action? doneDel;
    }

    Transform? curvePivotTrf;
    Transform? curvePointTrf;
    public float curveTime_min = 1f;
    public float curveTime_max = 2f;
    public float pushPower_min = 5f;
    public float pushPower_max = 10f;
    Dictionary<string, CurveElemContainer>? iCurveElemContainerDic;
    CirculateQueue<CurveData>? circulateQueue;

    public float CurveTime_min => curveTime_min;
    public float CurveTime_max => curveTime_max;
    public float PushPower_min => pushPower_min;
    public float PushPower_max => pushPower_max;

    /// <summary>How many curve data are drawn at set-up and handed out in a cycle.</summary>
    protected virtual int RandNum => 10;

    /// <summary>Whether any group still has an element in flight.</summary>
    public bool IsActivateAnyone
    {
        get
        {
            foreach (var container in Groups.Values)
                if (container.iCurveElemList.Count > 0) return true;
            return false;
        }
    }

    Dictionary<string, CurveElemContainer> Groups =>
        iCurveElemContainerDic ?? throw new InvalidOperationException($"{GetType().Name} is used before its start-up layer 0");

    /// <summary>Layer 0 draws the curve data and makes the two helper objects and the group dictionary.</summary>
    public override void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        circulateQueue = new CirculateQueue<CurveData>();
        for (int i = 0; i < RandNum; i++) circulateQueue.Enqueue_Func(GetDataByManager_Func());

        curvePivotTrf = new SceneObject("CurvePivot", engine: Engine).Transform;
        curvePivotTrf.SetParent(Transform, true);
        curvePointTrf = new SceneObject("CurvePoint", engine: Engine).Transform;
        curvePointTrf.SetParent(curvePivotTrf, true);
        curvePointTrf.LocalPosition = Vector3.Zero;

        iCurveElemContainerDic = new Dictionary<string, CurveElemContainer>();
    }

    /// <summary>The next precomputed curve data; the cursor steps forward before each read and wraps.</summary>
    public CurveData GetCurveData_Func()
    {
        var queue = circulateQueue ?? throw new InvalidOperationException($"{GetType().Name} is used before its start-up layer 0");
        return queue.Dequeue_Func(false, true);
    }

    /// <summary>An element has landed: it leaves its group, and the group's pending callback runs once the group is empty.</summary>
    public void CallDel_Arrive_Func(ICurveElem _iCurveElem)
    {
        if (!Groups.TryGetValue(_iCurveElem.GetCurveGroupKey, out var container)) return;
        container.iCurveElemList.Remove(_iCurveElem);
        if (container.doneDel == null || container.iCurveElemList.Count != 0) return;
        // Cleared before the call, so a completion that launches a new run keeps that run's own completion.
        var doneDel = container.doneDel;
        container.doneDel = null;
        doneDel();
    }

    /// <summary>The unit amount.</summary>
    protected abstract T GetJustOneValue_Func();

    /// <summary>Whether the amount is large enough to be divided into the pieces.</summary>
    protected abstract bool IsEqualOrBig_Func(int _curveNum, T _value);

    /// <summary>One piece's share.</summary>
    protected abstract T GetDivide_Func(T _value, int _curveNum);

    protected abstract T GetSubtract_Func(T _baseValue, T _eachValue);

    /// <summary>
    /// Splits the amount over the pieces and launches one element per share, <paramref name="_interval"/>
    /// seconds of scaled time apart; the first launch happens within this call. <paramref name="_doneDel"/>
    /// becomes the group's completion callback once the last piece is launched.
    /// </summary>
    public Routine OnCurve_Func(T _quantity, int _curveNum, Vector2 _arrivePos, Func<T, ICurveElem> _beginDel, float _interval, Action? _doneDel)
    {
        ArgumentNullException.ThrowIfNull(_beginDel);
        _ = Groups; // refuse before anything starts when layer 0 has not run
        return Routine_C.StartRoutine_Func(OnCurve_Cor(_quantity, _curveNum, _arrivePos, _beginDel, _interval, _doneDel));
    }

    IEnumerator OnCurve_Cor(T _quantity, int _curveNum, Vector2 _arrivePos, Func<T, ICurveElem> _beginDel, float _interval, Action? _doneDel)
    {
        var each = GetJustOneValue_Func();
        if (_curveNum < 0) _curveNum = -_curveNum;
        if (IsEqualOrBig_Func(_curveNum, _quantity)) each = GetDivide_Func(_quantity, _curveNum);

        CurveElemContainer? container = null;
        for (int i = _curveNum - 1; ; i--)
        {
            if (i <= 0)
            {
                container = Launch_Func(_quantity, _arrivePos, _beginDel, container);
                container.doneDel = _doneDel;
                yield break;
            }
            _quantity = GetSubtract_Func(_quantity, each);
            container = Launch_Func(each, _arrivePos, _beginDel, container);
            yield return Wait.Seconds(_interval);
        }
    }

    // Every element of one run joins the group of the run's first element, whatever its own key.
    CurveElemContainer Launch_Func(T _share, Vector2 _arrivePos, Func<T, ICurveElem> _beginDel, CurveElemContainer? _container)
    {
        var elem = _beginDel(_share) ?? throw new InvalidOperationException("the curve element factory returned no element");
        if (_container == null)
        {
            var groups = Groups;
            var key = elem.GetCurveGroupKey;
            if (!groups.TryGetValue(key, out _container))
            {
                _container = new CurveElemContainer();
                groups.Add(key, _container);
            }
        }
        _container.iCurveElemList.Add(elem);
        OnCurve_Func(elem, _arrivePos, true);
        return _container;
    }

    /// <summary>Starts one element's flight whatever its auto-curve flag says; it joins no group.</summary>
    public void OnCurve_Func(ICurveElem _iCurveElem, Vector2 _arrviePos) => OnCurve_Func(_iCurveElem, _arrviePos, false);

    /// <summary>
    /// Starts one element's flight, its control point drawn within the element's angle range around its own
    /// z rotation. With <paramref name="_isCheckAutoCurve"/> an element that does not curve by itself stays put.
    /// </summary>
    public void OnCurve_Func(ICurveElem _iCurveElem, Vector2 _arrviePos, bool _isCheckAutoCurve)
    {
        if (_isCheckAutoCurve && !_iCurveElem.IsAutoCurve) return;
        var pivot = curvePivotTrf ?? throw new InvalidOperationException($"{GetType().Name} is used before its start-up layer 0");
        var trf = _iCurveElem.GetCurveTrf;
        pivot.Position = trf.Position;

        var curved = _iCurveElem.GetCurvedClass;
        float z = NormalizeAngle(trf.LocalRotation);
        float range = curved.CurveDirectionAngleRange;
        var curvePos = GetCurvePos_Func(curved.CurveData.PushPower, z - range, z + range);
        Routine_C.StartRoutine_Func(Curve_Cor(_iCurveElem, new Vector2(curvePos.X, curvePos.Y), _arrviePos));
    }

    static float NormalizeAngle(float _degrees)
    {
        float a = _degrees % 360f;
        return a < 0f ? a + 360f : a;
    }

    /// <summary>A control point at the push distance from the point helper, in a direction drawn in [min, max] degrees (0 is up, clockwise).</summary>
    public Vector3 GetCurvePos_Func(float _pushPower, float _curveAngle_Min, float _curveAngle_Max)
    {
        var point = curvePointTrf ?? throw new InvalidOperationException($"{GetType().Name} is used before its start-up layer 0");
        float angle = Random_C.Random_Func(_curveAngle_Min, _curveAngle_Max);
        var pos = Velmora_Library.GetCircumferencePos_Func(point.Position, _pushPower, angle);
        return new Vector3(pos, 0f);
    }

    /// <summary>A new random curve data: the flight time drawn first, then the push.</summary>
    public CurveData GetDataByManager_Func()
    {
        float time = GetDefaultCurvingTime_Func();
        return new CurveData(time, GetDefaultPushPower_Func());
    }

    public float GetDefaultCurvingTime_Func() => Random_C.Random_Func(curveTime_min, curveTime_max);

    public float GetDefaultPushPower_Func() => Random_C.Random_Func(pushPower_min, pushPower_max);

    /// <summary>
    /// The flight: along the Bezier from where the element stands through the control point to the target,
    /// placed there exactly in the first frame in which the flight time has passed, then the arrival.
    /// </summary>
    public IEnumerator Curve_Cor(ICurveElem _iCurveElem, Vector2 _curvePos, Vector2 _arrivePos)
    {
        var trf = _iCurveElem.GetCurveTrf;
        var curved = _iCurveElem.GetCurvedClass;
        float time = curved.CurveData.CurveTime;
        bool isLookAt = curved.IsLookAtOnCurved;
        var p = trf.Position;
        var startPos = new Vector2(p.X, p.Y);
        var clock = Engine.Running.Time;
        double start = clock.Time;

        if (curved.IsKeepCurving)
        {
            while (true)
            {
                Place(trf, Math_C.GetBezier_Func(startPos, _curvePos, _arrivePos, (float)(clock.Time - start) / time), isLookAt);
                yield return null;
            }
        }

        while (clock.Time - start < time)
        {
            Place(trf, Math_C.GetBezier_Func(startPos, _curvePos, _arrivePos, (float)(clock.Time - start) / time), isLookAt);
            yield return null;
        }
        Place(trf, Math_C.GetBezier_Func(startPos, _curvePos, _arrivePos, 1f), isLookAt);
        curved.OnArrive_Func();
    }

    static void Place(Transform _trf, Vector2 _pos, bool _isLookAt)
    {
        if (_isLookAt) Velmora_Library.LookAt_Func(_trf, _pos);
        _trf.Position = new Vector3(_pos, 0f);
    }

    /// <summary>
    /// Recalls one group, or every group for a blank key: each element is told, then the list is emptied. Pending
    /// completion callbacks stay, and running flights go on.
    /// </summary>
    public void OnForcedDeactivate_Func(string? _curveGroupKey)
    {
        var groups = Groups;
        if (Velmora_Library.IsNullOrWhiteSpace_Func(_curveGroupKey))
        {
            foreach (var container in groups.Values) Recall(container);
            return;
        }
        if (groups.TryGetValue(_curveGroupKey!, out var one)) Recall(one);
    }

    static void Recall(CurveElemContainer _container)
    {
        var list = _container.iCurveElemList;
        for (int i = 0; i < list.Count; i++) list[i].OnForcedDeactivate_Func();
        list.Clear();
    }
}
