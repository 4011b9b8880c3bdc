/*
 * Checks the shipped hero level costs against closed-form curves, and the shipped parameter
 * metadata against the exact strings it should format. xUnit builds a new instance of the class
 * for each test, so the resource scope opens before the test body runs and is disposed after it.
 * The expected costs are recomputed here, so a change to the shipped curve has to be repeated in
 * the formulas.
 */
using Platform;
using Velmora.Tests.Framework;

namespace Velmora.Tests.Data;

/// <summary>The shipped hero level costs, critical bonus and the stat screen's parameter metadata.</summary>
public sealed class ShippedHeroLevelCostTests : IDisposable
{
    const int MaxLevel = 30;

    readonly ResourceScope scope = ResourceScope.Shipped();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void Level_costs_follow_the_gold_and_piece_curves_up_to_the_maximum_level_which_costs_nothing()
    {
        var ui = TableFixture.Started().GetHeroLvUp!.heroTabUIData;

        Assert.Equal(MaxLevel, ui.GetMaxLevel_Func());
        for (int lv = 1; lv < MaxLevel; lv++)
        {
            // Gold is 100 x 1.17^(n-1) to two significant digits, pieces 1 + ceil(0.8 n).
            double gold = 100 * Math.Pow(1.17, lv - 1);
            // The unit is the place value of the second digit. At level 2 the gold is 117, so the
            // unit is 10 and 11.7 rounds to 12, giving 120; the pieces are 1 + ceil(1.6) = 3.
            double unit = Math.Pow(10, Math.Floor(Math.Log10(gold)) - 1);
            Assert.True(ui.TryGetCost_Func(lv, out var cost));
            Assert.True(cost.gold == (int)(Math.Round(gold / unit, MidpointRounding.ToEven) * unit), $"gold of level {lv}");
            Assert.True(cost.piece == 1 + (int)Math.Ceiling(0.8 * lv), $"pieces of level {lv}");
            if (lv > 1)
            {
                // Gold must rise strictly but pieces may tie: levels 4 and 5 both take 1 + 4 = 5.
                var below = ui.GetCost_Func(lv - 1);
                Assert.True(cost.gold > below.gold && cost.piece >= below.piece, $"level {lv} costs less than the one below");
            }
        }
        var last = ui.GetCost_Func(MaxLevel);
        Assert.True(last.gold == 0 && last.piece == 0);
        Assert.False(ui.TryGetCost_Func(MaxLevel + 1, out _));
        Assert.Equal(0.1f, ui.criticalDmgIncreasePerLevel);
    }

    [Fact]
    public void The_stat_screen_names_every_damage_and_critical_key_and_shows_areas_and_pushes_in_tenths_as_the_option_texts_do()
    {
        var metadata = Resources.Load<DB_ParamKeyMetadataGroup>("Config/DB_ParamKeyMetadataGroup")!;

        Assert.All(new[] { "CommonHandler_FloatDamage", CriticalParamAdapter.CriticalRateKeyStr, CriticalParamAdapter.CriticalDmgMultiplierKeyStr },
            _key => Assert.NotNull(metadata.GetMetadata_Func(_key)));
        Assert.All(metadata.paramKeyMetadataDic.Values, _m => Assert.StartsWith("Lo_Param_", _m.localizeKey.GetKey));
        // Distances and radii are shown times ten, so 0.6 reads 6, while damage keeps its value.
        Assert.Equal("6", metadata.GetMetadata_Func("CommonHandler_KnockbackDistance")!.ToString_Func(0.6f));
        Assert.Equal("16", metadata.GetMetadata_Func("ExplosionHandler_ExplosionRadius")!.ToString_Func(1.6f));
        Assert.Equal("22", metadata.GetMetadata_Func("AreaDetector_Radius")!.ToString_Func(2.2f));
        Assert.Equal("18", metadata.GetMetadata_Func("CommonHandler_FloatDamage")!.ToString_Func(18f));
    }
}
