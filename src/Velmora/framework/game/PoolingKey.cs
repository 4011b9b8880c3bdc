/// <summary>The game's pool keys.</summary>
public static class PoolingKey
{
    /// <summary>
    /// Constants are compiled into the code that uses them, so a changed value reaches another
    /// assembly only once that is rebuilt.
    /// </summary>
    public const string Projectile_Archer = "Projectile_Archer";
    public const string Projectile_Sorcerer = "Projectile_Sorcerer";
    public const string Projectile_Warrior = "Projectile_Warrior";
    public const string Projectile_Berserker = "Projectile_Berserker";
    public const string Projectile_Mage = "Projectile_Mage";
    public const string Projectile_Cleric = "Projectile_Cleric";
    public const string Projectile_Assassin = "Projectile_Assassin";
    public const string Projectile_Gardener = "Projectile_Gardener";
    public const string Projectile_Common = "Projectile_Common";
    /// <summary>
    /// A different text from Projectile_Warrior, so a lookup with one key cannot find what is
    /// stored under the other.
    /// </summary>
    public const string Projectile_View_Warrior = "Projectile_View_Warrior";
    /// <summary>
    /// The text is not the constant's name, so a search for DmgPrint misses any place that spells
    /// the key out.
    /// </summary>
    public const string DmgPrint = "DamageText";
    public const string CharacterView = "CharacterView";
    public const string ResultRewardElem = "UI_ResultRewardElem";
    public const string PortraitElem = "UI_PortraitElem";
    public const string StrongholdNode = "StrongholdNode";
    public const string MonsterGauge = "MonsterGauge";
    /// <summary>
    /// This value and the next two end in _Script, which their constants' names leave out.
    /// </summary>
    public const string Projectile_Handler_Fragment = "Projectile_Handler_Fragment_Script";
    public const string Projectile_Handler_StatusEffectArea = "Projectile_Handler_StatusEffectArea_Script";
    public const string StatusEffect_Function_ChainStatusEffect = "StatusEffect_Function_ChainStatusEffect_Script";
    public const string ToastElem = "ToastElem";
}
