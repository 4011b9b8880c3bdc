namespace Velmora;

/// <summary>The saved user-data record as the project settings see it: a new player's record, stamped with its last-off time.</summary>
public interface IUserData_C
{
    void SetLastOffTime_Func(DateTimeTick _lastOffTime);
}
