namespace Velmora;

/// <summary>Cached powers of a base under a string key, for cost and reward curves that ask the same powers again.</summary>
public static class Pow_C
{
    static Dictionary<string, PowControl>? powControlDic;

    /// <summary>Registers (or replaces) the base of a key.</summary>
    public static void Initialize(string _key, Infinite _defaultPowValue)
    {
        powControlDic ??= new Dictionary<string, PowControl>();
        powControlDic[_key] = new PowControl(_defaultPowValue);
    }

    public static bool IsHavePowControl_Func(string _key) => powControlDic != null && powControlDic.ContainsKey(_key);

    /// <summary>The base of the key raised to cnt, or zero for a key that is not registered.</summary>
    public static Infinite Pow(string key, int cnt) =>
        powControlDic != null && powControlDic.TryGetValue(key, out var control) ? control.Pow(cnt) : default;

    public sealed class PowControl
    {
        public Infinite defaultPowValue;
        public Dictionary<int, Infinite> powValueDic = new();

        public PowControl(Infinite defaultPowValue) => this.defaultPowValue = defaultPowValue;

        public Infinite Pow(int cnt)
        {
            if (powValueDic.TryGetValue(cnt, out var cached)) return cached;
            var result = Infinite.Pow(defaultPowValue, cnt);
            powValueDic[cnt] = result;
            return result;
        }
    }
}
