using Platform;

namespace Velmora;

/// <summary>Sorting-layer IDs by name, cached for the run; an unknown name caches the engine's answer for it too.</summary>
public static class SortingLayer_C
{
    static Dictionary<string, int>? nameToIdDic;

    public static int NameToID_Func(string _name)
    {
        ArgumentNullException.ThrowIfNull(_name);
        var dic = nameToIdDic ??= new Dictionary<string, int>();
        if (dic.TryGetValue(_name, out int id)) return id;
        id = Engine.Running.SortingLayers.IdOf(_name);
        dic.Add(_name, id);
        return id;
    }

    internal static void ResetForTests() => nameToIdDic = null;
}
