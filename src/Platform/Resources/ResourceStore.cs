using Newtonsoft.Json;
using StbImageSharp;

namespace Platform;

/// <summary>
/// Loads game resources from one root folder by path ("Folder/Name", '/' between folders, no extension); the
/// requested type picks the file. Bad paths are refused with one error line, missing assets give null and log
/// nothing, broken files log what is wrong and give null: loading never throws. Decoded textures, fonts and
/// audio clips are kept per path; texts and data assets are read fresh on every load.
/// </summary>
public sealed class ResourceStore
{
    static readonly string[] textExtensions = [".txt", ".json", ".csv", ".bytes"];
    static readonly string[] pictureExtensions = [".png"];
    static readonly string[] fontExtensions = [".ttf", ".otf"];
    static readonly string[] audioExtensions = [".wav", ".ogg"];
    static readonly string[] dataExtensions = [".json"];
    const string SheetSuffix = ".sprites.json";

    readonly Dictionary<(Type, string), object> decoded = new();

    /// <summary>The root folder, with symbolic links resolved.</summary>
    public string Root { get; }

    public ResourceStore(string root)
    {
        var full = Path.GetFullPath(root);
        if (!Directory.Exists(full)) throw new DirectoryNotFoundException($"the resource folder '{full}' does not exist");
        Root = Path.TrimEndingDirectorySeparator(ResourcePath.RealPath(full));
    }

    /// <summary>
    /// The resource folder of the running program: "Resources" beside the executable, else the nearest
    /// "content/Resources" up from it (running from a build folder of the source tree); null when neither exists.
    /// </summary>
    public static string? FindDefaultRoot() => FindDefaultRoot(AppContext.BaseDirectory);

    internal static string? FindDefaultRoot(string baseDirectory)
    {
        var beside = Path.Combine(baseDirectory, "Resources");
        if (Directory.Exists(beside)) return Path.GetFullPath(beside);
        for (var dir = new DirectoryInfo(baseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "Resources");
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>
    /// Loads one asset: <see cref="string"/> or <see cref="TextAsset"/> from .txt/.json/.csv/.bytes (first found),
    /// <see cref="Texture"/> from .png, <see cref="Sprite"/> as the first sprite of a sheet, <see cref="Font"/> from
    /// .ttf/.otf, <see cref="AudioClip"/> from .wav/.ogg; any other class is a data asset read from .json, and only
    /// when registered in <see cref="DataAssetTypes"/>.
    /// </summary>
    public T? Load<T>(string path) where T : class
    {
        if (!Accept(path)) return null;
        var type = typeof(T);
        if (type == typeof(string)) return (T?)(object?)ReadTextAsset(path)?.Text;
        if (type == typeof(TextAsset)) return (T?)(object?)ReadTextAsset(path);
        if (type == typeof(Texture)) return (T?)(object?)LoadTexture(path);
        if (type == typeof(Sprite)) return (T?)(object?)ReadSprites(path)?[0];
        if (type == typeof(Font)) return (T?)(object?)Decoded(path, fontExtensions, file => ReadFont(path, file));
        if (type == typeof(AudioClip)) return (T?)(object?)Decoded(path, audioExtensions, file => ReadClip(path, file));
        return (T?)LoadData(type, path);
    }

    public string? LoadText(string path) => Load<string>(path);

    /// <summary>
    /// Every asset of type <typeparamref name="T"/> in the folder and its subfolders, ordered by path (for
    /// sprites: every sprite of every sheet, each sheet in file order). Empty when there are none.
    /// </summary>
    public T[] LoadAll<T>(string folder) where T : class
    {
        if (!Accept(folder)) return [];
        var type = typeof(T);
        var extensions = ExtensionsFor(type);
        bool data = extensions == dataExtensions;
        if (data && !DataAssetTypes.IsRegistered(type) && !DataAssetTypes.HasBoundSubclassOf(type))
        {
            Log.Error($"Resources: {type.Name} is not a registered data asset type (DataAssetTypes.Register<{type.Name}>()); nothing loaded from '{folder}'");
            return [];
        }

        var found = new List<T>();
        foreach (var path in FindAssets(folder, extensions))
        {
            if (type == typeof(Sprite))
            {
                if (ReadSprites(path) is { } sprites) found.AddRange(sprites.Cast<T>());
                continue;
            }
            if (data && DataTypeFor(type, path) == null) continue;
            if (Load<T>(path) is { } asset) found.Add(asset);
        }
        return found.ToArray();
    }

    /// <summary>
    /// All sprites of the sheet "path.png" in the order "path.sprites.json" lists them, or the whole picture as one
    /// sprite when there is no list; null when the picture is missing or the list is broken.
    /// </summary>
    public Sprite[]? LoadSprites(string path) => Accept(path) ? ReadSprites(path) : null;

    /// <summary>The sprite of that name on the sheet; null when the sheet or the name is missing.</summary>
    public Sprite? LoadSprite(string path, string name) => LoadSprites(path)?.FirstOrDefault(s => s.Name == name);

    static string[] ExtensionsFor(Type type)
    {
        if (type == typeof(string) || type == typeof(TextAsset)) return textExtensions;
        if (type == typeof(Texture) || type == typeof(Sprite)) return pictureExtensions;
        if (type == typeof(Font)) return fontExtensions;
        if (type == typeof(AudioClip)) return audioExtensions;
        return dataExtensions;
    }

    TextAsset? ReadTextAsset(string path)
    {
        if (!Locate(path, textExtensions, out var file) || file == null) return null;
        var bytes = ReadBytes(path, file);
        return bytes == null ? null : new TextAsset(path, bytes);
    }

    Texture? LoadTexture(string path) => Decoded(path, pictureExtensions, file => ReadTexture(path, file));

    Sprite[]? ReadSprites(string path)
    {
        var texture = LoadTexture(path);
        if (texture == null) return null;
        if (!Locate(path, [SheetSuffix], out var sheetFile)) return null;
        if (sheetFile == null) return [Sprite.FromTexture(texture)];
        var bytes = ReadBytes(path, sheetFile);
        if (bytes == null) return null;
        var sprites = SpriteSheet.Read(TextAsset.Decode(bytes), texture, out var error);
        if (sprites == null) Log.Error($"Resources: '{path}{SheetSuffix}' is not a valid sprite sheet: {error}");
        return sprites;
    }

    object? LoadData(Type requested, string path)
    {
        var type = DataTypeFor(requested, path);
        if (type == null)
        {
            var bound = DataAssetTypes.BoundType(path);
            Log.Error(bound != null
                ? $"Resources: '{path}' is bound to {bound.Name}, which is not a {requested.Name}"
                : $"Resources: {requested.Name} is not a registered data asset type (DataAssetTypes.Register<{requested.Name}>()); '{path}' not loaded");
            return null;
        }
        if (!Locate(path, dataExtensions, out var file) || file == null) return null;
        var bytes = ReadBytes(path, file);
        if (bytes == null) return null;
        try
        {
            var value = Json.Deserialize(TextAsset.Decode(bytes), type);
            if (value == null) Log.Error($"Resources: '{path}.json' holds no {type.Name} (the document is empty or null)");
            return value;
        }
        catch (JsonException e)
        {
            Log.Error($"Resources: '{path}.json' is not valid {type.Name} data: {e.Message}");
            return null;
        }
    }

    /// <summary>The class to build for a data asset requested as <paramref name="requested"/>, or null when none may be.</summary>
    static Type? DataTypeFor(Type requested, string path)
    {
        var bound = DataAssetTypes.BoundType(path);
        if (bound != null) return requested.IsAssignableFrom(bound) ? bound : null;
        return DataAssetTypes.IsRegistered(requested) ? requested : null;
    }

    /// <summary>A decoded asset kept per path: one instance is shared by every load.</summary>
    T? Decoded<T>(string path, string[] extensions, Func<string, T?> decode) where T : class
    {
        lock (decoded)
        {
            if (decoded.TryGetValue((typeof(T), path), out var kept)) return (T)kept;
            if (!Locate(path, extensions, out var file) || file == null) return null;
            var value = decode(file);
            if (value != null) decoded[(typeof(T), path)] = value;
            return value;
        }
    }

    static Texture? ReadTexture(string path, string file)
    {
        var bytes = ReadBytes(path, file);
        if (bytes == null) return null;
        try
        {
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            return new Texture(image.Width, image.Height, image.Data, path);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports every fault of the data as a plain exception.
            Log.Error($"Resources: '{path}{Path.GetExtension(file)}' is not a readable picture: {e.Message}");
            return null;
        }
    }

    static Font? ReadFont(string path, string file)
    {
        var bytes = ReadBytes(path, file);
        if (bytes == null) return null;
        try
        {
            return Font.FromBytes(bytes, path);
        }
        catch (InvalidDataException e)
        {
            Log.Error($"Resources: '{path}{Path.GetExtension(file)}' is not a usable font: {e.Message}");
            return null;
        }
    }

    static AudioClip? ReadClip(string path, string file)
    {
        try
        {
            return AudioClip.FromFile(file, path);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Resources: '{path}{Path.GetExtension(file)}' is not a readable sound: {e.Message}");
            return null;
        }
    }

    static byte[]? ReadBytes(string path, string file)
    {
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Resources: cannot read '{path}{Path.GetExtension(file)}': {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The real file for the first extension that exists (null when none does); false, logged, when the path
    /// leads outside the root.
    /// </summary>
    bool Locate(string path, string[] extensions, out string? file)
    {
        file = null;
        foreach (var extension in extensions)
        {
            var real = ResourcePath.Confine(Root, path + extension);
            if (real == null)
            {
                Log.Error($"Resources: refused path '{path}': it leads outside the resource folder");
                return false;
            }
            if (File.Exists(real))
            {
                file = real;
                return true;
            }
        }
        return true;
    }

    /// <summary>Resource paths (without extension) of the files with those extensions under the folder, sorted.</summary>
    SortedSet<string> FindAssets(string folder, string[] extensions)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        var real = ResourcePath.Confine(Root, folder);
        if (real == null) Log.Error($"Resources: refused path '{folder}': it leads outside the resource folder");
        else if (Directory.Exists(real)) Collect(folder, real, extensions, found, new HashSet<string>(StringComparer.Ordinal));
        return found;
    }

    // Walks folders by hand: the framework's recursive listing follows links wherever they lead.
    void Collect(string folder, string realFolder, string[] extensions, SortedSet<string> found, HashSet<string> visited)
    {
        if (!visited.Add(realFolder)) return;
        string[] entries;
        try
        {
            entries = Directory.GetFileSystemEntries(realFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Resources: cannot list '{folder}': {e.Message}");
            return;
        }
        foreach (var entry in entries)
        {
            var name = Path.GetFileName(entry);
            var path = folder + "/" + name;
            var real = ResourcePath.Confine(Root, path);
            if (real == null)
            {
                Log.Error($"Resources: skipped '{path}': it leads outside the resource folder");
                continue;
            }
            if (Directory.Exists(real))
            {
                Collect(path, real, extensions, found, visited);
                continue;
            }
            if (name.EndsWith(SheetSuffix, StringComparison.Ordinal)) continue;
            foreach (var extension in extensions)
                if (name.Length > extension.Length && name.EndsWith(extension, StringComparison.Ordinal))
                {
                    found.Add(path[..^extension.Length]);
                    break;
                }
        }
    }

    static bool Accept(string path)
    {
        var problem = ResourcePath.Check(path);
        if (problem == null) return true;
        Log.Error($"Resources: refused path '{Printable(path)}': {problem}");
        return false;
    }

    static string Printable(string? path) =>
        path == null ? "(null)" : string.Concat(path.Select(c => char.IsControl(c) ? '?' : c));
}
