using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Platform;

namespace Velmora;

/// <summary>
/// The camera service of the scene's one orthographic camera: keeps the rig on its follow target (or on the
/// centre of the subscribed targets), pushes, shakes, moves and zooms it, and converts positions between world,
/// screen, viewport and canvas units. The scene supplies the rig: <see cref="cameraTrf"/> carries
/// <see cref="shakeTrf"/> with the camera below it; the two follow-target transforms lie outside the rig.
/// </summary>
public class CameraSystem_Manager : Manager_C
{
    /// <summary>One subscribed follow target and its offset (kept for the caller; the centre ignores it).</summary>
    public sealed class FollowData
    {
        public Transform trf;
        public Vector2 offset;

        public FollowData(Transform _trf, Vector2 _offset)
        {
            trf = _trf;
            offset = _offset;
        }
    }

    const float DefaultFollowDistCon = 0.01f;
    const float DefaultFollowSpeed = 2f;
    const float DefaultShakePower = 0.2f;
    const float DefaultShakeInterval = 0.04f;
    const float DefaultShakeDuration = 1f;
    const double CanvasRatioDelay = 0.1;
    /// <summary>Every layer but layer 2.</summary>
    public const int DefaultRaycastLayerMask = -5;

    public static CameraSystem_Manager? Instance { get; private set; }

    public bool isFollow = true;
    public Transform? cameraTrf;
    public Transform? followTargetTrf;
    public Transform? exFollowTargetTrf;
    public List<FollowData> followDataList = new();
    public Transform? shakeTrf;
    public Camera? thisCamera;
    public Canvas? mainCanvas;

    readonly RoutineData calcFollowCorData = new();
    readonly RoutineData followCorData = new();
    readonly RoutineData smoothPushCorData = new();
    readonly RoutineData shakeCorData = new();
    float shakeValue;
    Vector2 adjustResolutionRate;
    float defaultZoom;
    TweenHandle? moveTwn;
    // The canvas ratio is measured 0.1 s after start-up and again after every window resize or change of the
    // canvas's scale factor (a scaler matching another side, a scale set by hand).
    double canvasRatioTime = double.PositiveInfinity;
    int canvasRatioScreenVersion = -1;
    float canvasRatioScale = float.NaN;

    public Camera? GetCamera => thisCamera;
    public float GetDefaultZoom => defaultZoom;
    /// <summary>Canvas size over screen size per axis; (0, 0) until first measured.</summary>
    public Vector2 GetAdjustResolutionRate => adjustResolutionRate;
    public float GetShakeValue => shakeValue;

    public override void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        Instance = this;
        if (mainCanvas != null)
        {
            adjustResolutionRate = Vector2.Zero;
            canvasRatioScreenVersion = -1;
            canvasRatioScale = float.NaN;
            canvasRatioTime = Engine.Time.Time + CanvasRatioDelay;
        }
        else adjustResolutionRate = Vector2.One;
        defaultZoom = thisCamera?.OrthographicSize ?? 0f;
        Deactivate_Func(true);
    }

    /// <summary>Places the camera at the configured offset (with a database) and starts following.</summary>
    public virtual void Activate_Func()
    {
        if (!isFollow) return;
        if (DefineOrNone is { } define && thisCamera != null) thisCamera.Transform.LocalPosition = define.camera_follow_Offset;
        followCorData.StartRoutine_Func(Follow_Cor(), RoutineStartType.StopAndStart);
    }

    /// <summary>Stops following, the centre, the push and the shake; move and zoom tweens run on.</summary>
    public virtual void Deactivate_Func(bool _isInit = false)
    {
        calcFollowCorData.StopRoutine_Func();
        followCorData.StopRoutine_Func();
        smoothPushCorData.StopRoutine_Func();
        shakeCorData.StopRoutine_Func();
    }

    protected override void Update()
    {
        if (mainCanvas == null || Engine.Time.Time < canvasRatioTime) return;
        var screen = Engine.Screen;
        float scale = mainCanvas.ScaleFactor;
        if (screen.Version == canvasRatioScreenVersion && scale == canvasRatioScale) return;
        canvasRatioScreenVersion = screen.Version;
        canvasRatioScale = scale;
        var size = mainCanvas.Size;
        adjustResolutionRate = new Vector2(size.X / screen.Width, size.Y / screen.Height);
    }

    // ---- Following ----

    public void SetCameraPos_Func(Vector2 _targetPos, bool _isSmoothMove = true, Space _space = Space.World)
    {
        var pos = new Vector3(_targetPos, 0f);
        if (followTargetTrf != null) SetPos(followTargetTrf, pos, _space);
        if (!_isSmoothMove && cameraTrf != null) SetPos(cameraTrf, pos, _space);
    }

    /// <summary>Adds a target to the followed centre; with a duration it leaves again that many seconds later.</summary>
    public void Subscribe_TargetTrf_Func(Transform _targetTrf, float _duration = 0f, Vector2 _offset = default)
    {
        followDataList.Add(new FollowData(_targetTrf, _offset));
        calcFollowCorData.StartRoutine_Func(CalcFollow_Cor(), RoutineStartType.StartWhenStop);
        if (_duration > 0f) Routine_C.Invoke_Func(() => Unsubscribe_TargetTrf_Func(_targetTrf), _duration, false);
    }

    /// <summary>Removes the latest subscription of the transform; nothing when it is not subscribed.</summary>
    public void Unsubscribe_TargetTrf_Func(Transform _targetTrf)
    {
        for (int i = followDataList.Count - 1; i >= 0; i--)
        {
            if (followDataList[i].trf != _targetTrf) continue;
            followDataList.RemoveAt(i);
            return;
        }
    }

    // ---- Effects ----

    /// <summary>Pushes the rig by the value, spread over the duration (then the callback), or at once.</summary>
    public void OnPush_Func(Vector2 _pushValue, float _duration = 0f, Action? _callbackDel = null)
    {
        var push = new Vector3(_pushValue, 0f);
        if (_duration > 0f) smoothPushCorData.StartRoutine_Func(SmoothPush_Cor(push, _duration, _callbackDel), RoutineStartType.StopAndStart);
        else if (cameraTrf != null) cameraTrf.LocalPosition += push;
    }

    /// <summary>Shakes with the define table's row (fallback 0.2, 0.04 s, 1 s), replacing a running shake.</summary>
    public void OnShake_Func(int _shakeID = 0)
    {
        float power = DefaultShakePower, interval = DefaultShakeInterval, duration = DefaultShakeDuration;
        if (DefineOrNone is { } define && _shakeID >= 0 && _shakeID < define.shakeDataArr.Length)
        {
            var row = define.shakeDataArr[_shakeID];
            (power, interval, duration) = (row.power, row.interval, row.duratin);
        }
        shakeCorData.StartRoutine_Func(Shake_Cor(power, interval, duration), RoutineStartType.StopAndStart);
    }

    /// <summary>
    /// Moves the follow target to the point and the rig there over the duration (at once without one), killing
    /// a running move, whose callback then never runs.
    /// </summary>
    public void OnMove_Func(Vector2 _arrivePos, float _duration, Action? _callbackDel = null, Space _space = Space.World, Ease _ease = Ease.Unset)
    {
        SetCameraPos_Func(_arrivePos, _duration > 0f, _space);
        if (moveTwn is { IsPlaying: true } running) running.Kill(false);
        moveTwn = null;
        if (_duration <= 0f || cameraTrf == null)
        {
            _callbackDel?.Invoke();
            return;
        }
        var end = new Vector3(_arrivePos, 0f);
        var tween = _space == Space.Local ? Tween.MoveLocal(cameraTrf, end, _duration) : Tween.Move(cameraTrf, end, _duration);
        if (_ease != Ease.Unset) tween.SetEase(_ease);
        if (_callbackDel != null) tween.OnComplete(_callbackDel);
        moveTwn = tween;
    }

    /// <summary>Zooms to the size (plus the default size when asked), at once or by a tween that then calls back.</summary>
    public void OnZoom_Func(float _changedValue, float _duration, bool _isContainDefault = true, Ease _ease = Ease.Linear, Action? _zommDoneDel = null)
    {
        if (thisCamera == null) return;
        float size = _isContainDefault ? _changedValue + defaultZoom : _changedValue;
        if (_duration <= 0f)
        {
            thisCamera.OrthographicSize = size;
            return;
        }
        var tween = ZoomTween(size, _duration, _ease);
        if (_zommDoneDel != null) tween.OnComplete(_zommDoneDel);
    }

    /// <summary>Zooms back to the default size; nothing when already there.</summary>
    public void OnZoomDefault_Func(float _duration, Ease _ease = Ease.Linear)
    {
        if (thisCamera == null || Math_C.IsApproximately_Func(thisCamera.OrthographicSize, defaultZoom)) return;
        if (_duration <= 0f) thisCamera.OrthographicSize = defaultZoom;
        else ZoomTween(defaultZoom, _duration, _ease);
    }

    // ---- Queries ----

    public Vector2 GetWorldPos_Func(Vector2 _screenPos) => Flat(Cam.ScreenToWorld(_screenPos));

    public Vector2 GetScreenPosToWorld_Func(Vector2 _screenPos) => GetWorldPos_Func(_screenPos);

    /// <summary>The screen point of a world point; with <paramref name="_isAdjustResolution"/> in canvas units.</summary>
    public Vector2 GetScreenPos_Func(Vector2 _worldPos, bool _isAdjustResolution = true)
    {
        var screen = Cam.WorldToScreen(new Vector3(_worldPos, 0f));
        return _isAdjustResolution ? screen * adjustResolutionRate : screen;
    }

    public Vector2 GetViewportToScreenPos_Func(Vector2 _viewport) => Cam.WorldToScreen(Cam.ViewportToWorld(_viewport));

    public Vector2 GetViewportToWorldPos_Func(Vector2 _viewport) => Flat(Cam.ViewportToWorld(_viewport));

    public Vector2 GetScreenPosToViewport_Func(Vector2 _screenPos) => Cam.WorldToViewport(Cam.ScreenToWorld(_screenPos));

    public Vector2 GetWorldPosToViewport_Func(Vector2 _worldPos) => Cam.WorldToViewport(new Vector3(_worldPos, 0f));

    /// <summary>The ray through the screen point: from the camera's plane straight into the scene (+z).</summary>
    public Ray GetRay_Func(Vector2 _screenPos)
    {
        var world = Cam.ScreenToWorld(_screenPos);
        return new Ray(new Vector3(world.X, world.Y, Cam.Transform.Position.Z), Vector3.UnitZ);
    }

    public Vector2 GetCameraPos_Func() => Flat(Cam.Transform.Position);

    public Vector2 GetWorldPosByMousePos_Func() => GetWorldPos_Func(Input.PointerPosition);

    public float GetScreenWidth_Func() => Engine.Screen.Width;

    public float GetScreenHeight_Func() => Engine.Screen.Height;

    public static Vector2 GetScreenSize_Func()
    {
        var screen = Engine.Running.Screen;
        return new Vector2(screen.Width, screen.Height);
    }

    /// <summary>The UI under the point, or under the pointer for the zero vector.</summary>
    public bool TryOnRaycastUiToMousePos_Func(out List<RaycastResult> _resultList, Vector2 _mousePos = default)
    {
        var pos = _mousePos.LengthSquared() < 1e-10f ? Input.PointerPosition : _mousePos;
        return Raycast_C.TryOnRaycastUI_Func(pos, out _resultList);
    }

    /// <summary>A 2D ray cast from the world point under the pointer.</summary>
    public bool TryOnRaycastToInputPos_Func([NotNullWhen(true)] out List<RaycastHit>? _hitList, Vector2 _dir,
        float _dist = float.PositiveInfinity, int _layerMask = DefaultRaycastLayerMask, float _minDepth = float.NegativeInfinity,
        float _maxDepth = float.PositiveInfinity, int _initSize = -1) =>
        Raycast_C.TryOnRaycast_Func(GetWorldPosByMousePos_Func(), out _hitList, _dir, _dist, _layerMask, _minDepth, _maxDepth, _initSize);

    // ---- Routines ----

    IEnumerator Follow_Cor()
    {
        yield return null;
        while (true)
        {
            if (cameraTrf != null && moveTwn is not { IsPlaying: true } && !smoothPushCorData.IsActivate)
            {
                var target = followDataList.Count > 0 ? exFollowTargetTrf?.Position : followTargetTrf?.Position;
                if (target is { } t) FollowStep(t);
            }
            yield return null;
        }
    }

    void FollowStep(Vector3 _target)
    {
        var define = DefineOrNone;
        float distCon = define?.camera_follow_distCon ?? DefaultFollowDistCon;
        float speed = define?.camera_follow_Speed ?? DefaultFollowSpeed;
        var current = cameraTrf!.Position;
        if (Vector3.DistanceSquared(current, _target) <= distCon * distCon)
        {
            cameraTrf.Position = _target;
            return;
        }
        float step = Math.Clamp(speed * Engine.Time.DeltaTime, 0f, 1f);
        cameraTrf.Position = current + step * (_target - current);
    }

    IEnumerator CalcFollow_Cor()
    {
        while (true)
        {
            if (followDataList.Count == 0)
            {
                calcFollowCorData.StopRoutine_Func();
                yield break;
            }
            var sum = Vector3.Zero;
            foreach (var data in followDataList) sum += data.trf.Position;
            if (exFollowTargetTrf != null) exFollowTargetTrf.Position = sum / followDataList.Count;
            yield return null;
        }
    }

    IEnumerator SmoothPush_Cor(Vector3 _push, float _duration, Action? _callbackDel)
    {
        var velocity = _push / _duration;
        yield return Routine_C.GetWaitForSeconds_Cor(_ =>
        {
            if (cameraTrf != null) cameraTrf.LocalPosition += velocity * Engine.Time.DeltaTime;
        }, _duration);
        _callbackDel?.Invoke();
        smoothPushCorData.StopRoutine_Func();
    }

    IEnumerator Shake_Cor(float _power, float _interval, float _duration)
    {
        shakeValue = _power;
        float step = _power / (_duration / _interval);
        while (true)
        {
            if (!(shakeValue >= 0f))
            {
                if (shakeTrf != null) shakeTrf.LocalPosition = Vector3.Zero;
                shakeCorData.StopRoutine_Func();
                yield break;
            }
            var offset = Vector_C.GetRand_Func(shakeValue, Vector_C.RandMinType.Minus);
            if (shakeTrf != null) shakeTrf.LocalPosition = new Vector3(offset, 0f);
            shakeValue -= step;
            yield return Routine_C.GetWaitForSeconds_Cor(_interval);
        }
    }

    // ---- Helpers ----

    Camera Cam => thisCamera ?? throw new InvalidOperationException("CameraSystem_Manager: no camera is set (thisCamera)");

    static Velmora.FrameWork.Define_C? DefineOrNone => Velmora.FrameWork.DataBase_Manager.Instance?.GetDefine_C;

    TweenHandle ZoomTween(float _size, float _duration, Ease _ease)
    {
        var cam = thisCamera!;
        return Tween.To(() => cam.OrthographicSize, v => cam.OrthographicSize = v, _size, _duration).SetEase(_ease);
    }

    static void SetPos(Transform _trf, Vector3 _pos, Space _space)
    {
        if (_space == Space.Local) _trf.LocalPosition = _pos;
        else _trf.Position = _pos;
    }

    static Vector2 Flat(Vector3 _v) => new(_v.X, _v.Y);

    internal static void ResetForTests() => Instance = null;
}
