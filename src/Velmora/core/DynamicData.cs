using System.Globalization;
using Platform;

namespace Velmora;

/// <summary>
/// A pooled bag of typed values under string keys, handed from a sender to a receiver; despawning it
/// returns the bag and every value in it to the pools. Main thread only.
/// </summary>
public class DynamicData
{
    public string dataKey;
    /// <summary>Every value in the order added, keyed or not.</summary>
    public List<DynamicValue> dyValueList = new();
    readonly Dictionary<string, DynamicValue> dyValueDic = new();

    /// <summary>Set while the bag waits in the pool, so that a second despawn does not pool it twice.</summary>
    internal bool isInPool;

    public DynamicData() : this("") { }

    public DynamicData(string _dataKey) => dataKey = _dataKey;

    /// <summary>A bag from the pool with its key set.</summary>
    public static DynamicData Get(string _dataKey) => DynamicDataPoolManager.Instance.Spawn_Func(_dataKey);

    public void SetValue_Func(int _value, string _key) => Add<DynamicValueInt, int>(_value, _key);
    public void SetValue_Func(string _value, string _key) => Add<DynamicValueStr, string>(_value, _key);
    public void SetValue_Func(float _value, string _key) => Add<DynamicValueFloat, float>(_value, _key);
    public void SetValue_Func(bool _value, string _key) => Add<DynamicValueBool, bool>(_value, _key);
    public void SetValue_Func(Contact2D _value, string _key) => Add<DynamicValueContact2D, Contact2D>(_value, _key);
    /// <summary>Adds a copy of the contact: the engine reuses its collision record after the callback.</summary>
    public void SetValue_Func(Collision _value, string _key) => SetValue_Func(new Contact2D(_value), _key);
    public void SetValue_Func(Collider _value, string _key) => Add<DynamicValueCollider, Collider>(_value, _key);
    public void SetValue_Func(SceneObject _value, string _key) => Add<DynamicValueSceneObject, SceneObject>(_value, _key);
    public void SetValue_Func(Infinite _value, string _key) => Add<DynamicValueInfinite, Infinite>(_value, _key);

    /// <summary>The dirty value's current value (computed now when stale).</summary>
    public void SetValue_Func(DirtyInt _value, string _key) => SetValue_Func(_value.GetValue, _key);
    public void SetValue_Func(DirtyFloat _value, string _key) => SetValue_Func(_value.GetValue, _key);
    public void SetValue_Func(DirtyInfinite _value, string _key) => SetValue_Func(_value.GetValue, _key);

    public void SetIDyValue_Func<T>(T _value, string _key) where T : IDynamicValue
    {
        var value = DynamicValue.Spawn_Func<DynamicValueInterface<T>>(_key);
        value.value = _value;
        Append(value, _key);
    }

    /// <summary>
    /// Adds one inspector entry by its kind. An interface entry whose object is not an
    /// <see cref="IDynamicValue"/> fails with a cast error; None and ProjectBelong add nothing.
    /// </summary>
    public void SetValue_Func(DynamicSerializedData _data)
    {
        switch (_data.valueType)
        {
            case DynamicValueType.Int: SetValue_Func(Convert.ToInt32(_data.value, CultureInfo.InvariantCulture), _data.key); break;
            case DynamicValueType.Str: SetValue_Func((string)_data.value!, _data.key); break;
            case DynamicValueType.Float: SetValue_Func(Convert.ToSingle(_data.value, CultureInfo.InvariantCulture), _data.key); break;
            case DynamicValueType.Bool: SetValue_Func(Convert.ToBoolean(_data.value, CultureInfo.InvariantCulture), _data.key); break;
            case DynamicValueType.Contact2D: SetValue_Func((Contact2D)_data.value!, _data.key); break;
            case DynamicValueType.Collider: SetValue_Func((Collider)_data.value!, _data.key); break;
            case DynamicValueType.SceneObject: SetValue_Func((SceneObject)_data.value!, _data.key); break;
            case DynamicValueType.Infinite: SetValue_Func((Infinite)_data.value!, _data.key); break;
            case DynamicValueType.DynamicInterface: SetIDyValue_Func((IDynamicValue)_data.value!, _data.key); break;
        }
    }

    public void SetValue_Func(DynamicSerializedData[] _dataArr)
    {
        foreach (var data in _dataArr) SetValue_Func(data);
    }

    /// <summary>
    /// Sets a keyed value: a value of the same type under the key is overwritten in place, one of another type
    /// is removed first. Any collider class is held as a <see cref="DynamicValueCollider"/> (read it back as a
    /// <see cref="Collider"/>). A type the bag cannot hold is logged and gives nothing.
    /// </summary>
    public DynamicValue? SetValue_Func<T>(T _value, string _key)
    {
        ArgumentNullException.ThrowIfNull(_key);
        if (dyValueDic.TryGetValue(_key, out var held))
        {
            if (held is DynamicValue<T> same)
            {
                same.value = _value;
                return same;
            }
            RemoveValue_Func(_key);
        }

        var value = SpawnKind<T>(_key);
        if (value == null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Unsupported type for DynamicData: {0}", typeof(T).Name));
            return null;
        }
        if (value is DynamicValue<T> typed) typed.value = _value;
        else ((DynamicValueCollider)value).value = (Collider)(object)_value!;
        dyValueList.Add(value);
        dyValueDic[_key] = value;
        return value;
    }

    /// <summary>True with the value when the key holds a value of exactly this type; else false and the default.</summary>
    public bool TryGetValue<T>(string _key, out T _value)
    {
        if (_key != null && dyValueDic.TryGetValue(_key, out var held) && held is DynamicValue<T> typed)
        {
            _value = typed.value;
            return true;
        }
        _value = default!;
        return false;
    }

    public T GetValue_Func<T>(string _key, T _default) => TryGetValue(_key, out T value) ? value : _default;

    public bool HasValue_Func(string _key) => !Velmora_Library.IsNullOrWhiteSpace_Func(_key) && dyValueDic.ContainsKey(_key);

    /// <summary>Despawns the key's value and forgets it.</summary>
    public void RemoveValue_Func(string _key)
    {
        if (_key == null || !dyValueDic.Remove(_key, out var value)) return;
        value.Despawn_Func();
        dyValueList.Remove(value);
    }

    public bool IsCompareKey_Func(string _key) => Velmora_Library.IsCompare_Func(dataKey, _key);

    /// <summary>Despawns every value in the order added and empties the bag.</summary>
    public void Clear_Func()
    {
        foreach (var value in dyValueList) value.Despawn_Func();
        dyValueList.Clear();
        dyValueDic.Clear();
    }

    /// <summary>Empties the bag and gives it back to the pool; a second despawn changes nothing.</summary>
    public void Despawn_Func()
    {
        if (isInPool) return;
        Clear_Func();
        DynamicDataPoolManager.Instance.DespawnData_Func(this);
    }

    /// <summary>A pooled value of the kind that holds T, or none for a type the bag cannot hold.</summary>
    static DynamicValue? SpawnKind<T>(string key)
    {
        if (typeof(T) == typeof(string)) return DynamicValue.Spawn_Func<DynamicValueStr>(key);
        if (typeof(T) == typeof(int)) return DynamicValue.Spawn_Func<DynamicValueInt>(key);
        if (typeof(T) == typeof(float)) return DynamicValue.Spawn_Func<DynamicValueFloat>(key);
        if (typeof(T) == typeof(bool)) return DynamicValue.Spawn_Func<DynamicValueBool>(key);
        if (typeof(T) == typeof(Contact2D)) return DynamicValue.Spawn_Func<DynamicValueContact2D>(key);
        if (typeof(Collider).IsAssignableFrom(typeof(T))) return DynamicValue.Spawn_Func<DynamicValueCollider>(key);
        if (typeof(T) == typeof(SceneObject)) return DynamicValue.Spawn_Func<DynamicValueSceneObject>(key);
        if (typeof(T) == typeof(Infinite)) return DynamicValue.Spawn_Func<DynamicValueInfinite>(key);
        return null;
    }

    void Add<TValue, T>(T payload, string key) where TValue : DynamicValue<T>, new()
    {
        var value = DynamicValue.Spawn_Func<TValue>(key);
        value.value = payload;
        Append(value, key);
    }

    void Append(DynamicValue value, string key)
    {
        dyValueList.Add(value);
        if (!Velmora_Library.IsNullOrWhiteSpace_Func(key)) dyValueDic[key] = value;
    }
}
