using System.Globalization;

namespace Velmora.StatusEffect;

public static class Extension_C
{
    const string PoolingKeyPrefixStr = "StEf_";

    /// <summary>
    /// The pool key of a type's authored effect template: "StEf_" and the ID in decimal. Each key's text is
    /// built once and kept by the pool service; without a pool service (so no pool to use it with) it is built
    /// on each call.
    /// </summary>
    public static string GetPoolingKey(this StatusEffectType _type)
    {
        var pool = Velmora.FrameWork.PoolingSystem_Manager.Instance;
        if (pool == null) return Build(_type);
        var keptDic = pool.stEfKeyToPoolingKeyDic ??= new Dictionary<StatusEffectType, string>();
        if (!keptDic.TryGetValue(_type, out var poolingKey)) keptDic.Add(_type, poolingKey = Build(_type));
        return poolingKey;
    }

    static string Build(StatusEffectType _type) => PoolingKeyPrefixStr + _type.ID.ToString(CultureInfo.InvariantCulture);
}
