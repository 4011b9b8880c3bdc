/*
 * Checks that text values in the projectile, module and option tables name something the game can
 * resolve: an enum member, the one trigger, or an entry in the effect, colour or sprite mapping.
 * CheckParameters tests the hit effects itself and hands the string parameters of three module
 * tables to CheckNames, which picks the tests by parameter key. The mappings all come from the
 * projectile-module table, even for status-effect and option rows.
 */
using Velmora.ModuleSystem;
using Velmora.StatusEffect;

namespace Velmora.Tests.Data.Validation;

// R12: parameters read by member name parse, triggers are the one the game fires, and names of colours, effects
// and sprites are in the name mappings (an unknown name fails inside a hit, or shows nothing).
sealed partial class ContentValidator
{
    const string R12 = "R12";
    const string MonsterDieTrigger = "OnMonsterDie";

    /// <summary>
    /// Pairs a parameter key with the enum its text must name. CheckNames tests just the pairs
    /// listed here, so a further parameter read by member name needs its own entry.
    /// </summary>
    static readonly (string Param, Type Enum)[] memberNameParamArr =
    [
        (StatusEffect_Function_ValueModifier_Script.Param_ModifierType, typeof(StatusEffect_Function_ValueModifier_Script.ModifierType)),
        (Projectile_Handler_Fragment_Script.Param_TargetingMode, typeof(Projectile_Handler_Fragment_Script.FragmentTargetingMode)),
        (StatusEffect_View_DamagePrint_Script.ParamKey_PrintType, typeof(DmgPrint_Script.DmgPrintType)),
    ];

    /// <summary>
    /// Values under these keys are looked up in effectKeyMappingDic; a key left out of the list
    /// gets no lookup.
    /// </summary>
    static readonly string[] effectParamArr =
    [
        "ExplosionHandler_EffectKey", "EffectView_EffectKey", "HealBlock_EffectKey", "SpreadStatusEffect_EffectKey",
        "StatusEffect_View_Effect_BeginEffectKey", "StatusEffect_View_Effect_LoopEffectKey", "StatusEffect_View_Effect_EndEffectKey",
    ];
    const string ColorParam = "StatusEffectTargetView_Color_ColorKey";
    const string SpriteParam = "StatusEffect_View_Sprite_SpriteKey";

    void CheckParameters()
    {
        // Without the module table this is null and each non-blank hitEffect fails, whereas
        // CheckNames skips its mapping lookups in that case.
        var effectNames = registry.GetProjectileModule?.effectKeyMappingDic;
        foreach (var projectile in Rows(registry.GetProjectile))
            if (!IsBlank(projectile.hitEffect) && effectNames?.ContainsKey(projectile.hitEffect) != true)
                Fail(R12, "Projectile", projectile.Key, "hitEffect", $"'{projectile.hitEffect}' is not in the effect name mapping");
        // OfType drops null entries, so CheckNames can read paramKey without a null test.
        foreach (var row in Rows(registry.GetProjectileModule))
            CheckNames("ProjectileModule", row.Key, (row.stringParamDataArr ?? []).OfType<StringParam>());
        foreach (var row in Rows(registry.GetStatusEffectModule))
            CheckNames("StatusEffectModule", row.Key, row.stringParamDataArr);
        foreach (var row in Rows(registry.GetSkillOptionModule))
            CheckNames("SkillOptionModule", row.Key, (row.stringParamDataArr ?? []).OfType<StringParam>());
    }

    void CheckNames(string _sheet, string _key, IEnumerable<StringParam> _params)
    {
        var modules = registry.GetProjectileModule;
        foreach (var param in _params)
        {
            var value = param.paramValue;
            // TryParse respects case but also accepts numbers: '99' parses for an enum based on
            // int, and IsDefined then rejects it unless a member has that value. Blank text does
            // not parse, so it fails too.
            foreach (var (name, enumType) in memberNameParamArr)
                if (param.paramKey == name && !(Enum.TryParse(enumType, value, false, out var member) && Enum.IsDefined(enumType, member!)))
                    Fail(R12, _sheet, _key, "stringParamDataArr", $"{name} '{value}' is no {enumType.Name} member");
            // This test and the enum test stand before the blank check, so an empty trigger is
            // reported, not skipped.
            if (param.paramKey == StatusEffect_Script.ParamKey_FunctionTrigger && value != MonsterDieTrigger)
                Fail(R12, _sheet, _key, "stringParamDataArr", $"trigger '{value}' never fires; the game fires only {MonsterDieTrigger}");
            // Past this point a blank value means there is no name to look up, and without the
            // table there is no mapping to look in.
            if (IsBlank(value) || modules == null) continue;
            if (effectParamArr.Contains(param.paramKey) && !modules.effectKeyMappingDic.ContainsKey(value))
                Fail(R12, _sheet, _key, "stringParamDataArr", $"{param.paramKey} '{value}' is not in the effect name mapping");
            if (param.paramKey == ColorParam && !modules.colorMappingDic.ContainsKey(value))
                Fail(R12, _sheet, _key, "stringParamDataArr", $"{param.paramKey} '{value}' is not in the colour name mapping");
            // The frozen look is picked by the monster's body size, not through the mapping.
            if (param.paramKey == SpriteParam && value != StatusEffect_View_Sprite_Script.FrozenSpriteKey && !modules.spriteMappingDic.ContainsKey(value))
                Fail(R12, _sheet, _key, "stringParamDataArr", $"{param.paramKey} '{value}' is not in the sprite name mapping");
        }
    }
}
