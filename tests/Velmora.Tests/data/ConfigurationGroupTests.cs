/*
 * Checks the configuration data: the defaults that stand when a settings file leaves a value out,
 * and the lookups that fall back when an entry is missing. Most tests start the tables through the
 * fixture, take the define or stage group from the registry and follow its links to the single
 * assets. The expected values come partly from defaults in the data classes and partly from the
 * fixture's files, so a change to either can break a test here. Missing entries have different
 * fallbacks, such as null, zero, grey, white or transparent black, and callers can tell them
 * apart.
 */
using System.Numerics;
using Platform;
using Velmora.Tests.Core;

namespace Velmora.Tests.Data;

public sealed class ConfigurationGroupTests : IDisposable
{
    readonly TableFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Reading this property calls TableFixture.Started() each time, so tests that need several
    /// values keep the group in a local.
    /// </summary>
    static DB_DefineDataGroup Define => TableFixture.Started().GetDefine!;

    [Fact]
    public void The_define_group_keeps_its_defaults_for_what_its_settings_file_omits()
    {
        var define = Define;

        Assert.Equal(7f, define.shockwavePower);
        Assert.Equal((3f, 2f, 0.2f, 1f), (define.turnBaseIntervalSec, define.turnMinIntervalSec, define.turnMoveLerpSec, define.camera_transitionTime));
        Assert.Equal((0f, 18f, -10f, 23f), (define.cameraY_lobby, define.cameraZoom_lobby, define.cameraY_ingame, define.cameraZoom_ingame));
        Assert.Equal((0.3f, 0.7f), (define.healthLowPercent, define.healthMidPercent));
        Assert.Equal(new Color(0.93f, 0.28f, 0.25f, 1f), define.healthColorLow);
        Assert.Equal(new Color(1f, 0.91f, 0.42f, 1f), define.healthColorMid);
        Assert.Equal(new Color(0.35f, 0.92f, 0.49f, 1f), define.healthColorHigh);
    }

    /// <summary>
    /// The assets are reached through the define group's getters, so this also proves that each
    /// link resolves. The null-forgiving marks do not check anything: a broken link would show up
    /// as a null reference, not as a failed comparison.
    /// </summary>
    [Fact]
    public void Each_configuration_asset_keeps_its_defaults_for_what_it_omits()
    {
        var define = Define;

        var shadow = define.GetShadowData!;
        Assert.Equal((Vector2.Zero, 2f, 0.3f, 1f), (shadow.originalShadowScale, shadow.maxShadowDistance, shadow.minShadowScale, shadow.maxAlpha));
        var stronghold = define.GetStrongholdData!;
        // With no levels configured the experience array is empty and not null, so its length can
        // be read without a check.
        Assert.Equal((0, 0.2f), (stronghold.levelExpArr.Length, stronghold.lerpValue));
        var elite = define.GetEliteFiveUIData!;
        Assert.Equal((0.5f, 0.3f, 0.4f, 100f, 900f, 50f, 0.3f, 0.2f, 0.5f),
            (elite.starFlyDuration, elite.titleMoveDuration, elite.bgMoveDuration, elite.titleMoveDistance, elite.btnGroupPosY,
             elite.bgMoveDistance, elite.elemActivateDelay, elite.jackpotElemRevealInterval, elite.jackpotConfirmButtonDelay));
        Assert.Equal((0.5f, 4, 0.01f, 3, 2), (elite.eliteFiveRerollProbability, elite.eliteFiveMaxRerollCount,
            elite.eliteFiveJackpotProbability, elite.eliteFiveMaxAdWatchCount, elite.eliteFiveForcedJackpotStage));
        var element = define.GetElementSuperiorityData!;
        Assert.Equal((1.5f, 0.5f), (element.superiorityMultiplier, element.inferiorityMultiplier));
        Assert.Equal(new Color(0.894f, 0.812f, 0.651f, 1f), define.GetResultRewardSlotColorData!.wealthBgColor);
        var ui = define.GetUIData!;
        Assert.Equal((0.15f, new Color(1f, 0.85f, 0.41f, 1f)), (ui.resourceIconPunchPower, ui.stageProgressTextColor));
        Assert.Equal(Color.White, define.GetThreeChoiceUIData!.titleBgDefaultColor);
        var energy = define.GetEnergyDataGroup!;
        Assert.Equal((360L, 30, 50, 6, 6, 3, 180L, 15, 60, 5), (energy.chargeIntervalSec, energy.maxEnergyBase, energy.maxEnergyExpanded,
            energy.stageEnterCost, energy.adRewardAmount, energy.adDailyLimitCount, energy.adCooldownSec, energy.gemRewardAmount,
            energy.gemCostAmount, energy.gemDailyLimitCount));
        Assert.Null(energy.iconSprite);
        var tutorial = define.GetTutorialData!;
        Assert.Equal((5, 1, 1, 1, 1, 5f, 1f), (tutorial.adRewardBtnUnlockStageOrder, tutorial.offlineRewardUnlockStageOrder,
            tutorial.offlineRewardImmediateUnlockStageOrder, tutorial.energyExtraChargeUnlockStageOrder, tutorial.energyChargeUnlockStageOrder,
            tutorial.unlockAutoCloseTime, tutorial.unlockIconMoveDuration));
        var offline = define.GetOfflineRewardData!;
        Assert.Equal(("UI_OfflineReward", 7200, 4, 2f, 10f, 6, 3600, 3, 10), (offline.uiOfflineRewardClass, offline.rewardCycleSec,
            offline.maxAccumulateHours, offline.adRewardMultiple, offline.tickSec, offline.immediatePatrolEnergyCost,
            offline.immediatePatrolRewardSec, offline.immediatePatrolFreeAdCountLimit, offline.multipleModeRewardMultiplier));
        // These three are calculated from the values above: 7200 s / 3600 = 2 hours, 4 hours *
        // 3600 = 14400 seconds, and 3600 s / 3600 = 1 hour.
        Assert.Equal((2f, 14400f, 1f), (offline.GetRewardCycleHours, offline.GetMaxAccumulateTotalSec, offline.GetImmediatePatrolRewardHours));
    }

    /// <summary>
    /// A link whose asset does not exist and a link that is itself null both end in null rather
    /// than an exception. The groups are built by hand here, so the fixture's own links play no
    /// part, and the log is captured while the missing asset is looked up.
    /// </summary>
    [Fact]
    public void A_link_to_a_missing_configuration_asset_gives_none()
    {
        TableFixture.Started();
        using var log = new LogCapture();

        Assert.Null(new DB_DefineDataGroup { shadowData = new("Config/MissingShadow") }.GetShadowData);
        Assert.Null(new DB_DefineDataGroup { shadowData = null }.GetShadowData);
    }

    [Fact]
    public void The_stage_groups_keep_their_defaults_for_what_their_settings_files_omit()
    {
        var registry = TableFixture.Started();
        var stages = registry.GetStage!;
        var charge = stages.finalCharge;

        Assert.Equal((0.2f, 2f), (stages.defeatRewardMultiplier, stages.adRewardMultiplier));
        Assert.Equal((4, 0.75f, 1.5f, 10, 3f, 1f, 1f, Ease.InOutSine), (charge.unlockStageOrder, charge.thresholdRatio, charge.accelerationMultiplier,
            charge.messageMinMonsterCountThreshold, charge.msgIntervalMin, charge.bgFadeMaxAlpha, charge.bgFadeDuration, charge.bgFadeEase));
        // Order matters in this array, because a random draw picks a rhythm by its index.
        Assert.Equal([(2.5f, 0.15f), (3.5f, 0.25f), (4f, 0.3f)], charge.messageConfigArr.Select(c => (c.intervalSec, c.monsterRatio)));
        Assert.Equal(["가자!!!", "부셔!!!", "힘내!!!", "화이팅!!!", "이기자!!!", "인간 Out!!!", "다같이!!!", "최후의 돌격!!!"], charge.msgLczKeyArr);
        // A message rhythm created without arguments has its own defaults, 3 and 0.2, which match
        // none of the three entries in the group's default array.
        Assert.Equal((3f, 0.2f), (new DB_StageDataGroup.MessageConfig().intervalSec, new DB_StageDataGroup.MessageConfig().monsterRatio));
        var monsters = registry.GetStageMonster!;
        Assert.Equal((-15f, 0.1f, -35f, -36f), (monsters.initSpawnPosY, monsters.initSpawnPosApplyRate, monsters.spawnPosMinY, monsters.spawnPosMaxY));
    }

    [Fact]
    public void A_message_rhythm_is_drawn_uniformly_and_a_single_one_needs_no_draw()
    {
        var charge = TableFixture.Started().GetStage!.finalCharge;
        using var engine = new ScriptedEngine();
        // Queues 1 as the next integer draw, so the pick is known: index 1, the second rhythm.
        engine.Random.Ints(1);

        Assert.Same(charge.messageConfigArr[1], charge.GetRandomMessageConfig);
        // The recorded range runs from 0 to the array length 3 with the upper end left out, so the
        // three entries can be drawn and an index past the end cannot.
        Assert.Equal((0, 3), engine.Random.IntRanges.Single());

        var single = new DB_StageDataGroup.FinalChargeData { messageConfigArr = [new(1f, 0.5f)] };
        Assert.Same(single.messageConfigArr[0], single.GetRandomMessageConfig);
        Assert.Null(new DB_StageDataGroup.FinalChargeData { messageConfigArr = [] }.GetRandomMessageConfig);
        // There is still one recorded range after the two getters above, so neither a single entry
        // nor an empty array uses up a random number. An extra draw would shift the results of
        // later ones.
        Assert.Single(engine.Random.IntRanges);
    }

    [Fact]
    public void Parameter_metadata_names_and_formats_a_key_and_a_key_without_it_reads_integer_and_empty()
    {
        var metadata = Resources.Load<DB_ParamKeyMetadataGroup>("Config/DB_ParamKeyMetadataGroup")!;

        Assert.Equal(("Lo_Param_Speed", DisplayType.Percent), (metadata.GetLocalizeKey_Func("Linear_MovementSpeed"), metadata.GetDisplayType_Func("Linear_MovementSpeed")));
        // Percent values are stored as fractions and multiplied for display: 0.256 becomes 25.6,
        // followed by the sign.
        Assert.Equal("25.6%", metadata.GetMetadata_Func("Linear_MovementSpeed")!.ToString_Func(0.256f));
        Assert.Null(metadata.GetMetadata_Func("Linear_Missing"));
        // The two direct getters hide a missing key behind an empty name and the integer type,
        // while GetMetadata_Func shows it as null. Callers that must know whether a key exists
        // need the latter.
        Assert.Equal(("", DisplayType.Integer), (metadata.GetLocalizeKey_Func("Linear_Missing"), metadata.GetDisplayType_Func("Linear_Missing")));
        // A null key is accepted and treated like an unknown one.
        Assert.Equal(DisplayType.Integer, metadata.GetDisplayType_Func(null));

        var made = new ParamKeyMetadata("Lo_Param_Time", DisplayType.Sec, 2);
        Assert.Equal(("Lo_Param_Time", DisplayType.Sec, 2), (made.localizeKey.GetKey, made.displayType, made.point));
    }

    /// <summary>
    /// These lookups can write: a missing colour is put into the dictionary and then returned. The
    /// direct dictionary reads therefore come after the matching lookup, which is what creates the
    /// entry. The fallback is mid grey for rune grades and white for hero elements.
    /// </summary>
    [Fact]
    public void A_missing_rune_grade_or_hero_element_colour_is_added_grey_or_white()
    {
        var colors = Define.GetResultRewardSlotColorData!;

        Assert.Equal(new Color(0.1f, 0.2f, 0.3f), colors.GetRuneGradeColor_Func(GradeType.Common));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), colors.GetRuneGradeColor_Func(GradeType.Mythic));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), colors.runeGradeColorDic[GradeType.Mythic]);
        Assert.Equal(Color.White, colors.GetHeroElementColor_Func(ElementType.Water));
        Assert.Equal(Color.White, colors.heroElementColorDic[ElementType.Water]);
    }

    /// <summary>
    /// The fixture gives the hero tab the order 3 and the shop tab none. Zero therefore means that
    /// no stage has to be reached first.
    /// </summary>
    [Theory]
    [InlineData(OutgameTabType.Shop, 0)]
    [InlineData(OutgameTabType.Hero, 3)]
    public void A_tab_without_an_unlock_order_is_open_from_the_start(OutgameTabType tab, int order) =>
        Assert.Equal(order, Define.GetTutorialData!.GetBottomTabUnlockStageOrder_Func(tab));

    /// <summary>
    /// Fire has its own entry, pure red. Water and None have none and get the electric entry, whose
    /// red and green are both 1. The pattern colour is half the background in these entries, so
    /// mixing up the two fields would show.
    /// </summary>
    [Theory]
    [InlineData(ElementType.Fire, 1f, 0f)]
    [InlineData(ElementType.Water, 1f, 1f)]
    [InlineData(ElementType.None, 1f, 1f)]
    public void The_unlock_popup_takes_the_elements_colours_else_the_electric_ones(ElementType element, float bgR, float bgG)
    {
        var set = Define.GetUIData!.GetUnlockResource_Func(element);

        Assert.Equal(new Color(bgR, bgG, 0f), set.bgCololr);
        Assert.Equal(new Color(bgR / 2, bgG / 2, 0f), set.patternCololr);
    }

    [Fact]
    public void Without_an_electric_entry_the_unlock_popup_is_opaque_white()
    {
        // A bare UIData has no entries, so both steps fail, first the search for grass and then
        // the one for electric, and white is what remains.
        var set = new UIData().GetUnlockResource_Func(ElementType.Grass);

        Assert.Equal((Color.White, Color.White, Color.White), (set.bgCololr, set.patternCololr, set.graCololr));
    }

    [Fact]
    public void Three_choice_colours_follow_the_heros_element_and_read_transparent_black_when_missing()
    {
        var colors = Define.GetThreeChoiceUIData!;

        // The warrior is of fire, which has colours; the mage is electric, which has none.
        Assert.Equal(new Color(1f, 0.5f, 0f), colors.GetBgColor_Func(HeroType.Warrior, 1));
        // The warrior's element does have colours, but none for the number 2, so a gap inside an
        // existing entry falls back in the same way as a missing element.
        Assert.Equal(Color.Clear, colors.GetBgColor_Func(HeroType.Warrior, 2));
        Assert.Equal(Color.Clear, colors.GetBgColor_Func(HeroType.Mage, 1));
        Assert.Equal(new Color(0f, 1f, 0f), colors.GetSkillIconLineColor_Func(HeroType.Warrior));
        Assert.Equal(Color.Clear, colors.GetSkillIconLineColor_Func(HeroType.Mage));
        Assert.Equal((new Color(0.1f, 0, 0), new Color(0.2f, 0, 0), new Color(0.3f, 0, 0)), (colors.GetPromotionTitleBgColor_Func(HeroType.Warrior),
            colors.GetPromotionLineColor_Func(HeroType.Warrior), colors.GetPromotionLightColor_Func(HeroType.Warrior)));
        // The record getter returns null for a hero whose element has no entry. The colour getters
        // turn that null into transparent black, so their callers need no null check.
        Assert.Null(colors.GetPromotionColorData_Func(HeroType.Mage));
        Assert.Equal(Color.Clear, colors.GetPromotionLineColor_Func(HeroType.Mage));
    }

    [Fact]
    public void Icons_come_from_the_currency_energy_and_tab_data_and_are_none_without_an_entry()
    {
        var define = Define;

        Assert.Equal("square", define.GetWealthDataGroup!.GetIconSprite_Func(WealthType.Gold)?.Name);
        // The wealth data has an entry for gold but none for this type, and the missing icon comes
        // back as null.
        Assert.Null(define.GetWealthDataGroup!.GetIconSprite_Func(WealthType.Dia));
        Assert.Equal("square", define.GetIconDataGroup!.GetResourceIcon_Func(RewardType.Energy, WealthType.Gold)?.Name);
        Assert.Equal("circle", define.GetIconDataGroup!.GetEnergyIconSprite_Func()?.Name);
        var tabs = define.GetOutgameTabIconDataGroup!;
        // The normal and the lock icon of a tab use different sprites here, so a getter that read
        // the wrong one of the two would be caught.
        Assert.Equal(("square", "circle"), (tabs.GetIconSprite_Func(OutgameTabType.Shop)?.Name, tabs.GetLockIconSprite_Func(OutgameTabType.Shop)?.Name));
        // The hero tab has no icon entry. Its record is null, and both sprite getters pass that on
        // as null instead of failing on it.
        Assert.Null(tabs.GetTabIconData_Func(OutgameTabType.Hero));
        Assert.Null(tabs.GetIconSprite_Func(OutgameTabType.Hero));
        Assert.Null(tabs.GetLockIconSprite_Func(OutgameTabType.Hero));
    }
}
