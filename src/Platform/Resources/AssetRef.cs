using Newtonsoft.Json;

namespace Platform;

/// <summary>
/// A typed link from one data asset to another, written in JSON as the plain resource path. The target is
/// loaded through <see cref="Resources.Current"/> on the first <see cref="Get"/> and kept.
/// </summary>
[JsonConverter(typeof(AssetRefJsonConverter))]
public sealed class AssetRef<T> : IAssetRef where T : class
{
    T? value;
    bool resolved;

    public string Path { get; }

    public AssetRef(string path) => Path = path;

    public T? Get()
    {
        if (resolved || string.IsNullOrEmpty(Path)) return value;
        if (Resources.Current == null)
        {
            Log.Error($"Resources: cannot resolve '{Path}', no resource store is set");
            return null;
        }
        value = Resources.Load<T>(Path);
        resolved = true;
        return value;
    }

    public override string ToString() => Path;
}
