using System.Numerics;
using Platform;
using Velmora;
using Velmora.StatusEffect;
using Lcz = Velmora.FrameWork.LocalizeSystem_Manager;

/// <summary>
/// Prints a localised text over the unit, in one of the battle popup's styles, when its status effect is
/// applied. A view back in its pool holds its template's key again, never a row's.
/// </summary>
public class StatusEffect_View_DamagePrint_Script : StatusEffect_View_Script
{
    public new const string ModuleKey = "StatusEffect_View_DamagePrint";
    public const string ParamKey_LczKey = "StatusEffect_View_DamagePrint_LczKey";
    public const string ParamKey_PrintType = "StatusEffect_View_DamagePrint_PrintType";
    public const string GetStaticPoolingKey = "StatusEffect_View_DamagePrint_Script";
    const string UnknownPrintTypeLogStr = "StatusEffect_View_DamagePrint) unknown print type '{0}' in the module row '{1}' of group '{2}'; the view is not attached";

    static readonly HashSet<(string, string)> reportedTypeSet = new();

    public LocalizeKey? lczKey;
    public DmgPrint_Script.DmgPrintType printType = DmgPrint_Script.DmgPrintType.NormalDmg;
    string? templateLczKeyStr;

    public override string GetPoolingKey => GetStaticPoolingKey;

    public override void Init_Func()
    {
        templateLczKeyStr = lczKey?.GetKey;
        base.Init_Func();
    }

    /// <summary>
    /// Takes the row's key (a blank one keeps the view's) and print type (blank is <c>None</c>); false, with the
    /// row logged once, for a print type that names no member, and then nothing is set.
    /// </summary>
    public bool SetFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        if (!TryGetPrintType_Func(_moduleData, out var type)) return false;
        var keyStr = _moduleData.GetString_Func(ParamKey_LczKey);
        if (!string.IsNullOrEmpty(keyStr))
        {
            // The view keeps one key object and changes its text, so attaching allocates nothing.
            if (lczKey == null) lczKey = new LocalizeKey(keyStr);
            else lczKey.key = keyStr;
        }
        printType = type;
        return true;
    }

    /// <summary>A view from its pool filled from the row; none for a print type that names no member, so no pooled view is taken.</summary>
    public static StatusEffect_View_DamagePrint_Script? AttachFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        if (!TryGetPrintType_Func(_moduleData, out _)) return null;
        var view = Velmora.FrameWork.PoolingSystem_Manager.Instance?.Spawn_Func<StatusEffect_View_DamagePrint_Script>(GetStaticPoolingKey);
        view?.SetFromModuleData_Func(_moduleData);
        return view;
    }

    /// <summary>The member named by the row, ignoring case (decimal values of members too); a blank name is <c>None</c>.</summary>
    public static bool TryGetPrintType_Func(IStatusEffectModuleData _moduleData, out DmgPrint_Script.DmgPrintType _type)
    {
        var name = _moduleData.GetString_Func(ParamKey_PrintType);
        if (Enum_C.TryToEnum_Func(name, out _type) || Velmora_Library.IsNullOrWhiteSpace_Func(name)) return true;
        if (Enum.TryParse(name, ignoreCase: true, out _type) && Enum.IsDefined(_type))
        {
            _type = Enum_C.ToEnum_Func<DmgPrint_Script.DmgPrintType>(name);
            return true;
        }
        if (reportedTypeSet.Add((_moduleData.GetGroupID, name)))
            Log.Error(string.Format(UnknownPrintTypeLogStr, name, _moduleData.GetModuleKey, _moduleData.GetGroupID));
        _type = default;
        return false;
    }

    /// <summary>Prints over the unit once, when the effect is applied; a unit whose scene object is gone prints nothing.</summary>
    public override void Activate_Func(Velmora.StatusEffect.StatusEffect_Script _statusEffectClass)
    {
        base.Activate_Func(_statusEffectClass);
        var unit = _statusEffectClass.GetController?.GetSubscriber;
        if (unit?.GetObj is not { IsDestroyed: false }) return;
        OnPrint_Func(unit.GetPos);
    }

    public virtual void OnPrint_Func(Vector3 _position)
    {
        var key = lczKey?.GetKey ?? "";
        BattleLink.PrintText_Func(_position, Lcz.Instance?.GetLcz_Func(key, Velmora.FrameWork.LanguageCodeTable.Unknown, true) ?? key, printType);
    }

    public override void Deactivate_Func(bool _isDynamicallyAttached, bool _isInit)
    {
        if (!_isInit && _isDynamicallyAttached)
        {
            if (lczKey != null) lczKey.key = templateLczKeyStr;
            Velmora.FrameWork.PoolingSystem_Manager.Instance?.Despawn_Func(GetPoolingKey, this, true);
        }
        base.Deactivate_Func(_isDynamicallyAttached, _isInit);
    }
}
