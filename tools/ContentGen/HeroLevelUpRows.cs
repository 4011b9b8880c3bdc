using System.Globalization;
using System.Text;

namespace Velmora.Tools.ContentGen;

/// <summary>
/// The hero level-up sheet from the level formulas: every level from 2 to the maximum multiplies each damage row
/// of the hero by 1.1; every fifth level multiplies it by 1.15 more and the hero's attack interval by 0.96.
/// The Tower has no rows: it grows with the stronghold.
/// </summary>
static class HeroLevelUpRows
{
    public const int MaxLevel = 30;
    public const int MilestoneEvery = 5;
    public const float LevelDamage = 0.1f;
    public const float MilestoneDamage = 0.15f;
    public const float MilestoneAtkInterval = -0.04f;
    const string DamageKey = "CommonHandler_FloatDamage";
    const string AtkIntervalKey = "AtkInterval";

    /// <summary>The rows that deal each hero's damage, those of the groups its options add included.</summary>
    static readonly (HeroType Hero, string[] DamageRows)[] Heroes =
    [
        (HeroType.Warrior, ["PM_Warrior_Slam_Hit"]),
        (HeroType.Archer, ["PM_Archer_Arrow_Hit"]),
        (HeroType.Mage, ["PM_Mage_Fireball_Hit", "PM_Mage_Ember_Hit"]),
        (HeroType.Assassin, ["PM_Assassin_Dagger_Hit"]),
        (HeroType.Berserker, ["PM_Berserker_Axe_Hit"]),
        (HeroType.Cleric, ["PM_Cleric_Field_Hit"]),
        (HeroType.Gardener, ["PM_Gardener_Thorn_Hit", "PM_Gardener_Burst"]),
        (HeroType.Sorcerer, ["PM_Sorcerer_Bolt_Hit", "PM_Sorcerer_Arc_Hit"]),
    ];

    /// <summary>The sheet's text: its header rows as given, then the rows in hero, level and row order.</summary>
    public static string Sheet(string headerRows, out int rowCount)
    {
        var text = new StringBuilder(headerRows);
        rowCount = 0;
        foreach (var (hero, damageRows) in Heroes)
            for (int lv = 2; lv <= MaxLevel; lv++)
            {
                int n = 0;
                foreach (var row in damageRows) Row(text, $"HLU_{hero}_{lv}_{++n}", hero, lv, "ProjectileModule", row, DamageKey, LevelDamage, ref rowCount);
                if (lv % MilestoneEvery != 0) continue;
                foreach (var row in damageRows) Row(text, $"HLU_{hero}_{lv}_{++n}", hero, lv, "ProjectileModule", row, DamageKey, MilestoneDamage, ref rowCount);
                Row(text, $"HLU_{hero}_{lv}_{AtkIntervalKey}", hero, lv, "Hero", hero.ToString(), AtkIntervalKey, MilestoneAtkInterval, ref rowCount);
            }
        return text.ToString();
    }

    static void Row(StringBuilder text, string key, HeroType hero, int lv, string entityType, string entityKey, string paramKey, float value, ref int rowCount)
    {
        // Marker, key, hero, level, target, merge, then the five parameter lists (only the float one is used).
        text.Append(CultureInfo.InvariantCulture, $",{key},{hero},{lv},{entityType},{entityKey},Multiply,{paramKey}:{value.ToString(CultureInfo.InvariantCulture)},,,,\n");
        rowCount++;
    }
}
