/// <summary>The floating damage text of the battle.</summary>
public partial class DmgPrint_Script
{
    /// <summary>The look of a floating text.</summary>
    public enum DmgPrintType
    {
        None = 0,
        NormalDmg = 1,
        CriticalDmg = 2,
        StrongholdDmg = 3,
        Heal = 4,
    }
}
