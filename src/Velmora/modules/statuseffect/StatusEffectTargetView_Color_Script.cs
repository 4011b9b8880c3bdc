using Platform;
using Velmora.FrameWork;

namespace Velmora.StatusEffect;

/// <summary>The tint an effect asks of its unit, named by a colour key of the projectile-module table.</summary>
public sealed class StatusEffectTargetView_Color_Script : StatusEffectTargetView_Base_Script
{
    public const string ModuleKey = "StatusEffectTargetView_Color";
    public const string ParamKey_ColorKey = "StatusEffectTargetView_Color_ColorKey";
    public const string GetStaticPoolingKey = "StatusEffectTargetView_Color_Script";

    public string colorKey = "";
    public Color color = Color.White;

    public override string GetPoolingKey => GetStaticPoolingKey;
    public Color GetColor => color;

    /// <summary>An empty key is white; any other is the table's colour of the key, white while no table answers.</summary>
    public void SetFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        colorKey = _moduleData.GetString_Func(ParamKey_ColorKey);
        color = string.IsNullOrEmpty(colorKey)
            ? Color.White
            : DataBase_Manager.Instance?.GetProjectileModule_C?.GetColor_Func(colorKey) ?? Color.White;
    }

    public static StatusEffectTargetView_Color_Script? AttachFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        var view = PoolingSystem_Manager.Instance?.Spawn_Func<StatusEffectTargetView_Color_Script>(GetStaticPoolingKey);
        view?.SetFromModuleData_Func(_moduleData);
        return view;
    }
}
