/// <summary>Where an unlock popup is asked for: in a battle, which it pauses, or in the lobby, which it does not.</summary>
public enum UnlockContext
{
    Ingame = 0,
    Outgame = 1,
}
