using System.Diagnostics.CodeAnalysis;
using Platform;

namespace Velmora;

/// <summary>
/// The base of a set of components of one scene object, each named by a kind (<typeparamref name="tData"/>). A
/// derived class finds its components from the kinds and fills <see cref="componentArr"/>.
/// </summary>
public abstract class ComponentContainer<T, tData> where T : Component where tData : struct
{
    /// <summary>Something that names the kind of component it stands for.</summary>
    public interface IComponentData
    {
        tData GetTypeData { get; }
    }

    protected SceneObject targetObj = null!;
    protected T[]? componentArr;
    protected Action? elemChangedDel;

    protected ComponentContainer(SceneObject _obj, Action? _elemChangedDel = null) => Init_Func(_obj, _elemChangedDel);

    public T[]? GetComponentArr => componentArr;

    /// <summary>Stores the object and the change callback; the components are left as they are.</summary>
    public void Init_Func(SceneObject _obj, Action? _elemChangedDel = null)
    {
        targetObj = _obj;
        elemChangedDel = _elemChangedDel;
    }

    /// <summary>The component name of a kind.</summary>
    public abstract string GetComponentNameStr_Func(tData _typeData);

    /// <summary>The component type of a kind; false when there is none.</summary>
    public abstract bool TryGetType_Func(tData _typeData, [NotNullWhen(true)] out Type? _type);
}
