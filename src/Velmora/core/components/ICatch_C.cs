using Platform;

namespace Velmora.CatchInterfaceSystem;

/// <summary>A component that a <see cref="CatchInterface{T}"/> can be pointed at through its scene object.</summary>
public interface ICatch_C
{
    SceneObject GetObj { get; }

    /// <summary>A display name: the name of the scene object.</summary>
    string GetCatchName { get; }
}
