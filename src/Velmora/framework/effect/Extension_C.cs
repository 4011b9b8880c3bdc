using System.Globalization;

namespace Velmora.Effect;

public static class Extension_C
{
    const string PoolingKeyPrefixStr = "Effect_";

    /// <summary>
    /// The pool key of an effect: "Effect_" and the ID in decimal. Each key's text is built once and kept by
    /// the pool service; without a pool service (so no pool to use it with) it is built on each call.
    /// </summary>
    public static string GetPoolingKey(this EffectKey _key)
    {
        var keptDic = Velmora.FrameWork.PoolingSystem_Manager.Instance?.effectKeyToPoolingKeyDic;
        if (keptDic == null) return Build(_key);
        if (!keptDic.TryGetValue(_key, out var poolingKey)) keptDic.Add(_key, poolingKey = Build(_key));
        return poolingKey;
    }

    static string Build(EffectKey _key) => PoolingKeyPrefixStr + _key.ID.ToString(CultureInfo.InvariantCulture);
}
