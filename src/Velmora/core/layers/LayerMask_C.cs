using Platform;

namespace Velmora;

/// <summary>
/// Layer bitmasks from layer numbers, remembered under string keys (the first registration of a key wins),
/// overlap tests, and a layer set on a whole hierarchy. Layers are the engine's 32, named by its layer table.
/// </summary>
public static class LayerMask_C
{
    public const int GetEverything = -1;
    public const int DefaultID = 0;
    public const int UiID = 5;
    public const int Nothing = 0;

    const int LayerCount = 32;

    static Dictionary<string, int>? nameToBitLayerDic;
    /// <summary>The highest named layer; -1 while unknown.</summary>
    static int LastLayerID = -1;
    /// <summary>The mask of all named layers; -1 while unknown.</summary>
    static int EverythingBitmask = -1;

    /// <summary>Forgets the last named layer and every key, and works out the everything mask if it is still unknown.</summary>
    public static void Init_Func()
    {
        LastLayerID = -1;
        nameToBitLayerDic = new Dictionary<string, int>();
        if (EverythingBitmask == -1) _ = GetEverythingBitmask;
    }

    /// <summary>The highest layer with a name, searched once; searched again while no layer has one.</summary>
    public static int GetLastLayerID
    {
        get
        {
            if (LastLayerID != -1) return LastLayerID;
            var layers = Engine.Running.Layers;
            for (int i = LayerCount - 1; i >= 0; i--)
                if (!string.IsNullOrEmpty(layers.NameOf(i)))
                {
                    LastLayerID = i;
                    break;
                }
            return LastLayerID;
        }
    }

    /// <summary>The layers with a name up to the last one, worked out once.</summary>
    public static int GetEverythingBitmask
    {
        get
        {
            if (EverythingBitmask != -1) return EverythingBitmask;
            var layers = Engine.Running.Layers;
            int mask = 0;
            for (int i = 0, last = GetLastLayerID; i <= last; i++)
                if (!string.IsNullOrEmpty(layers.NameOf(i))) mask |= 1 << i;
            EverythingBitmask = mask;
            return mask;
        }
    }

    /// <summary>The bits of the layer numbers, each taken mod 32.</summary>
    public static int GetBitLayer_Func(params ReadOnlySpan<int> _layers)
    {
        int mask = 0;
        foreach (int layer in _layers) mask |= 1 << (layer & (LayerCount - 1));
        return mask;
    }

    /// <summary>The bits of the layer numbers, registered under the key unless it is blank.</summary>
    public static int GetBitLayer_Func(string? _key, params ReadOnlySpan<int> _layers) => Register(_key, GetBitLayer_Func(_layers));

    public static int GetBitLayer_Func(int _startMask, string? _key, params ReadOnlySpan<int> _layers) =>
        Register(_key, _startMask | GetBitLayer_Func(_layers));

    /// <summary>Every bit but those of the layer numbers, registered under the key unless it is blank.</summary>
    public static int GetExcludeBitLayer_Func(string? _key, params ReadOnlySpan<int> _layers) => Register(_key, ~GetBitLayer_Func(_layers));

    static int Register(string? key, int mask)
    {
        if (!string.IsNullOrWhiteSpace(key)) SetLayerKey_Func(key, mask);
        return mask;
    }

    /// <summary>Remembers the mask under the key, unless the key already has one.</summary>
    public static void SetLayerKey_Func(string _key, int _mask)
    {
        ArgumentNullException.ThrowIfNull(_key);
        nameToBitLayerDic ??= new Dictionary<string, int>();
        nameToBitLayerDic.TryAdd(_key, _mask);
    }

    public static bool TryGetBitLayer_Func(string _key, out int _mask)
    {
        _mask = Nothing;
        return nameToBitLayerDic != null && nameToBitLayerDic.TryGetValue(_key, out _mask);
    }

    /// <summary>Whether the masks share a layer, or are the same mask (so two empty masks contain each other).</summary>
    public static bool IsContain_Func(int _a, int _b) => (_a & _b) != 0 || _a == _b;

    /// <summary>Puts the transform's object and every object below it on the layer.</summary>
    public static void SetGobjLayerInChildren_Func(Transform _trf, int _layer)
    {
        foreach (var trf in Velmora_Library.GetChildrenTrfList_Func(_trf)) trf.SceneObject.Layer = _layer;
    }

    internal static void ResetForTests()
    {
        nameToBitLayerDic = null;
        LastLayerID = -1;
        EverythingBitmask = -1;
    }
}
