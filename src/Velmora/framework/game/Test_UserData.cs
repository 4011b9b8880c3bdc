using Velmora;

/// <summary>
/// The game's user-data holder: the name of its scene object keys the save, and a new player starts from its
/// record, for now the settings document.
/// </summary>
public sealed class Test_UserData : Test_UserData_C
{
    public const string NameStr = "Test_UserData";

    public override IUserData_C GetUserOverrideData_Func() => new SettingsUserData { langType = langType };
}
