using Platform;

namespace Velmora.CurveSystem;

/// <summary>A flying element of the curve system, made by the caller's factory.</summary>
public interface ICurveElem
{
    /// <summary>The group the element is registered in.</summary>
    string GetCurveGroupKey { get; }

    CurvedClass GetCurvedClass { get; }

    /// <summary>The scene object that flies.</summary>
    Transform GetCurveTrf { get; }

    /// <summary>Whether a split launch starts the flight at once; otherwise the caller starts it.</summary>
    bool IsAutoCurve { get; }

    /// <summary>Called when the element's group is recalled.</summary>
    void OnForcedDeactivate_Func();
}
