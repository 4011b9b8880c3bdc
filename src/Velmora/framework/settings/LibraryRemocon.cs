using System.Runtime.Serialization;
using Newtonsoft.Json;
using Platform;
using Velmora.Observer;

namespace Velmora;

/// <summary>
/// The framework's settings asset: the log mask and the project's folders at the root, then four sections
/// (framework data, utility module entries, outside-SDK settings, project helpers). It is found through the text
/// asset "Library_C/VelmoraLibraryDataPath", whose value is the settings asset's resource path, loaded on first
/// use and initialised once. The running app changes nothing in it beyond that initialisation.
/// </summary>
public sealed partial class LibraryRemocon : Debug_C.IDebug_C
{
    public const string Str = "LibraryRemocon";
    public const string KorStr = "라이브러리 리모콘";
    public const int IndentLv = 0;
    public const float SpaceGap = 10.0f;
    public const string ExampleStr = "예제";

    /// <summary>The text asset whose value is the resource path of the settings asset.</summary>
    public const string PathAssetPath = AssetLoad_C.LibraryFolder + "VelmoraLibraryDataPath";

    static LibraryRemocon? instance;

    public Debug_C.PrintLogType logType = Debug_C.PrintLogType.Common;
    public string? scriptFolderPath;
    public string? resourcesFolderPath;
    public string? assetExampleFolderPath;
    public string? animationExampleFolderPath;
    public string? spriteExampleFolderPath;
    public string? soundExampleFolderPath;
    public string? objectExampleFolderPath;
    /// <summary>Callbacks the editor runs once it has compiled scripts; emptied by the initialisation.</summary>
    [JsonIgnore] public Observer_Action OnCompiledDoneObs = new();
    public string? exampleScriptFolderPath;
    public string? exampleAnimationFolderPath;
    public string? exampleObjectFolderPath;
    public string? externalAssetFolderPath;
    /// <summary>An editor display switch.</summary>
    public bool poolInspector;
    public FrameWorkData frameWorkData = new();
    public UtilityClassData utilityClassData = new();
    public AssetLibraryData assetLibraryData = new();
    public ProjectHelper projectHelper = new();
    public bool isProejctSettingVelmoraStyle;
    public bool isInit;

    public LibraryRemocon() => RegisterLibraryTables_Func();

    /// <summary>
    /// The settings asset, loaded and initialised on first use; none while the path asset or the settings asset
    /// cannot be loaded, so the next request tries again. Only a relative path inside the resources resolves; the
    /// resources refuse any other with an error line.
    /// </summary>
    public static LibraryRemocon? Instance
    {
        get
        {
            if (instance != null) return instance;
            DataAssetTypes.Register<StringData_C>();
            DataAssetTypes.Register<LibraryRemocon>();
            var pathAsset = AssetLoad_C.Load_Func<StringData_C>(PathAssetPath, AssetLoad_C.LoadType.Resources);
            if (pathAsset?.GetValue == null) return null;
            var loaded = AssetLoad_C.Load_Func<LibraryRemocon>(pathAsset.GetValue, AssetLoad_C.LoadType.Resources);
            if (loaded == null) return null;
            instance = loaded;
            loaded.Init_Func(null, null, null, null, null, null, null, null, null, null, true);
            return instance;
        }
    }

    /// <summary>The held asset, without loading it.</summary>
    internal static LibraryRemocon? HeldInstance => instance;

    /// <summary>Makes the asset the instance and initialises it with the paths and the flag (editor tooling).</summary>
    public static void SetCatching_Func(LibraryRemocon _asset, string? _scriptFolderPath, string? _resourcesFolderPath,
        string? _assetExampleFolderPath, string? _exScriptFolderPath, string? _exAnimationFolderPath, string? _exObjectFolderPath,
        string? _animationFolderPath, string? _spriteFolderPath, string? _soundFolderPath, string? _objectFolderPath,
        bool _isProejctSettingVelmoraStyle)
    {
        instance = _asset;
        _asset.Init_Func(_scriptFolderPath, _resourcesFolderPath, _assetExampleFolderPath, _exScriptFolderPath,
            _exAnimationFolderPath, _exObjectFolderPath, _animationFolderPath, _spriteFolderPath, _soundFolderPath,
            _objectFolderPath, _isProejctSettingVelmoraStyle);
    }

    /// <summary>
    /// Initialises the asset once. An asset stored without a script folder, given none, stays uninitialised.
    /// Blank stored paths are filled from the arguments; a stored path is never replaced.
    /// </summary>
    public void Init_Func(string? _scriptFolderPath, string? _resourcesFolderPath, string? _assetExampleFolderPath,
        string? _exScriptFolderPath, string? _exAnimationFolderPath, string? _exObjectFolderPath,
        string? _animationFolderPath, string? _spriteFolderPath, string? _soundFolderPath, string? _objectFolderPath,
        bool _isProejctSettingVelmoraStyle)
    {
        if (isInit) return;
        if (IsBlank(scriptFolderPath) && IsBlank(_scriptFolderPath)) return;

        Fill(ref scriptFolderPath, _scriptFolderPath);
        Fill(ref resourcesFolderPath, _resourcesFolderPath);
        Fill(ref assetExampleFolderPath, _assetExampleFolderPath);
        Fill(ref exampleScriptFolderPath, _exScriptFolderPath);
        Fill(ref exampleAnimationFolderPath, _exAnimationFolderPath);
        Fill(ref exampleObjectFolderPath, _exObjectFolderPath);
        Fill(ref animationExampleFolderPath, _animationFolderPath);
        Fill(ref spriteExampleFolderPath, _spriteFolderPath);
        Fill(ref soundExampleFolderPath, _soundFolderPath);
        Fill(ref objectExampleFolderPath, _objectFolderPath);
        isProejctSettingVelmoraStyle = _isProejctSettingVelmoraStyle;

        frameWorkData.Init_Func();
        utilityClassData.Init_Func();
        assetLibraryData.Init_Func();
        projectHelper.Init_Func();
        RegisterLibraryTables_Func();

        isInit = true;
        OnCompiledDoneObs = new Observer_Action();
    }

    [JsonIgnore] public string? GetScriptFolderPath => scriptFolderPath;
    [JsonIgnore] public string? GetResourcesFolderPath => resourcesFolderPath;
    [JsonIgnore] public string? GetAssetExampleFolderPath => assetExampleFolderPath;
    [JsonIgnore] public string? GetAnimationFolderPath => animationExampleFolderPath;
    [JsonIgnore] public string? GetSpriteFolderPath => spriteExampleFolderPath;
    [JsonIgnore] public string? GetSoundFolderPath => soundExampleFolderPath;
    [JsonIgnore] public string? GetObjectFolderPath => objectExampleFolderPath;
    [JsonIgnore] public string? GetExampleScriptFolderPath => exampleScriptFolderPath;
    [JsonIgnore] public string? GetExampleAnimationFolderPath => exampleAnimationFolderPath;
    [JsonIgnore] public string? GetExampleObjectFolderPath => exampleObjectFolderPath;
    [JsonIgnore] public string? GetExternalAssetFolderPath => externalAssetFolderPath;

    /// <summary>Adds the callback at the end of the compile-done list unless it is already there.</summary>
    public void Subscribe_OnCompileDone_Func(Action _action) => OnCompiledDoneObs.Subscribe_Func(_action);

    public void Unsubscribe_OnCompileDone_Func(Action _action) => OnCompiledDoneObs.Unsubscribe_Func(_action);

    public void UnsubscribeAll_OnCompileDone_Func() => OnCompiledDoneObs.UnsubscribeAll_Func();

    /// <summary>True when every bit of the type is in the mask; the empty type is always on.</summary>
    public bool IsLogType_Func(Debug_C.PrintLogType _logType = Debug_C.PrintLogType.Common) => (_logType & ~logType) == 0;

    /// <summary>
    /// Every script-generation entry in field order: the framework section, the utility modules, the SDK
    /// entries, then the project helper. Utility entries the asset lacks are made with their defaults.
    /// </summary>
    public IEnumerable<ScriptGenerate> GetScriptGenerateEntries_Func() =>
        frameWorkData.GetEntries_Func()
            .Concat(utilityClassData.GetEntries_Func())
            .Concat(assetLibraryData.GetEntries_Func())
            .Append(projectHelper.stringDropdownData);

    // The library table records, language table first, in the table importer's list: the localisation service
    // reads the language list from there. Rebuilt whole, so a record replaced by loading is never listed twice.
    void RegisterLibraryTables_Func()
    {
        var list = frameWorkData.databaseData.tableImporterData.libraryTableDataList;
        list.Clear();
        list.Add(frameWorkData.lczData.libraryTableData);
        utilityClassData.AddLibraryTables_Func(list);
    }

    [OnDeserialized]
    void OnLoaded(StreamingContext _context) => RegisterLibraryTables_Func();

    static bool IsBlank(string? path) => Velmora_Library.IsNullOrWhiteSpace_Func(path);

    static void Fill(ref string? stored, string? given)
    {
        if (IsBlank(stored) && !IsBlank(given)) stored = given;
    }

    /// <summary>Forgets the held asset and the effect entry it installed, so each test loads its own.</summary>
    internal static void ResetForTests()
    {
        instance = null;
        UtilityClassData.EffectSystemData.ResetForTests();
        FrameWorkData.LocalizeSystemData.TableData.ResetForTests();
    }
}
