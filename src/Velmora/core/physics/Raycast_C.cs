using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Platform;

namespace Velmora;

/// <summary>
/// 2D ray queries into shared scratch collections: the hits are cast into one array kept under
/// <see cref="ArrKey"/>, then copied into the project-tag list, valid until the next borrow of that list.
/// </summary>
public static class Raycast_C
{
    /// <summary>Tag of the shared hit array.</summary>
    public const string ArrKey = "RaycastHit2dResult";

    /// <summary>Entries the hit array starts with; grows by 5 whenever a query fills it, for good.</summary>
    public static int RaycastHit2dResultSize { get; private set; } = 5;

    const int GrowStep = 5;

    /// <summary>
    /// Casts a ray of <paramref name="_dist"/> from <paramref name="_pos"/> along <paramref name="_dir"/> through
    /// the mask's layers and the depth range. True with the shared hit list (tag "베노타"), every hit in the
    /// engine's order (nearest first); false and none when nothing is hit. The hit array starts at
    /// <paramref name="_initSize"/> entries, or at <see cref="RaycastHit2dResultSize"/> for −1 or any smaller size.
    /// </summary>
    public static bool TryOnRaycast_Func(Vector2 _pos, [NotNullWhen(true)] out List<RaycastHit>? _hitList, Vector2 _dir,
        float _dist, int _layerMask = PhysicsWorld.AllLayers, float _minDepth = float.NegativeInfinity,
        float _maxDepth = float.PositiveInfinity, int _initSize = -1)
    {
        // The stored array already holds the current size, so a smaller start (−1 among them) gains nothing.
        int size = Math.Max(_initSize, RaycastHit2dResultSize);
        var physics = Engine.Running.Physics;
        RaycastHit[] arr;
        int count;
        while (true)
        {
            arr = StaticArr<RaycastHit>.Get_Func(size, false, null, ArrKey);
            count = physics.Raycast(_pos, _dir, _dist, arr, _layerMask, _minDepth, _maxDepth);
            // Only a full array may have left hits out.
            if (count < arr.Length) break;
            // Grow it where it is stored, so warm queries allocate nothing.
            size = arr.Length + GrowStep;
            if (size > RaycastHit2dResultSize)
            {
                RaycastHit2dResultSize = size;
                StaticArr<RaycastHit>.SetSize_Func(size, ArrKey);
            }
        }

        if (count == 0)
        {
            _hitList = null;
            return false;
        }
        _hitList = StaticList<RaycastHit>.Get_Func(true, StaticList.ProjectTag);
        for (int i = 0; i < count; i++) _hitList.Add(arr[i]);
        return true;
    }

    /// <summary>
    /// The ray query above, then the component of type T of each hit collider's object that has one, in hit
    /// order, in the shared list of T (tag "베노타"). True when that list holds any; with no hit at all, false
    /// and none.
    /// </summary>
    public static bool TryOnRaycast_Func<T>(Vector2 _pos, out List<T>? _componentList, Vector2 _dir, float _dist,
        int _layerMask = PhysicsWorld.AllLayers, float _minDepth = float.NegativeInfinity,
        float _maxDepth = float.PositiveInfinity, int _initSize = -1) where T : class
    {
        if (!TryOnRaycast_Func(_pos, out var hits, _dir, _dist, _layerMask, _minDepth, _maxDepth, _initSize))
        {
            _componentList = null;
            return false;
        }
        _componentList = StaticList<T>.Get_Func(true, StaticList.ProjectTag);
        for (int i = 0; i < hits.Count; i++)
            if (hits[i].Collider.GetComponent<T>() is { } component) _componentList.Add(component);
        return _componentList.Count > 0;
    }

    /// <summary>The pointer record of the UI hit query: the one of the event system current at the first query.</summary>
    public static PointerEventData? PointerEvtData { get; private set; }

    /// <summary>
    /// Every UI element under the screen position, topmost first, in the shared list of UI hits (tag "베노타",
    /// cleared first), as the current UI event system finds them; true when there is any. Without an event
    /// system the list stays empty.
    /// </summary>
    public static bool TryOnRaycastUI_Func(Vector2 _pos, out List<RaycastResult> _resultList)
    {
        _resultList = StaticList<RaycastResult>.Get_Func(true, StaticList.ProjectTag);
        var eventSystem = Engine.Running.FindFirst<Platform.EventSystem>();
        if (eventSystem == null) return false;
        PointerEvtData ??= eventSystem.Pointer;
        eventSystem.RaycastAll(_pos, _resultList);
        return _resultList.Count > 0;
    }
}
