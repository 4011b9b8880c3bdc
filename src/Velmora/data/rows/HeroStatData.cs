/// <summary>A stat line of the hero detail screen: a parameter of one of the hero's projectile modules.</summary>
public sealed class HeroStatData
{
    public string projectileModuleKey = "";
    public string paramKey = "";

    /// <summary>The display metadata of the parameter, from the metadata held by the projectile-module table; none without.</summary>
    public ParamKeyMetadata? GetParamMetadata_Func() => DataBase_Manager.Instance?.GetProjectileModule?.GetParamKeyMetadata_Func(paramKey);
}
