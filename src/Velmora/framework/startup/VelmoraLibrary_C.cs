namespace Velmora;

/// <summary>The framework's editor folder layout and the test-mode switch, which this build never turns on.</summary>
public class VelmoraLibrary_C
{
    public const string ResourcesPathStr = "Assets/Resources";
    public const string LibraryFolderStr = "Library_C";
    public const string SceneFolderStr = "1_Scenes";
    public const string ScriptFolderStr = "2_Scripts";
    public const string ResourceFolderStr = "3_Resources";
    /// <summary>The resource path of the text asset that names the framework settings asset.</summary>
    public const string LibraryDataPathStr = LibraryRemocon.PathAssetPath;

    public string libraryDataSobjPath = ResourcesPathStr + "/" + LibraryFolderStr;
    public bool isProejctSettingVelmoraStyle = true;

    public static bool IsTestMode => false;

    public void Init_Func() { }

    /// <summary>Whether the framework settings asset can be obtained.</summary>
    public static bool IsInstance_Func() => LibraryRemocon.Instance != null;
}
