/*
 * Checks that the skeletons of heroes and monsters load and meet one shared set of requirements,
 * reporting under rule R22. CheckSkeletons picks the asset of each row, and CheckSkeleton loads it
 * and turns each problem found into a failure of that row.
 */
using Platform;

namespace Velmora.Tests.Data.Validation;

// R22: every hero and monster skeleton has the animations, the fire event and the fire bone the battle relies on.
sealed partial class ContentValidator
{
    const string R22 = "R22";

    static readonly SkeletonRequirements characterRequirements = new SkeletonRequirements()
        .RequireAnimation("Idle", "Walk", "Attack", "Hit", "Die", "Victory", "Defeat")
        .RequireEvent("Attack", "FireEvt")
        .RequireBone("FireBone");

    void CheckSkeletons()
    {
        foreach (var hero in Rows(registry.GetHero))
            CheckSkeleton("Hero", hero.Key, "skeletonAsset", hero.skeletonAsset);
        foreach (var monster in Rows(registry.GetMonster))
        {
            // A monster without a skeleton has to fail here, because CheckSkeleton returns
            // silently on a missing asset or blank path, as it does for a hero.
            if (monster.monsterClass == null || IsBlank(monster.monsterClass.Path))
                Fail(R22, "Monster", monster.Key, "monsterClass", "no skeleton");
            else CheckSkeleton("Monster", monster.Key, "monsterClass", monster.monsterClass);
        }
    }

    void CheckSkeleton(string _sheet, string _key, string _column, AssetRef<SkeletonAsset>? _asset)
    {
        if (_asset == null || IsBlank(_asset.Path)) return;
        // A missing asset and an asset without data end in the same failure, and the requirements
        // are then skipped.
        if (_asset.Get()?.GetData() is not { } data)
        {
            Fail(R22, _sheet, _key, _column, $"'{_asset.Path}' does not load");
            return;
        }
        foreach (var problem in characterRequirements.Check(data)) Fail(R22, _sheet, _key, _column, problem);
    }
}
