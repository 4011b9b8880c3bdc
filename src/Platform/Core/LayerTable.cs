namespace Platform;

/// <summary>The project's names for the 32 object layers, used by physics masks and cameras.</summary>
public sealed class LayerTable
{
    readonly string[] names = new string[32];

    public LayerTable()
    {
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
    }

    public void Set(int layer, string name)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), "layers are 0..31");
        names[layer] = name;
    }

    public string NameOf(int layer) => (uint)layer <= 31 ? names[layer] ?? "" : "";

    /// <summary>The layer of a name, or -1.</summary>
    public int LayerOf(string name) => Array.IndexOf(names, name);

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public int Mask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int l = LayerOf(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }
}
