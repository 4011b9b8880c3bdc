namespace Velmora;

/// <summary>The kind of a value in a <see cref="DynamicData"/> bag; also the kind of an inspector entry.</summary>
public enum DynamicValueType
{
    None = 0,
    Int = 1,
    Str = 2,
    Float = 3,
    Bool = 4,
    Contact2D = 5,
    DynamicInterface = 6,
    ProjectBelong = 7,
    Collider = 8,
    SceneObject = 9,
    Infinite = 10,
}

/// <summary>An object that can travel in a bag as an interface value.</summary>
public interface IDynamicValue
{
    string GetDyKey { get; }
}

/// <summary>A receiver of a filled bag.</summary>
public interface IReceiveDyData
{
    void OnSendDyData_Func(DynamicData _dydata);
}

/// <summary>One inspector-edited entry of a bag: its kind, key and boxed value.</summary>
[Serializable]
public class DynamicSerializedData
{
    public DynamicValueType valueType;
    public string key = "";
    public object? value;
}
