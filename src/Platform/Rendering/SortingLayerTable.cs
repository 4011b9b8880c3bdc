namespace Platform;

public readonly record struct SortingLayer(string Name, int Id, int Order);

/// <summary>Named sorting layers; renderers are drawn by layer order, then sorting order, then depth.</summary>
public sealed class SortingLayerTable
{
    readonly List<SortingLayer> layers = new() { new SortingLayer("Default", 0, 0) };

    public IReadOnlyList<SortingLayer> Layers => layers;

    /// <summary>Appends a layer drawn after every existing one; its id is returned.</summary>
    public int Add(string name)
    {
        if (TryGet(name, out var existing)) return existing.Id;
        int id = layers.Max(l => l.Id) + 1;
        layers.Add(new SortingLayer(name, id, layers.Count));
        return id;
    }

    public bool TryGet(string name, out SortingLayer layer)
    {
        foreach (var l in layers)
            if (l.Name == name) { layer = l; return true; }
        layer = default;
        return false;
    }

    public int IdOf(string name) => TryGet(name, out var l) ? l.Id : 0;

    public string NameOf(int id)
    {
        foreach (var l in layers)
            if (l.Id == id) return l.Name;
        return "";
    }

    /// <summary>Draw order of a layer id; an unknown id sorts as Default.</summary>
    public int OrderOf(int id)
    {
        foreach (var l in layers)
            if (l.Id == id) return l.Order;
        return 0;
    }
}
