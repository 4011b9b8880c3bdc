using Platform;

namespace Velmora;

/// <summary>
/// The holder of a new player's user data, a scene component; the name of its scene object is the storage key
/// of the save. The project derives it and builds the record.
/// </summary>
public abstract class Test_UserData_C : Component
{
    public string uid = "";
    /// <summary>A language of the platform's system-language list; 23 is Korean. Not used when the record is built.</summary>
    public int langType = 23;

    /// <summary>The project's fresh record for a new player.</summary>
    public abstract UserData_C GetUserOverrideData_Func();

    /// <summary>The project's record, its last-off time stamped with the clock's now.</summary>
    public UserData_C GetUserData_Func()
    {
        var userData = GetUserOverrideData_Func();
        userData.lastOffTime = new DateTimeTick(TimeSystem_Manager.Instance.Now);
        return userData;
    }
}
