/*
 * Builds the battle HUD with its real managers, sprites and tables on a headless host and checks
 * what the player would see and what the HUD reports back. The constructor starts the managers,
 * hands the HUD a fake stage and initialises it layer by layer; most tests then activate it, call
 * its setters or buttons and read the images and texts. Results that leave the HUD are read from
 * two recorders: the stage's list of calls and the final charge's warning count. The managers are
 * reached through static instances, so both the constructor and Dispose forget them to keep tests
 * apart.
 */
using Platform;
using Velmora.Tests.Framework;

namespace Velmora.Tests.Battle;

/// <summary>The battle HUD built as the game builds it, over the shipped sprites and tables, with a fake stage.</summary>
public sealed class BattleHudTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in this order before the constructor body, so the host and the
    /// shipped resources exist by the time managers and HUD objects are made.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly ResourceScope resources = ResourceScope.Shipped();
    readonly global::DataBase_Manager registry;
    readonly UI_Ingame_Manager hud;
    readonly FakeIngameStage stage = new();
    readonly BattleClockWorld.FakeFinalCharge finalCharge = new();

    public BattleHudTests()
    {
        TestSupport.GameStatics.Forget();
        // The binding names the concrete registry type and has to come before the first read of
        // Instance on the next line.
        Velmora.FrameWork.DataBase_Manager.Bind<global::DataBase_Manager>();
        registry = global::DataBase_Manager.Instance!;
        registry.Init_Func(0);
        Start<global::BackKey_Manager>();
        Start<global::LocalizeSystem_Manager>();
        var clock = Start<GlobalTurnSystem_Manager>();
        // The count in this fake is how the tests learn that a warning has finished and started
        // the final charge.
        clock.FinalCharge = finalCharge;
        var canvas = new SceneObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        var scene = new SceneObject("SceneLayer", new RectTransform(), canvas.Transform);
        var popups = new SceneObject("PopupLayer", new RectTransform(), canvas.Transform);
        hud = UI_Ingame_Manager.Create_Func(scene.Transform, popups.Transform);
        // The stage is assigned before the layers run, so it is there for all of the HUD's
        // initialisation.
        hud.Stage = stage;
        for (int layer = 0; layer <= 2; layer++) hud.Init_Func(layer);
    }

    public void Dispose()
    {
        // The language is static and the warning theory replaces it; left set, it would carry over
        // into later tests.
        Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = null;
        TestSupport.GameStatics.Forget();
        resources.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Adds the manager to an object of its own and runs layers 0, 1 and 2 in ascending order, the
    /// same steps the HUD gets in the constructor.
    /// </summary>
    static T Start<T>() where T : Velmora.Manager_C, new()
    {
        var manager = new SceneObject(typeof(T).Name).AddComponent<T>();
        for (int layer = 0; layer <= 2; layer++) manager.Init_Func(layer);
        return manager;
    }

    /// <summary>
    /// A rival subscriber that counts its back calls whatever key they carry, used to show who
    /// receives the key.
    /// </summary>
    sealed class OtherBackKey : Velmora.BackKeySystem.BackKey_Manager.IBackKey
    {
        public int backs;
        public void ActivateByBackSystem_Func() { }
        public void OnBackByBackSystem_Func(string _key) => backs++;
    }

    [Theory]
    [InlineData(0, "Lv.1")]
    [InlineData(9, "Lv.10")]
    public void The_level_reads_one_above_the_zero_based_level(int level, string text)
    {
        hud.SetLv_Func(level);
        Assert.Equal(text, hud.levelText!.Text);
    }

    [Fact]
    public void Experience_and_threat_read_as_percentages_with_one_decimal()
    {
        hud.SetExp_Func(1f, 3f, false);
        hud.SetThreatProgress_Func(0.5f);

        Assert.Equal("33.3%", hud.expText!.Text);
        // Compared to four decimals because a third has no exact float value, while 0.5 below can
        // be compared exactly.
        Assert.Equal(1f / 3f, hud.expGC.twnGaugeSFImg!.FillAmount, 4);
        Assert.Equal("50.0%", hud.timeText!.Text);
        Assert.Equal(0.5f, hud.timeGC!.FillAmount);
    }

    /// <summary>
    /// The rows sit on and just past the two marks: 3 of 10 is exactly 30% and still low, 31 of 100
    /// is mid; 7 of 10 is exactly 70% and still mid, 71 of 100 is high.
    /// </summary>
    public static TheoryData<int, int, string> Bands => new()
    {
        // current, max, band
        { 29, 100, "low" },
        { 3, 10, "low" },
        { 31, 100, "mid" },
        { 7, 10, "mid" },
        { 71, 100, "high" },
        { 10, 10, "high" },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void Wall_health_takes_the_colour_of_its_band_with_each_mark_inside_the_lower_band(int current, int max, string band)
    {
        var define = registry.GetDefine!;
        hud.SetHp_Func(current, max, false);

        // The colours are read from the define table, so changing them there does not break the
        // test; only the choice of band is fixed here.
        var expected = band switch { "low" => define.healthColorLow, "mid" => define.healthColorMid, _ => define.healthColorHigh };
        Assert.Equal(expected, hud.hpGC.twnGaugeSFImg!.Color);
        Assert.Equal((float)current / max, hud.hpGC.twnGaugeSFImg.FillAmount, 4);
        Assert.Equal(current.ToString(System.Globalization.CultureInfo.InvariantCulture), hud.hpText!.Text);
    }

    [Fact]
    public void Wall_health_without_a_maximum_sets_no_colour()
    {
        // With a maximum of 0 there is no ratio to pick a band from, so the colour must stay what
        // it was before the call.
        var before = hud.hpGC.twnGaugeSFImg!.Color;
        hud.SetHp_Func(5, 0, false);
        Assert.Equal(before, hud.hpGC.twnGaugeSFImg.Color);
    }

    [Fact]
    public void The_final_charge_mark_sits_at_the_threshold_ratio()
    {
        float threshold = registry.GetStage!.finalCharge.thresholdRatio;
        // Both anchors share the same X and the offset is 0, so the mark keeps its place on the
        // gauge at any width.
        Assert.Equal(threshold, hud.gaugeLineRtrf!.AnchorMin.X);
        Assert.Equal(threshold, hud.gaugeLineRtrf.AnchorMax.X);
        Assert.Equal(0f, hud.gaugeLineRtrf.AnchoredPosition.X);
    }

    /// <summary>
    /// The lock is tested first, so a locked slot reads "locked" whatever hero type it holds; an
    /// unlocked slot without a hero reads "open".
    /// </summary>
    static string Describe(UI_HeroSlotElem_Script _slot) =>
        !_slot.IsUnlocked ? "locked" : _slot.GetHeroType == HeroType.None ? "open" : _slot.GetHeroType.ToString();

    /// <summary>
    /// With 1 slot unlocked the tower takes it and neither hero finds a place. With 4, one slot
    /// stays open after both joined. A count of 9 goes beyond the row and simply opens all five.
    /// </summary>
    public static TheoryData<int, string[]> SlotTables => new()
    {
        // unlocked slot count, slots after the warrior and the archer joined
        { 1, ["Tower", "locked", "locked", "locked", "locked"] },
        { 3, ["Tower", "Warrior", "Archer", "locked", "locked"] },
        { 4, ["Tower", "Warrior", "Archer", "open", "locked"] },
        { 9, ["Tower", "Warrior", "Archer", "open", "open"] },
    };

    [Theory]
    [MemberData(nameof(SlotTables))]
    public void The_tower_holds_slot_zero_and_heroes_fill_the_first_open_slots(int unlocked, string[] slots)
    {
        // Set before the activation, with the heroes joining after it, so that they meet slots
        // that are already opened or locked.
        stage.unlockSlotCount = unlocked;
        hud.Activate_Func(1);
        hud.UnlockHeroSlot_Func(HeroType.Warrior);
        hud.UnlockHeroSlot_Func(HeroType.Archer);

        Assert.Equal(slots, hud.heroSlotArr.Select(Describe));
        Assert.Equal(5, hud.GetHeroSlotCount);
    }

    [Fact]
    public void Cooldown_and_duration_fills_follow_the_slot_of_their_hero_and_leave_locked_slots_alone()
    {
        stage.unlockSlotCount = 2;
        hud.Activate_Func(1);
        hud.UnlockHeroSlot_Func(HeroType.Mage);
        var (tower, mage, locked) = (hud.heroSlotArr[0], hud.heroSlotArr[1], hud.heroSlotArr[2]);
        // A hero who has just joined starts with the cooldown image full.
        Assert.Equal(1f, mage.cooldownImg!.FillAmount);

        hud.UpdateHeroCooldown_Func(HeroType.Mage, 0.4f);
        Assert.Equal((0.4f, 0f), (mage.cooldownImg.FillAmount, mage.durationImg!.FillAmount));
        // Cooldown and duration exclude each other: setting a duration of 0.6 empties the cooldown
        // that stood at 0.4, and the reset then empties both.
        mage.SetDuration_Func(0.6f);
        Assert.Equal((0f, 0.6f), (mage.cooldownImg.FillAmount, mage.durationImg.FillAmount));
        hud.ResetHeroCooldown_Func(HeroType.Mage);
        Assert.Equal((0f, 0f), (mage.cooldownImg.FillAmount, mage.durationImg.FillAmount));
        // Still full, which shows that the calls for the mage did not reach the tower's slot.
        Assert.Equal(1f, tower.cooldownImg!.FillAmount);

        locked.SetCooldown_Func(0.5f);
        Assert.Equal(0f, locked.cooldownImg!.FillAmount);

        // Closing the HUD locks the whole row again, the tower's slot included.
        hud.Deactivate_Func();
        Assert.All(hud.heroSlotArr, slot => Assert.Equal("locked", Describe(slot)));
    }

    [Fact]
    public void The_pause_popup_pauses_the_battle_and_the_back_key_resumes_it_through_one_subscription()
    {
        hud.Activate_Func(1);
        var pause = hud.ingamePauseUI!;
        var backKey = global::BackKey_Manager.Instance!;

        hud.CallBtn_Pause_Func();
        // A second activation on top of the button's own. The stage hears "pause" twice, but the
        // single back below must leave no subscriber, so the key was not subscribed twice.
        pause.Activate_Func();
        Assert.True(pause.IsActivate);
        Assert.True(backKey.IsSubscribedKey_Func(UI_IngamePause_Script.BackKey));
        Assert.True(backKey.TryGetLastSubscriber_Func(out _, out var last));
        Assert.Same(pause, last);

        backKey.OnBack_Func(false);

        Assert.True(pause.IsDeactivate);
        Assert.False(backKey.IsSubscribedKey_Func(UI_IngamePause_Script.BackKey));
        Assert.False(backKey.TryGetLastSubscriber_Func(out _, out _));
        Assert.Equal(["pause", "pause", "resume"], stage.calls);
        Assert.False(hud.IsPopupActive);
    }

    [Fact]
    public void The_pause_popup_leaves_a_subscription_already_under_its_key()
    {
        var other = new OtherBackKey();
        var backKey = global::BackKey_Manager.Instance!;
        // Takes the popup's key before the popup opens. The back then goes to this subscriber, and
        // the popup stays open because its own subscription did not replace the first.
        backKey.Subscribe_Back_Func(other, UI_IngamePause_Script.BackKey);

        hud.CallBtn_Pause_Func();
        backKey.OnBack_Func(false);

        Assert.Equal(1, other.backs);
        Assert.True(hud.ingamePauseUI!.IsActivate);
    }

    [Fact]
    public void Giving_up_ends_the_stage_as_a_defeat()
    {
        hud.CallBtn_Pause_Func();
        hud.ingamePauseUI!.CallBtn_GiveUp_Func();
        // No "resume" appears between the two calls: giving up goes from the paused battle
        // straight to the end.
        Assert.Equal(["pause", "end win=False checked=False"], stage.calls);
    }

    [Theory]
    [InlineData(Velmora.FrameWork.LanguageCodeTable.Korean, "Sprites/Game/Banner_Korean")]
    [InlineData(Velmora.FrameWork.LanguageCodeTable.English, "Sprites/Game/Banner_English")]
    public void The_final_charge_warning_shows_in_the_players_language_then_starts_the_final_charge_and_goes(
        int language, string sheet)
    {
        // Changed after the HUD was built but before the warning is requested, so the warning must
        // follow the language in force when it appears.
        Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = new Velmora.Tests.Framework.Localize.FakeUserLanguage(language);
        hud.Activate_Func(1);
        var pivot = hud.finalChargePivotRtrf!;

        hud.OnFinalCharge_Func();
        var warning = pivot.SceneObject.GetComponentInChildren<UI_FinalCharge_Script>()!;
        var expected = UI_Builder_Sprite(sheet, "Spr_FinalCharge");
        // Textures are compared instead of sprites, since the sheet is what tells one language
        // from the other.
        Assert.All(warning.mainImgArr, img => Assert.Same(expected.Texture, img.Sprite!.Texture));
        Assert.True(hud.iconEffObj!.ActiveSelf);
        Assert.Equal(0, finalCharge.warningCount);

        Assert.True(host.RunUntil(() => finalCharge.warningCount == 1, 600));
        // The count rises while the warning object is still on its way out; one more frame lets
        // the removal take effect before the pivot is counted.
        host.RunFrame();
        Assert.Equal(0, pivot.ChildCount);
        Assert.False(hud.IsPopupActive);
    }

    [Fact]
    public void The_final_charge_warning_waits_behind_an_open_popup_and_is_dropped_after_the_end()
    {
        hud.Activate_Func(1);
        hud.CallBtn_Pause_Func();
        hud.OnFinalCharge_Func();
        // While the pause popup is open the warning only waits: 120 frames pass without starting
        // the final charge, and closing the popup lets it run.
        host.RunFrames(120);
        Assert.Equal(0, finalCharge.warningCount);

        hud.ingamePauseUI!.CallBtn_Resume_Func();
        Assert.True(host.RunUntil(() => finalCharge.warningCount == 1, 600));

        hud.OnIngameEnded_Func();
        // Once the end has been reported a new request is dropped, so the count stays at the 1
        // reached before.
        hud.OnFinalCharge_Func();
        host.RunFrames(120);
        Assert.Equal(1, finalCharge.warningCount);
    }

    [Fact]
    public void Each_activation_plays_a_new_start_banner_that_removes_itself()
    {
        var pivot = hud.ingameStartPivotRtrf!;
        hud.Activate_Func(1);
        Assert.Equal(1, pivot.ChildCount);

        Assert.True(host.RunUntil(() => pivot.ChildCount == 0, 600));
    }

    [Fact]
    public void A_warning_dropped_from_the_queue_is_removed_when_the_hud_closes()
    {
        hud.Activate_Func(1);
        hud.CallBtn_Pause_Func();
        hud.OnFinalCharge_Func();
        hud.OnIngameEnded_Func();
        // Dropping the queued warning does not remove its object, which still hangs under the
        // pivot. Closing the HUD has to clear it, or it would be left over for the next
        // activation.
        Assert.Equal(1, hud.finalChargePivotRtrf!.ChildCount);

        hud.Deactivate_Func();
        host.RunFrame();

        Assert.Equal(0, hud.finalChargePivotRtrf.ChildCount);
        Assert.Equal(0, finalCharge.warningCount);
    }

    [Fact]
    public void A_steady_hud_frame_with_the_background_pulsing_and_cooldowns_filling_allocates_nothing()
    {
        hud.Activate_Func(1);
        hud.UnlockHeroSlot_Func(HeroType.Warrior);
        hud.OnFinalCharge_Func();
        // Waits until the warning has played and no popup is left, so that one-time work such as
        // building and removing the warning stays outside the measurement.
        Assert.True(host.RunUntil(() => finalCharge.warningCount == 1 && !hud.IsPopupActive, 600));
        // Sweeps the two fills in opposite directions so that both change on every frame. For 60
        // frames the warrior goes from 0 to 59/60 and the tower from 1 down to 1/60.
        void Frames(int _count)
        {
            for (int i = 0; i < _count; i++)
            {
                hud.UpdateHeroCooldown_Func(HeroType.Warrior, i / (float)_count);
                hud.UpdateHeroCooldown_Func(HeroType.Tower, 1f - i / (float)_count);
                host.RunFrame();
            }
        }
        // An unmeasured first round, which takes the allocations that happen only the first time
        // this path runs.
        Frames(60);

        long bytes = Allocations.LeastPerBatch(() => Frames(60));

        Assert.Equal(0, bytes);
        // An alpha above zero shows that the background was visible, so the zero bytes were not
        // measured on an idle HUD.
        Assert.InRange(hud.finalChargeBgImg!.Color.A, 0.001f, 1f);
    }

    static Sprite UI_Builder_Sprite(string _sheet, string _name) => Velmora.UI.UI_Builder.Sprite_Func(_sheet, _name);
}
