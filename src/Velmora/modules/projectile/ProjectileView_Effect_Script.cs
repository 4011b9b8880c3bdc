using System.Numerics;
using Platform;
using Velmora.Effect;

namespace Velmora.Projectile;

/// <summary>
/// A view that shows a lasting visual effect riding on the projectile: the wait-call effect of its effect key,
/// taken from the effect pool, or else the one placed on its template. An area detector's radius scales it.
/// </summary>
public class ProjectileView_Effect_Script : Projectile_View_Script
{
    public const string ModuleKey = "EffectView";
    public const string Param_EffectKey = "EffectView_EffectKey";
    public const string GetStaticPoolingKey = nameof(ProjectileView_Effect_Script);
    const string NoWaitCallWarningStr = "ProjectileView_Effect_Script) nothing lasting to show: no wait-call effect comes from the pool of the effect key ";
    const string NoEffectWarningStr = "ProjectileView_Effect_Script) nothing to show: the view has neither an effect key nor a placed effect";

    /// <summary>The keys already warned about, so a faulty row warns once, not once per shot.</summary>
    static readonly HashSet<int> warnedKeySet = new();

    /// <summary>The wait-call effect placed on the template, if any.</summary>
    public Effect_WaitCall_Script? placedEffect;
    public EffectKey effectKey;
    public Effect_WaitCall_Script? waitCallEffectClass;
    /// <summary>True when the view has no placed effect, so its effects come from the effect pool.</summary>
    public bool isDynamicEff;
    EffectKey templateEffectKey;

    public override ViewType GetViewType => ViewType.Effect;
    public override string GetPoolingKey => GetStaticPoolingKey;

    public override void Init_Func()
    {
        templateEffectKey = effectKey;
        base.Init_Func();
        isDynamicEff = placedEffect == null;
        placedEffect?.Init_Func();
    }

    /// <summary>
    /// Shows the key's pooled effect, or the placed one when the key is none, under the view; a key whose
    /// effect is not of the wait-call kind, or neither key nor placed effect, shows nothing lasting.
    /// </summary>
    public override void Activate_Func(Projectile_Script _projectileClass)
    {
        base.Activate_Func(_projectileClass);
        if (effectKey.ID != EffectKey.None)
        {
            var effect = Effect_Script.Spawn_Func(effectKey);
            waitCallEffectClass = effect as Effect_WaitCall_Script;
            if (waitCallEffectClass == null)
            {
                // An effect of another kind would end or linger on its own terms: it goes back unshown.
                effect?.Deactivate_Func(false, true, true);
                WarnOnce(effectKey.ID, NoWaitCallWarningStr);
                return;
            }
        }
        else if (placedEffect != null) waitCallEffectClass = placedEffect;
        else
        {
            WarnOnce(EffectKey.None, NoEffectWarningStr);
            return;
        }
        waitCallEffectClass.Activate_Func(Transform);
        var trf = waitCallEffectClass.Transform;
        trf.SetParent(Transform, keepWorld: false);
        trf.LocalPosition = Vector3.Zero;
        trf.LocalScale = Vector3.One;
        trf.Rotation = 0f;
        if (_projectileClass.TryGetAreaDetector_Func(out var area)) waitCallEffectClass.SetScale_Func(area!.GetRadius);
    }

    /// <summary>
    /// Ends the shown effect: one from the effect pool goes back there, the placed one is only hidden. The view
    /// keeps its template's effect key for the next user.
    /// </summary>
    public override void Deactivate_Func(bool _shouldReturnToPool, bool _isInit)
    {
        if (!_isInit && waitCallEffectClass != null)
        {
            // An effect taken by key is the pool's even on a view with a placed effect.
            waitCallEffectClass.Deactivate_Func(false, true, waitCallEffectClass != placedEffect);
        }
        waitCallEffectClass = null;
        if (!_isInit) effectKey = templateEffectKey;
        base.Deactivate_Func(_shouldReturnToPool, _isInit);
    }

    /// <summary>A view from the pool with the row's effect key, looked up by name in the projectile-module table.</summary>
    public static new ProjectileView_Effect_Script? AttachFromModuleData_Func(Projectile_Script _projectile, IProjectileModuleData _data)
    {
        var table = Velmora.FrameWork.DataBase_Manager.Instance?.GetProjectileModule_C;
        var key = table?.GetEffectKey_Func(_data.GetString_Func(Param_EffectKey)) ?? default;
        return AttachFromModuleData_Func(_projectile, key);
    }

    /// <summary>A view from the pool; a key of none leaves the view's own.</summary>
    public static ProjectileView_Effect_Script? AttachFromModuleData_Func(Projectile_Script _projectile, EffectKey _effectKey)
    {
        var view = SpawnNamed_Func<ProjectileView_Effect_Script>(GetStaticPoolingKey);
        if (view != null && _effectKey.ID != EffectKey.None) view.effectKey = _effectKey;
        return view;
    }

    static void WarnOnce(int _keyID, string _warningStr)
    {
        if (!warnedKeySet.Add(_keyID)) return;
        Log.Warning(_keyID == EffectKey.None ? _warningStr : _warningStr + _keyID.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
