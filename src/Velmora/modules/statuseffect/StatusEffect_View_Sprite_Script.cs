using Platform;
using Velmora.FrameWork;

namespace Velmora.StatusEffect;

/// <summary>
/// A sprite laid over the affected unit. On a monster the key "빙결" (the frozen look) takes the frozen sprite
/// of the monster's body size, and the sprite keeps just in front of the monster's character view; any other
/// key, and any key on another carrier, is a sprite name of the projectile-module table.
/// </summary>
public sealed class StatusEffect_View_Sprite_Script : StatusEffect_View_Script
{
    public new const string ModuleKey = "StatusEffect_View_Sprite";
    public const string ParamKey_SpriteKey = "StatusEffect_View_Sprite_SpriteKey";
    public const string GetStaticPoolingKey = "StatusEffect_View_Sprite_Script";
    public const string FrozenSpriteKey = "빙결";
    /// <summary>How far in front of the character view the sprite sits.</summary>
    public const float DepthOffset = 0.001f;

    public SpriteRenderer? spriteRenderer;
    public string spriteKey = "";
    readonly StepRoutine layerCorData;
    Transform? layerViewTrf;
    string templateSpriteKey = "";

    public StatusEffect_View_Sprite_Script() => layerCorData = new StepRoutine(SetLayer_Cor, _isFrameEnd: true);

    public override string GetPoolingKey => GetStaticPoolingKey;

    public override void Init_Func()
    {
        templateSpriteKey = spriteKey;
        base.Init_Func();
    }

    public void SetFromModuleData_Func(IStatusEffectModuleData _moduleData) => spriteKey = _moduleData.GetString_Func(ParamKey_SpriteKey);

    public static StatusEffect_View_Sprite_Script? AttachFromModuleData_Func(StatusEffect_Script _statusEffect, IStatusEffectModuleData _moduleData)
    {
        var view = PoolingSystem_Manager.Instance?.Spawn_Func<StatusEffect_View_Sprite_Script>(GetStaticPoolingKey);
        view?.SetFromModuleData_Func(_moduleData);
        return view;
    }

    public override void Activate_Func(StatusEffect_Script _statusEffectClass)
    {
        base.Activate_Func(_statusEffectClass);
        if (spriteRenderer == null) return;
        var monster = _statusEffectClass.GetController?.GetSubscriber as IBattleMonster;
        spriteRenderer.Sprite = monster != null && spriteKey == FrozenSpriteKey
            ? GetFrozenSprite_Func(monster.GetMonsterType)
            : DataBase_Manager.Instance?.GetProjectileModule_C?.GetSprite_Func(spriteKey);
        spriteRenderer.Enabled = true;
        if (monster == null) return;
        layerViewTrf = monster.GetViewTransform;
        layerCorData.Start_Func();
    }

    /// <summary>The frozen sprite of the body size the monster table gives the kind; none when either table lacks it.</summary>
    static Sprite? GetFrozenSprite_Func(MonsterType _monsterType)
    {
        var viewData = global::DataBase_Manager.Instance?.GetMonster?.GetViewData_Func(_monsterType);
        return viewData == null ? null : global::Extension_C.GetViewData_Func(viewData.bodySize)?.frozenSprite?.Get();
    }

    // Keeps the sprite's local depth just in front of the character view's, now and at the end of every frame.
    bool SetLayer_Cor(bool _isFirst)
    {
        if (layerViewTrf == null || layerViewTrf.SceneObject.IsDestroyed) return false;
        Velmora_Library.SetPosZ_Func(Transform, layerViewTrf.LocalPosition.Z - DepthOffset, Space.Local);
        return true;
    }

    public override void Deactivate_Func(bool _isDynamicallyAttached, bool _isInit)
    {
        if (!_isInit && _isDynamicallyAttached)
        {
            spriteKey = templateSpriteKey;
            PoolingSystem_Manager.Instance?.Despawn_Func(GetPoolingKey, this, true);
        }
        if (spriteRenderer != null) spriteRenderer.Enabled = false;
        layerCorData.Stop_Func();
        layerViewTrf = null;
        base.Deactivate_Func(_isDynamicallyAttached, _isInit);
    }
}
