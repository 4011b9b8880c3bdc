using Newtonsoft.Json;
using Platform;

namespace Velmora;

/// <summary>
/// The project settings asset: the user-data holder of the project, the build settings with the version numbers,
/// the table imports and the developer cheat tabs. Loaded on first use from "Library_C/ProjectRemocon".
/// </summary>
public class ProjectRemocon : IUserDataContainer
{
    public const string UserDataStr = "1_유저 데이터";
    public const string Str = "ProjectRemocon";
    public const string TableStr = "3_테이블";
    public const string ResourcePath = AssetLoad_C.LibraryFolder + Str;

    static ProjectRemocon? instance;

    /// <summary>The project's user-data holder; a scene component, set by the code that builds the scene.</summary>
    [JsonIgnore] public Test_UserData_C? userData;
    public List<TableImportRemocon> tableImportRemoconList = new();
    public ProjectCheat cheatClass = new();
    public BuildSystem buildSystem = new();

    /// <summary>The loaded settings; none (tried again next time) while the asset cannot be loaded.</summary>
    public static ProjectRemocon? Instance
    {
        get
        {
            if (instance != null) return instance;
            DataAssetTypes.Register<ProjectRemocon>();
            instance = AssetLoad_C.Load_Func<ProjectRemocon>(ResourcePath, AssetLoad_C.LoadType.Resources);
            return instance;
        }
    }

    public virtual bool IsUserDataEmpty_Func() => userData == null;

    public virtual UserData_C? GetUserData_Func() => userData?.GetUserData_Func();

    /// <summary>The holder whose scene object names the save: the official one when the build settings name it, else the project's.</summary>
    public Test_UserData_C? GetSaveUserDataHolder_Func() =>
        buildSystem.TryGetOfficialUserData(out var official) ? official : userData;

    /// <summary>Forgets the loaded settings, so each test loads its own.</summary>
    internal static void ResetForTests() => instance = null;
}
