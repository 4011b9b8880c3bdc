namespace Velmora;

/// <summary>
/// The one loader through which the framework reads assets by resource path ("Folder/Name", no extension). It
/// keeps nothing: every call asks the packaged resources again, so callers that need an asset for the whole run
/// hold it themselves. A missing asset is none and no log line; a path that would leave the resources root is
/// refused by the store with one error line.
/// </summary>
public static class AssetLoad_C
{
    /// <summary>Where an asset would come from. This build has only the packaged resources, so both read them.</summary>
    public enum LoadType
    {
        None = 0,
        Resources = 10,
    }

    /// <summary>The folder of the framework's own assets: settings, registries, path holders.</summary>
    public const string LibraryFolder = "Library_C/";

    public static T? Load_Func<T>(string _key, LoadType _loadType) where T : class => Platform.Resources.Load<T>(_key);

    /// <summary>Every asset of type T under the folder and its subfolders, ordered by path.</summary>
    public static IEnumerable<T> LoadAll_Func<T>(string _key, LoadType _loadType) where T : class =>
        Platform.Resources.LoadAll<T>(_key);
}
