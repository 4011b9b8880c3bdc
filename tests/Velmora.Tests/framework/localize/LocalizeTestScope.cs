using Platform;

namespace Velmora.Tests.Framework.Localize;

/// <summary>
/// A running engine over the shipped resources with the game's database bound and the localisation statics
/// forgotten afterwards.
/// </summary>
sealed class LocalizeTestScope : IDisposable
{
    public HeadlessHost Host { get; } = new();
    readonly ResourceScope scope;

    public LocalizeTestScope(ResourceScope? resources = null)
    {
        scope = resources ?? ResourceScope.Shipped();
        Velmora.FrameWork.DataBase_Manager.Bind<global::DataBase_Manager>();
    }

    /// <summary>Starts a localisation service of type T, as start-up does at layer 0.</summary>
    public T Start<T>() where T : Velmora.FrameWork.LocalizeSystem_Manager, new()
    {
        var manager = new SceneObject(typeof(T).Name, engine: Host.Engine).AddComponent<T>();
        manager.Init_Func(0);
        return manager;
    }

    public void Dispose()
    {
        global::LocalizeSystem_Manager.ResetForTests();
        LibraryRemocon.FrameWorkData.LocalizeSystemData.TableData.ResetForTests();
        scope.Dispose();
        Host.Dispose();
    }
}
