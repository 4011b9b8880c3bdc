namespace Platform;

/// <summary>The resources of the running game: the host sets <see cref="Current"/>, game code loads through it.</summary>
public static class Resources
{
    public static ResourceStore? Current { get; set; }

    public static T? Load<T>(string path) where T : class => Store()?.Load<T>(path);

    public static T[] LoadAll<T>(string folder) where T : class => Store()?.LoadAll<T>(folder) ?? [];

    public static string? LoadText(string path) => Store()?.LoadText(path);

    public static Sprite[]? LoadSprites(string path) => Store()?.LoadSprites(path);

    public static Sprite? LoadSprite(string path, string name) => Store()?.LoadSprite(path, name);

    /// <summary>
    /// Null for a well-formed resource path ("Folder/Name", relative, no "." or ".." folders, no '\'), otherwise
    /// why a store would refuse it; tools check paths with it before they write them into data.
    /// </summary>
    public static string? CheckPath(string? path) => ResourcePath.Check(path);

    static ResourceStore? Store()
    {
        var store = Current;
        if (store == null) Log.Error("Resources: no resource store is set (Resources.Current)");
        return store;
    }
}
