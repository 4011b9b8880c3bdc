using Platform;

namespace Velmora;

/// <summary>A pooled value under a key in a <see cref="DynamicData"/> bag.</summary>
public abstract class DynamicValue
{
    public string key = "";

    /// <summary>Set while the value waits in the pool, so that a second despawn does not pool it twice.</summary>
    internal bool isInPool;

    public abstract DynamicValueType GetValueType { get; }

    /// <summary>Resets the payload.</summary>
    public abstract void Clear_Func();

    /// <summary>Clears the value and gives it back to the pool.</summary>
    public void Despawn_Func() => DynamicDataPoolManager.Instance.DespawnValue_Func(this);

    public static T Spawn_Func<T>(string _key) where T : DynamicValue, new() =>
        DynamicDataPoolManager.Instance.SpawnValue_Func<T>(_key);
}

/// <summary>A value with a typed payload.</summary>
public abstract class DynamicValue<T> : DynamicValue
{
    public T value = default!;

    public override void Clear_Func() => value = default!;
}

/// <summary>An object that implements <see cref="IDynamicValue"/>, carried by reference.</summary>
public class DynamicValueInterface<T> : DynamicValue where T : IDynamicValue
{
    public T? value;

    public override DynamicValueType GetValueType => DynamicValueType.DynamicInterface;

    public override void Clear_Func() => value = default;
}

public class DynamicValueInt : DynamicValue<int>
{
    public override DynamicValueType GetValueType => DynamicValueType.Int;

    public static DynamicValueInt Spawn_Func() => Spawn_Func<DynamicValueInt>("");
}

public class DynamicValueStr : DynamicValue<string>
{
    public override DynamicValueType GetValueType => DynamicValueType.Str;

    public static DynamicValueStr Spawn_Func() => Spawn_Func<DynamicValueStr>("");
}

public class DynamicValueFloat : DynamicValue<float>
{
    public override DynamicValueType GetValueType => DynamicValueType.Float;

    public static DynamicValueFloat Spawn_Func() => Spawn_Func<DynamicValueFloat>("");
}

public class DynamicValueBool : DynamicValue<bool>
{
    public override DynamicValueType GetValueType => DynamicValueType.Bool;

    public static DynamicValueBool Spawn_Func() => Spawn_Func<DynamicValueBool>("");
}

/// <summary>A copy of a contact (see <see cref="Contact2D"/>).</summary>
public class DynamicValueContact2D : DynamicValue<Contact2D>
{
    public override DynamicValueType GetValueType => DynamicValueType.Contact2D;

    public static DynamicValueContact2D Spawn_Func() => Spawn_Func<DynamicValueContact2D>("");
}

/// <summary>A 2D collider of any class.</summary>
public class DynamicValueCollider : DynamicValue<Collider>
{
    public override DynamicValueType GetValueType => DynamicValueType.Collider;

    public static DynamicValueCollider Spawn_Func() => Spawn_Func<DynamicValueCollider>("");
}

public class DynamicValueSceneObject : DynamicValue<SceneObject>
{
    public override DynamicValueType GetValueType => DynamicValueType.SceneObject;

    public static DynamicValueSceneObject Spawn_Func() => Spawn_Func<DynamicValueSceneObject>("");
}

public class DynamicValueInfinite : DynamicValue<Infinite>
{
    public override DynamicValueType GetValueType => DynamicValueType.Infinite;

    public static DynamicValueInfinite Spawn_Func() => Spawn_Func<DynamicValueInfinite>("");
}
