using Velmora.FrameWork;

namespace Velmora.StatusEffect;

/// <summary>
/// The animation speed an effect asks of its unit: a plain factor, or, with a stat key, the Multiply of that
/// float stat's modifier pair. A pooled view returns with its template values, never an earlier row's.
/// </summary>
public sealed class StatusEffectTargetView_Speed_Script : StatusEffectTargetView_Base_Script
{
    public const string ModuleKey = "StatusEffectTargetView_Speed";
    public const string ParamKey_Speed = "StatusEffectTargetView_Speed_Speed";
    public const string ParamKey_StatKey = "StatusEffectTargetView_Speed_StatKey";
    public const string GetStaticPoolingKey = "StatusEffectTargetView_Speed_Script";

    public float speed = 1f;
    public string statKey = "";

    float templateSpeed = 1f;
    string templateStatKey = "";

    public override string GetPoolingKey => GetStaticPoolingKey;
    public float GetSpeed => speed;
    public string GetStatKey => statKey;

    public override void Init_Func()
    {
        templateSpeed = speed;
        templateStatKey = statKey;
    }

    /// <summary>Ends the view; one that goes back to its pool takes its template values again.</summary>
    public override void Deactivate_Func(bool _isInit)
    {
        if (_isInit) return;
        speed = templateSpeed;
        statKey = templateStatKey;
    }

    /// <summary>A speed of 0 and an empty stat key keep the view's own values.</summary>
    public void SetFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        float rowSpeed = _moduleData.GetFloat_Func(ParamKey_Speed);
        if (rowSpeed != 0f) speed = rowSpeed;
        var rowStatKey = _moduleData.GetString_Func(ParamKey_StatKey);
        if (!string.IsNullOrEmpty(rowStatKey)) statKey = rowStatKey;
    }

    public static StatusEffectTargetView_Speed_Script? AttachFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        var view = PoolingSystem_Manager.Instance?.Spawn_Func<StatusEffectTargetView_Speed_Script>(GetStaticPoolingKey);
        view?.SetFromModuleData_Func(_moduleData);
        return view;
    }
}
