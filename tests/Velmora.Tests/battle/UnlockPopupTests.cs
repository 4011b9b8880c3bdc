/*
 * Opens the one shared unlock popup by three routes: a monster spawn, a stronghold row passed to
 * the unlock manager (by hand or by a real level-up), and a request put straight into the HUD's
 * popup queue. During a battle a request opens at once if no popup is on show and otherwise waits
 * in the queue until a close lets it open. The popup first reports IsActivating and, some frames
 * later, IsActivate; it takes a confirm only then, which is why tests run OpenFrames before
 * pressing. Tests of sightings call Start first, to have a battle to spawn into.
 */
using System.Numerics;
using Platform;
using Velmora.SceneTransition;

namespace Velmora.Tests.Battle;

/// <summary>
/// The unlock popups of the composed game over the shipped tables in English: first sightings of marked
/// stage-monster rows in a stage started directly, and stronghold unlocks from the real stronghold level-up in the
/// lobby or during a stage.
/// </summary>
public sealed class UnlockPopupTests : IDisposable
{
    // Marked rows of the first stages, and a row the table does not mark.
    const string MarkedNormal = "SM_01_NormalCommon", MarkedWater = "SM_02_WaterCommon", Unmarked = "SM_02_NormalCommon";
    // Frames enough for the window's swell-in to end the opening.
    const int OpenFrames = 30;

    readonly StageWorld world = new(_isFirstSightPopups: true);

    public void Dispose() => world.Dispose();

    UI_PopUp_Unlock_Script Popup => UI_PopUp_Unlock_Script.Instance!;
    UnlockContentSystem_Manager Unlock => UnlockContentSystem_Manager.Instance!;
    UI_Ingame_Manager Hud => world.battle.hud;
    IngameSystem_Manager Ingame => world.Ingame;
    /// <summary>
    /// Counts the opening as shown, so it is true straight after a request and, with nothing
    /// queued, turns false within the call that closes the popup.
    /// </summary>
    bool IsShown => Popup.IsActivate || Popup.IsActivating;
    UserSystem_Manager Users => UserSystem_Manager.Instance!;
    UIData UI => DataBase_Manager.Instance!.GetDefine!.GetUIData!;

    /// <summary>
    /// Enters the battle by calling the activation steps directly; the stage key is set first, so
    /// that the activation has a stage to start.
    /// </summary>
    void Start()
    {
        Ingame.SetStage_Func(StageWorld.StageKey);
        Ingame.Activate_Func();
        Ingame.ActivateDone_Func(SceneType.Lobby);
    }

    void Run(int _frames)
    {
        for (int i = 0; i < _frames; i++) world.Host.RunFrame();
    }

    /// <summary>
    /// The monster type stays NormalCommon whatever row is given, so a popup naming a water monster
    /// must have read the row and not the type. The spawn point is well away from y = -4, where the
    /// tower test puts its monster.
    /// </summary>
    void Spawn(string _stageMonsterKey) =>
        world.Monsters.OnSpawn_Func(MonsterType.NormalCommon, new Vector3(0f, -30f, 0f), 1f, _stageMonsterKey, false);

    /// <summary>
    /// Builds a row with no level behind it, so a test can choose the effect and target directly
    /// instead of levelling up to them.
    /// </summary>
    static StrongholdLvUpData Row(StrongholdEffectType _effectType, string _targetKey) =>
        new() { Key = "SH_Test", effectType = _effectType, targetKey = _targetKey };

    (string Title, string Name, string Desc) Texts => (Popup.titleTxt!.Text, Popup.nameTxt!.Text, Popup.descTxt!.Text);

    [Fact]
    public void A_marked_row_shows_its_monster_once_per_run_of_the_app_in_any_battle()
    {
        Start();
        Spawn(MarkedNormal);
        Assert.True(Popup.IsActivating);
        Assert.Equal(("New enemy!", "Goblin Grunt", "The most common foe. Marches on the stronghold in packs."), Texts);
        Assert.True(Popup.skeletonRoot!.ActiveSelf);
        Assert.False(Popup.iconRoot!.ActiveSelf);
        Assert.Equal("Victory", Popup.heroSkeleton!.GetCurrentAniStr_Func());
        Assert.True(Popup.heroSkeleton.IsLoopAni);
        Run(OpenFrames);
        Popup.CallBtn_Confirm_Func();
        Assert.False(IsShown);

        Spawn(MarkedNormal);
        Spawn(Unmarked);
        Assert.False(IsShown);
        Assert.False(Hud.IsPopupActive);

        // A later battle of the same run of the app.
        Ingame.OnStageEnd_Func(false, false);
        world.Exit();
        Start();
        // The record of seen rows outlives the battle, so this row stays silent. The water row
        // that follows proves that popups still open in the second battle.
        Spawn(MarkedNormal);
        Assert.False(IsShown);
        Spawn(MarkedWater);
        Assert.True(IsShown);
        Assert.Equal("Tide Slime", Popup.nameTxt!.Text);
        Assert.Empty(world.Log.Errors);
    }

    /// <summary>
    /// The name follows the target key where there is one, a hero or a warehouse shape; the
    /// hero-slot row has none, so the effect alone decides its name. The hero case is the one that
    /// shows a skeleton in place of an icon.
    /// </summary>
    public static TheoryData<StrongholdEffectType, string, string, bool> StrongholdCases => new()
    {
        { StrongholdEffectType.UnlockHero, "Archer", "Archer", true },
        { StrongholdEffectType.UnlockHeroSlot, "", "Hero slot +1", false },
        { StrongholdEffectType.UnlockWarehouse, "Diamond", "Diamond warehouse unlocked", false },
        { StrongholdEffectType.UnlockWarehouseSlot, "Circle", "Circle warehouse slot +1", false },
    };

    [Theory]
    [MemberData(nameof(StrongholdCases))]
    public void A_stronghold_unlock_shows_its_name_and_description_with_the_hero_or_the_effects_icon(
        StrongholdEffectType _effectType, string _targetKey, string _name, bool _isSkeleton)
    {
        Unlock.Activate_Stronghold_Func(Row(_effectType, _targetKey));

        Assert.True(IsShown);
        Assert.Equal("New unlock!", Texts.Title);
        Assert.Equal(_name, Texts.Name);
        Assert.NotEqual("", Texts.Desc);
        Assert.Equal(_isSkeleton, Popup.skeletonRoot!.ActiveSelf);
        Assert.Equal(!_isSkeleton, Popup.iconRoot!.ActiveSelf);
        if (!_isSkeleton)
        {
            Assert.NotNull(Popup.iconImg!.Sprite);
            Assert.True(Popup.iconImg.Enabled);
        }
        Assert.Empty(world.Log.Errors);
    }

    public static TheoryData<string> MissingDescriptions => new() { "no description table", "no entry for the effect" };

    [Theory]
    [MemberData(nameof(MissingDescriptions))]
    public void A_stronghold_unlock_without_a_description_key_shows_an_empty_description(string _case)
    {
        var table = DataBase_Manager.Instance!.GetStrongholdLvUp!;
        // Two lookups can fail here, the table itself and one entry in it, and both must end in an
        // empty text rather than stop the popup.
        if (_case == "no description table") table.effectDescLczKeyDic = null;
        else table.effectDescLczKeyDic!.Remove(StrongholdEffectType.UnlockHeroSlot);

        Unlock.Activate_Stronghold_Func(Row(StrongholdEffectType.UnlockHeroSlot, ""));

        Assert.True(IsShown);
        Assert.Equal(("New unlock!", "Hero slot +1", ""), Texts);
    }

    [Fact]
    public void Missing_rows_and_sprites_show_empty_fields_and_log()
    {
        // With the icon sprites cleared too, the unknown hero has neither skeleton nor icon: the
        // popup falls back to the icon side with its image switched off, and the title, which does
        // not depend on the row, is the one text left.
        DataBase_Manager.Instance!.GetStrongholdLvUp!.effectIconSpriteDic.Clear();
        Unlock.Activate_Stronghold_Func(Row(StrongholdEffectType.UnlockHero, "NoSuchHero"));
        Assert.True(IsShown);
        Assert.Equal(("New unlock!", "", ""), Texts);
        Assert.True(Popup.iconRoot!.ActiveSelf);
        Assert.False(Popup.iconImg!.Enabled);
        Assert.NotEmpty(world.Log.Errors);
        Run(OpenFrames);
        Popup.CallBtn_Confirm_Func();

        Unlock.Activate_Stronghold_Func(Row(StrongholdEffectType.UnlockHeroSlot, ""));
        Assert.True(IsShown);
        Assert.False(Popup.iconImg.Enabled);
    }

    [Fact]
    public void Confirm_is_taken_once_after_the_opening_and_the_next_queued_unlock_then_shows_in_full()
    {
        int confirms = 0;
        Start();
        Hud.RequestPopup_Func(Popup, () => Popup.Activate_Func(new UnlockPopupRequest
        {
            context = UnlockContext.Outgame, titleText = "first", nameText = "", descText = "", onConfirm = () => confirms++,
        }));
        Spawn(MarkedNormal);
        // The count covers waiting requests only: the first request is already open and not
        // included.
        Assert.Equal(1, Hud.GetQueuedPopupCount);

        // Still swelling in: the press is ignored.
        Popup.CallBtn_Confirm_Func();
        Assert.Equal(0, confirms);
        Assert.True(Popup.IsActivating);

        Run(OpenFrames);
        // The first press closes the popup and opens the waiting sighting within the same call.
        // The second press then meets a popup that is still opening and is ignored, so a double
        // press cannot skip an unlock.
        Popup.CallBtn_Confirm_Func();
        Popup.CallBtn_Confirm_Func();
        Assert.Equal(1, confirms);

        // The close opened the sighting waiting behind it, on the same popup, which a second close would have shut.
        Assert.True(IsShown);
        Assert.True(Popup.GetGroupObj!.ActiveInHierarchy);
        Assert.Equal("Goblin Grunt", Popup.nameTxt!.Text);
        Run(OpenFrames);
        Assert.True(Popup.IsActivate);
        Assert.Equal(0, Hud.GetQueuedPopupCount);
        Popup.CallBtn_Confirm_Func();
        // Still 1: the first request's onConfirm is not carried over to the sighting that reused
        // the popup.
        Assert.Equal(1, confirms);
        Assert.False(IsShown);
        Assert.False(Hud.IsPopupActive);
    }

    public static TheoryData<string, bool> PauseCases => new() { { "sighting", true }, { "stronghold", false } };

    [Theory]
    [MemberData(nameof(PauseCases))]
    public void A_sighting_pauses_the_battle_until_its_close_and_a_stronghold_unlock_does_not(string _case, bool _isPausing)
    {
        Start();
        if (_case == "sighting") Spawn(MarkedNormal);
        else Unlock.Activate_Stronghold_Func(Row(StrongholdEffectType.UnlockHeroSlot, ""));

        Assert.True(IsShown);
        // The pause has two parts, the battle and the turn clock, which must agree; after the
        // close neither may stay paused in either case.
        Assert.Equal(_isPausing, Ingame.IsPaused);
        Assert.Equal(_isPausing, GlobalTurnSystem_Manager.Instance!.GetIsPaused);
        Run(OpenFrames);
        Popup.CallBtn_Confirm_Func();
        Assert.False(Ingame.IsPaused);
        Assert.False(GlobalTurnSystem_Manager.Instance.GetIsPaused);
    }

    [Fact]
    public void Requests_waiting_or_made_after_the_stage_end_are_dropped()
    {
        Start();
        // The pause popup takes the HUD first, so the sighting has to wait and is still in the
        // queue when the stage ends.
        Hud.CallBtn_Pause_Func();
        Spawn(MarkedNormal);
        Assert.Equal(1, Hud.GetQueuedPopupCount);
        Assert.False(IsShown);

        Ingame.OnStageEnd_Func(false, false);
        // A different marked row, so that having been seen already cannot explain why nothing
        // shows.
        Spawn(MarkedWater);
        Unlock.Activate_Stronghold_Func(Row(StrongholdEffectType.UnlockHeroSlot, ""));
        Run(OpenFrames);
        Assert.False(IsShown);
        Assert.Equal(0, Hud.GetQueuedPopupCount);
    }

    [Fact]
    public void Heroes_and_the_tower_hold_fire_while_the_popup_opens_and_shows_though_the_battle_runs()
    {
        world.outgame.towerBaseAttack = 0;
        Start();
        Run(70);
        // Attacks are allowed before the popup, so the refusal below is down to the popup and not
        // to the start of the stage.
        Assert.True(Ingame.CanHeroAttack_Func());

        Unlock.Activate_Stronghold_Func(Row(StrongholdEffectType.UnlockHeroSlot, ""));
        Assert.False(Ingame.IsPaused);
        Assert.False(Ingame.CanHeroAttack_Func());
        // A monster in the tower's range is left alone while the popup shows.
        world.Monsters.OnSpawn_Func(MonsterType.NormalCommon, new Vector3(0f, -4f, 0f), 1f, null, false);
        // The same list object is watched through the loop and again after the close, so it has to
        // be the live list and not a snapshot.
        var projectiles = ProjectileSystem_Manager.Instance!.activeProjectileList;
        for (int i = 0; i < 150; i++)
        {
            world.Host.RunFrame();
            Assert.Empty(projectiles);
        }
        Assert.True(Popup.IsActivate);
        Assert.False(Ingame.CanHeroAttack_Func());

        Popup.CallBtn_Confirm_Func();
        Assert.True(Ingame.CanHeroAttack_Func());
        // A shot soon after the close shows that the silence came from the popup and not from a
        // lack of targets.
        Assert.True(world.Host.RunUntil(() => projectiles.Count > 0, 120));
    }

    public static TheoryData<string, ElementType, ElementType?> ColourCases => new()
    {
        // Case, the request's element, the entry whose colours show (none: white).
        { "its element's entry", ElementType.Water, ElementType.Water },
        { "none takes Electric", ElementType.None, ElementType.Electric },
        { "no entry takes Electric", ElementType.Fire, ElementType.Electric },
        { "nothing to take is white", ElementType.None, null },
    };

    [Theory]
    [MemberData(nameof(ColourCases))]
    public void The_popup_takes_the_colours_of_the_requests_element_else_Electric_else_white(string _case, ElementType _element, ElementType? _shown)
    {
        var dic = UI.unlockUiBgColorDic;
        // Removing entries forces each step of the fallback: without Fire the lookup goes on to
        // Electric, and without Electric nothing is left to take.
        if (_case == "no entry takes Electric") dic.Remove(ElementType.Fire);
        if (_shown == null) dic.Remove(ElementType.Electric);
        var expected = _shown is { } key ? dic[key] : new UIData.UnlockResource();
        // Guards the test itself: if a table entry were white, a popup that found no colours would
        // pass unnoticed.
        Assert.True(_shown == null || expected.bgCololr != Color.White);

        Hud.RequestPopup_Func(Popup, () => Popup.Activate_Func(new UnlockPopupRequest
        {
            context = UnlockContext.Outgame, titleText = "", nameText = "", descText = "", elemType = _element,
        }));

        Assert.Equal((expected.bgCololr, expected.graCololr, expected.patternCololr),
            (Popup.bgImg!.Color, Popup.graImg!.Color, Popup.patternImg!.Color));
        Run(OpenFrames);
        // The pattern's fade never overrides its colour.
        Assert.Equal(expected.patternCololr, Popup.patternImg.Color);
    }

    [Fact]
    public void A_sighting_takes_its_monsters_element_colours_and_a_stronghold_unlock_Electrics()
    {
        Start();
        Spawn(MarkedWater);
        Assert.Equal(UI.unlockUiBgColorDic[ElementType.Water].bgCololr, Popup.bgImg!.Color);
        Run(OpenFrames);
        Popup.CallBtn_Confirm_Func();

        Unlock.Activate_Stronghold_Func(Row(StrongholdEffectType.UnlockWarehouse, "Diamond"));
        // The popup last showed Water, so this also checks that the earlier colours are replaced
        // on the shared popup.
        Assert.Equal(UI.unlockUiBgColorDic[ElementType.Electric].bgCololr, Popup.bgImg.Color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stronghold_level_up_in_the_lobby_opens_its_popup_and_its_close_leaves_the_lobby_as_it_was(bool _isAfterBattle)
    {
        // Requests are dropped from the stage end on, so the after-battle case checks that they
        // are accepted again once the battle has been left.
        if (_isAfterBattle)
        {
            world.Enter();
            Ingame.OnStageEnd_Func(false, false);
            world.Exit();
            Assert.False(Ingame.IsActive);
        }
        Assert.Same(Unlock, StrongholdOutgameSystem_Manager.UnlockPopup);
        var stronghold = StrongholdOutgameSystem_Manager.Instance!;
        // Level 2's row unlocks the Archer.
        Users.stronghold.IncreaseLevel_Func();
        // Checks the starting point: the level-up grants the row that is current before it, so the
        // stronghold must already stand at the Archer's row.
        Assert.Equal(StrongholdEffectType.UnlockHero, stronghold.GetCurrentLvData_Func()!.effectType);
        Users.wealth.SetQuantity_Func(WealthType.Gold, 100000, false, false);
        Users.wealth.SetQuantity_Func(WealthType.BuildMaterial, 100000, false, false);

        Assert.True(stronghold.TryLevelUp_Func());
        Assert.True(IsShown);
        Assert.Equal("Archer", Texts.Name);
        Assert.False(Ingame.IsPaused);
        Run(OpenFrames);
        Assert.True(Popup.IsActivate);
        Popup.CallBtn_Confirm_Func();
        Assert.False(IsShown);
        Assert.False(Hud.IsPopupActive);
        Assert.False(Ingame.IsPaused);
        Assert.False(Ingame.IsActive);

        // The next unlock opens at once as well.
        Unlock.Activate_Stronghold_Func(Row(StrongholdEffectType.UnlockHeroSlot, ""));
        Assert.True(IsShown);
        Assert.Empty(world.Log.Errors);
    }
}
