using Platform;

namespace Velmora;

/// <summary>
/// A project's own map from path keys to resource paths, with loads and instantiation by key. Paths are
/// registered after <see cref="Init_Func"/>; an unregistered key has no path and loads nothing.
/// </summary>
public abstract class ResourceFindPath<PathType> where PathType : notnull
{
    const string LoadFailedStr = "Bug : 데이터 로드 실패";
    const string PathStr = "Path : ";

    public Dictionary<PathType, string> pathDic = null!;

    public virtual void Init_Func() => pathDic = new Dictionary<PathType, string>();

    /// <summary>Registers the key's path; a key already registered keeps its first path.</summary>
    public void SetPath_Func(PathType _pathType, string _path) => Velmora_Library.Add_Func(pathDic, _pathType, _path);

    public T? GetResource_Func<T>(PathType _pathType, bool _isDebug) where T : class =>
        GetResource_Func<T>(GetPath(_pathType), _isDebug);

    /// <summary>The asset at the path; when there is none and <paramref name="_isDebug"/>, two log lines say so.</summary>
    public T? GetResource_Func<T>(string? _path, bool _isDebug) where T : class
    {
        var asset = _path == null ? null : AssetLoad_C.Load_Func<T>(_path, AssetLoad_C.LoadType.Resources);
        if (asset == null && _isDebug) LogMissing(_path);
        return asset;
    }

    public T[]? GetResourceAll_Func<T>(PathType _pathType, bool _isDebug) where T : class =>
        GetResourceAll_Func<T>(GetPath(_pathType), _isDebug);

    /// <summary>
    /// Every asset of type T under the path. Without a path there is no array at all, which is logged when
    /// <paramref name="_isDebug"/>; an empty folder gives an empty array and no log.
    /// </summary>
    public T[]? GetResourceAll_Func<T>(string? _path, bool _isDebug) where T : class
    {
        var assets = _path == null ? null : AssetLoad_C.LoadAll_Func<T>(_path, AssetLoad_C.LoadType.Resources).ToArray();
        if (assets == null && _isDebug) LogMissing(_path);
        return assets;
    }

    /// <summary>
    /// A new object, without a parent, from the object template registered under the key's path, and its
    /// component of type T. Templates are code builders registered by name on the running engine. Without a
    /// path or a template nothing is made; a clone without the component is destroyed again, so no stray object
    /// stays in the scene.
    /// </summary>
    public ComponentType? GetComponentByInstantiateObj_Func<ComponentType>(PathType _pathType) where ComponentType : class
    {
        var path = GetPath(_pathType);
        var templates = Engine.Running.Templates;
        if (path == null || !templates.Contains(path))
        {
            LogMissing(path);
            return null;
        }
        var obj = templates.Instantiate(path);
        if (obj == null) return null;
        if (obj.TryGetComponent<ComponentType>(out var component)) return component;
        obj.Destroy();
        return null;
    }

    string? GetPath(PathType pathType) => Velmora_Library.GetValue_Func(pathDic, pathType);

    static void LogMissing(string? path)
    {
        Log.Error(LoadFailedStr);
        Log.Info(PathStr + path);
    }
}
