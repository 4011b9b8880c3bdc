// The status-effect table's shortcut.
public static partial class Extension_C
{
    /// <summary>The status-effect look of the body size, or none.</summary>
    public static DB_StatusEffectDataGroup.ViewData? GetViewData_Func(CharacterView_Script.BodySize _bodySize) =>
        DataBase_Manager.Instance?.GetStatusEffect?.GetViewData_Func(_bodySize);
}
