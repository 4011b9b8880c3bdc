namespace Velmora.SaveSystem;

/// <summary>
/// Where the save service gets the user-data object to write: the user system, which registers itself with
/// <see cref="SaveSystem_Manager.UserDataSource"/> when it starts.
/// </summary>
public interface IUserDataSource
{
    /// <summary>The object to save, or none before there is user data.</summary>
    object? GetUserData { get; }
}
