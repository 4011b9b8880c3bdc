namespace Velmora;

/// <summary>The source of a new player's user data.</summary>
public interface IUserDataContainer
{
    bool IsUserDataEmpty_Func();

    /// <summary>A fresh record; none when the source has no holder.</summary>
    UserData_C? GetUserData_Func();
}
