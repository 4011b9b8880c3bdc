/*
 * Tests the skill options, their module rows and the hero level costs against the rules the game
 * data must keep, and reports each breach through Fail. CheckOptions counts options per hero and
 * tier, follows the chainID links from each option, then tests the parameters of Hero module rows.
 * CheckLevelCosts walks the cost array and then looks up metadata for the keys the stat lines
 * show. Both read their tables through registry and mostly go on after a breach, so one run can
 * report several. Neither needs the other to have run.
 */
using Platform;
using Velmora.ModuleSystem;

namespace Velmora.Tests.Data.Validation;

// R13 option tiers, cards, chains and hero stats; R14 the hero level costs and the stat lines' metadata.
sealed partial class ContentValidator
{
    const string R13 = "R13", R14 = "R14";

    /// <summary>
    /// Keys are matched exactly, case included, and split by value type: AtkRange in the int column
    /// of a Hero row fails although it is a known stat.
    /// </summary>
    static readonly string[] heroIntStatArr = ["MultiShotCount", "ChainShotCount"];
    static readonly string[] heroFloatStatArr = ["AtkInterval", "ChainShotInterval", "AtkRange"];

    void CheckOptions()
    {
        var options = Rows(registry.GetSkillOption);
        foreach (var hero in roster.Heroes)
        {
            for (int tier = 1; tier <= roster.TierCount; tier++)
            {
                // The grade holds the tier number and isUpgrade splits the tier's rows into two
                // counts. Four rows with one upgrade among them give 3 picks and 1 promotion, the
                // smallest tier that passes.
                int picks = options.Count(_o => _o.heroType == hero && _o.grade == tier && !_o.isUpgrade);
                int promotions = options.Count(_o => _o.heroType == hero && _o.grade == tier && _o.isUpgrade);
                if (picks < 3) Fail(R13, "SkillOption", $"{hero} tier {tier}", "isUpgrade", $"{picks} options, at least three needed");
                if (promotions != 1) Fail(R13, "SkillOption", $"{hero} tier {tier}", "isUpgrade", $"{promotions} promotions, exactly one needed");
            }
            // Grade 0 marks a new-hero card, so it lies outside the tier loop, which starts at 1.
            int cards = options.Count(_o => _o.heroType == hero && _o.grade == 0);
            int expectedCards = hero == HeroType.Tower ? 0 : 1;
            if (cards != expectedCards) Fail(R13, "SkillOption", $"{hero} grade 0", "grade", $"{cards} new-hero cards, {expectedCards} expected");
        }

        foreach (var option in options)
        {
            if (option.grade == 0 && (!IsBlank(option.skillOptionModuleGroupID) || option.isUpgrade))
                Fail(R13, "SkillOption", option.Key, "skillOptionModuleGroupID", "a new-hero card has no module group and is no promotion");
            // The option's own key goes in first, so that a chain returning to it is recognised.
            // With links A to B, B to C and C to B, the walk from A stops silently when it meets B
            // again; the walk from B comes back to its start and reports the cycle.
            var seen = new HashSet<string> { option.Key };
            for (var step = option; !IsBlank(step.chainID);)
            {
                var next = Row(registry.GetSkillOption, step.chainID);
                if (next == null || next.heroType != option.heroType)
                {
                    Fail(R13, "SkillOption", step.Key, "chainID", $"'{step.chainID}' is no option of {option.heroType}");
                    break;
                }
                if (!seen.Add(next.Key))
                {
                    if (next.Key == option.Key) Fail(R13, "SkillOption", option.Key, "chainID", "the chain leads back to the option");
                    break;
                }
                step = next;
            }
        }

        // A module row knows its group but not its hero, so the Tower's groups are gathered first.
        // A group that the Tower shares with another hero counts as the Tower's.
        var towerGroups = options.Where(_o => _o.heroType == HeroType.Tower).Select(_o => _o.skillOptionModuleGroupID).ToHashSet();
        foreach (var module in Rows(registry.GetSkillOptionModule))
        {
            if (module.entityType != EntityType.Hero) continue;
            foreach (var key in (module.intParamDataArr ?? []).Where(_p => _p != null).Select(_p => _p!.paramKey))
            {
                if (!heroIntStatArr.Contains(key)) Fail(R13, "SkillOptionModule", module.Key, "intParamDataArr", $"'{key}' is no int hero stat");
                if (key == "ChainShotCount" && towerGroups.Contains(module.groupID))
                    Fail(R7, "SkillOptionModule", module.Key, "intParamDataArr", "the Tower never fires chain shots: it would stop firing");
            }
            foreach (var param in (module.floatParamDataArr ?? []).Where(_p => _p != null))
            {
                if (!heroFloatStatArr.Contains(param!.paramKey)) Fail(R13, "SkillOptionModule", module.Key, "floatParamDataArr", $"'{param.paramKey}' is no float hero stat");
                // A factor of 0.8 with Multiply passes; 0, 1 and negative factors fail, and so
                // does 0.8 under another merge type.
                if (param.paramKey == "AtkInterval" && (module.mergeType != ModuleMergeType.Multiply || param.paramValue is <= 0f or >= 1f))
                    Fail(R13, "SkillOptionModule", module.Key, "mergeType", "an AtkInterval option multiplies by a factor between 0 and 1");
            }
            // These arrays may be null or hold null entries; one non-null entry is enough to fail,
            // whatever its key.
            if ((module.boolParamDataArr ?? []).Any(_p => _p != null) || (module.stringParamDataArr ?? []).Any(_p => _p != null)
                || (module.infiniteParamDataArr ?? []).Any(_p => _p != null))
                Fail(R13, "SkillOptionModule", module.Key, "entityType", "a Hero row carries only the five hero stats");
        }
    }

    void CheckLevelCosts()
    {
        // A missing table gives an empty array and is reported as having no costs. The early
        // return then keeps costs[^1] from being read on an empty array.
        var costs = registry.GetHeroLvUp?.heroTabUIData.levelUpCostDataArr ?? [];
        if (costs.Length == 0)
        {
            Fail(R14, "HeroLvUp", "heroTabUIData", "levelUpCostDataArr", "no level costs");
            return;
        }
        // Gold rises level by level; pieces never fall (the piece formula repeats values).
        for (int i = 1; i < costs.Length - 1; i++)
        {
            // Entry i holds the cost of level i + 1. The loop leaves out the last entry, which
            // must be zero and would break the rise. With gold 100, 200, 200, 0, step i = 2
            // compares 200 with 200 and reports level 3, since equal gold is no rise.
            if (!(costs[i].gold > costs[i - 1].gold))
                Fail(R14, "HeroLvUp", "heroTabUIData", "levelUpCostDataArr", $"the gold of level {i + 1} does not rise over level {i}'s");
            if (costs[i].piece < costs[i - 1].piece)
                Fail(R14, "HeroLvUp", "heroTabUIData", "levelUpCostDataArr", $"the pieces of level {i + 1} fall below level {i}'s");
        }
        if (costs[^1].gold > 0 || costs[^1].piece > 0)
            Fail(R14, "HeroLvUp", "heroTabUIData", "levelUpCostDataArr", "the maximum level's entry must be zero");

        // Each key without metadata once, at the first row that uses it. The stat lines show the float parameters
        // of level-up rows naming a projectile-module row; hero-stat rows and int parameters are not shown.
        var metadata = Resources.Load<DB_ParamKeyMetadataGroup>(ParamKeyMetadataPath);
        // Both loops below share this set, so a key reported for a level-up row is not repeated
        // for a hero row. Add runs only once the lookup has failed; if the metadata asset does not
        // load, each key counts as missing.
        var reported = new HashSet<string>();
        foreach (var row in Rows(registry.GetHeroLvUp).Where(_r => _r.entityType == EntityType.ProjectileModule && !IsBlank(_r.entityKey)))
            foreach (var key in row.floatParamDataArr.Select(_p => _p.paramKey))
                if (metadata?.paramKeyMetadataDic.ContainsKey(key) != true && reported.Add(key))
                    Fail(R14, "HeroLvUp", row.Key, "floatParamDataArr", $"'{key}' has no parameter metadata for the stat lines");
        foreach (var hero in Rows(registry.GetHero))
            foreach (var stat in hero.heroStatDataArr)
                if (metadata?.paramKeyMetadataDic.ContainsKey(stat.paramKey) != true && reported.Add(stat.paramKey))
                    Fail(R14, "Hero", hero.Key, "heroStatDataArr", $"'{stat.paramKey}' has no parameter metadata for the stat lines");
    }
}
