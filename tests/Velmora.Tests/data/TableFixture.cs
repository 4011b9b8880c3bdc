using Platform;
using Velmora.Tests.Framework;
using Velmora.Tests.Framework.Localize;
using Velmora.Tools.TableImport;

namespace Velmora.Tests.Data;

/// <summary>
/// The fixture tables of this folder imported by the real importer into a fresh resource root ("DB/" beside a
/// registry asset, with the configuration assets of "Config/", the demo sprite sheet and two fonts), as the game
/// would find them, and on request the game's localisation service in a language. Disposing forgets them.
/// </summary>
sealed class TableFixture : IDisposable
{
    public static readonly string SheetFolder = Path.Combine(RepoPaths.Root, "tests", "Velmora.Tests", "data", "Fixture");
    static readonly string[] copiedArr =
        ["Sprites/Demo.png", "Sprites/Demo.sprites.json", "Fonts/NanumGothic.ttf", "Fonts/NotoSansThai-Regular.ttf"];

    HeadlessHost? host;

    public ResourceScope Scope { get; }

    /// <summary>With <paramref name="_overlayFolder"/>, that folder's sheets are imported last and replace the fixture's of the same names.</summary>
    public TableFixture(string? _overlayFolder = null)
    {
        Scope = new ResourceScope();
        TableImporter.ImportFolder(SheetFolder, Path.Combine(Scope.Root, "DB"));
        if (_overlayFolder != null) TableImporter.ImportFolder(_overlayFolder, Path.Combine(Scope.Root, "DB"));
        Scope.Write("DataBase_Manager.json", """{ "dataGroupSobjPath": "DB/" }""");
        var configFolder = Path.Combine(Scope.Root, "Config");
        Directory.CreateDirectory(configFolder);
        foreach (var file in Directory.GetFiles(Path.Combine(SheetFolder, "Config")))
            File.Copy(file, Path.Combine(configFolder, Path.GetFileName(file)));
        foreach (var file in copiedArr)
        {
            var target = Path.Combine(Scope.Root, file);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(RepoPaths.Content, file), target);
        }
    }

    /// <summary>The registry, loaded and brought up at layer 0 as start-up does.</summary>
    public static global::DataBase_Manager Started()
    {
        var registry = global::DataBase_Manager.Instance!;
        registry.Init_Func(0);
        return registry;
    }

    /// <summary>Starts the game's localisation service with the player's language.</summary>
    public void StartLocalisation(int language)
    {
        host ??= new HeadlessHost();
        new SceneObject(nameof(LocalizeSystem_Manager), engine: host.Engine).AddComponent<global::LocalizeSystem_Manager>().Init_Func(0);
        Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = new FakeUserLanguage(language);
    }

    public void Dispose()
    {
        GameStatics.Forget();
        host?.Dispose();
        Scope.Dispose();
    }
}
