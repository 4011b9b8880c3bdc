using Velmora.StatusEffect;

/// <summary>A marker of authored templates: a monster whose effects carry it sits out its turns.</summary>
public sealed class StatusEffect_Function_GlobalTurnMoveDisable_Script : StatusEffect_Function_Script
{
    public const string ModuleKey = "StatusEffect_Function_GlobalTurnMoveDisable";

    public static string GetStaticPoolingKey => nameof(StatusEffect_Function_GlobalTurnMoveDisable_Script);
    public override string GetPoolingKey => GetStaticPoolingKey;
    public override string GetModuleKey => ModuleKey;
}
