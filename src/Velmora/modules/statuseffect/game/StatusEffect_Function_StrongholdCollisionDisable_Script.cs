using Velmora.StatusEffect;

/// <summary>A marker of authored templates: a monster whose effects carry it does not collide with the stronghold's core.</summary>
public sealed class StatusEffect_Function_StrongholdCollisionDisable_Script : StatusEffect_Function_Script
{
    public const string ModuleKey = "StatusEffect_Function_StrongholdCollisionDisable";

    public static string GetStaticPoolingKey => nameof(StatusEffect_Function_StrongholdCollisionDisable_Script);
    public override string GetPoolingKey => GetStaticPoolingKey;
    public override string GetModuleKey => ModuleKey;
}
