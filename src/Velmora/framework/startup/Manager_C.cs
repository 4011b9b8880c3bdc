using Platform;

namespace Velmora;

/// <summary>
/// The base of every service manager. Start-up calls <see cref="Init_Func"/> for layers 0, 1 and 2 over all
/// managers in turn: layer 0 sets the single instance and creates observers, dictionaries and pools; layer 1
/// loads data; layer 2 wires the manager to the others. A game manager deriving from a framework manager
/// runs the framework's layer first, then its own part.
/// </summary>
public abstract class Manager_C : Component, Velmora.FrameWork.GameSystem_Manager.IInitializer
{
    public abstract void Init_Func(int _layer);
}
