/*
 * Follows an unlock notice from its opening, through its closing and the icon's flight, to the
 * effect on its target. The constructor sets the world up so that the next Visit announces the
 * hero tab, and each test then waits out the auto close or closes the notice by hand. Closing
 * creates a flying copy and disables the main canvas's raycaster; arrival destroys the copy,
 * restores input, records the unlock and shows it on the target. Waits are chosen to land just
 * before or just after these moments.
 */
using System.Numerics;
using Platform;
using UnlockContentType = UI_PopUp_Unlock_Content_Script.UnlockContentType;

namespace Velmora.Tests.Outgame.Lobby;

/// <summary>The unlock notice: its auto close, the icon's flight with input blocked, and each target's unlock effect.</summary>
public sealed class UnlockPopupTests : IDisposable
{
    readonly LobbyVisitWorld world;

    // The hero tab is announced at this visit; the shop tab is open from the start.
    public UnlockPopupTests()
    {
        // The hero tab is set to 2, and clearing stage 1 makes its notice due at the next Visit.
        // No notice exists before a test calls Visit.
        world = new LobbyVisitWorld(new() { [OutgameTabType.Hero] = 2 });
        world.Clear(1);
    }

    public void Dispose() => world.Dispose();

    bool IsInputOn => world.main.mainCanvas.graphicRaycaster!.Enabled;

    /// <summary>The flying copies of the icon, which sit straight under the main canvas.</summary>
    List<SceneObject> Copies => world.main.mainCanvas.Transform.Children.Select(c => c.SceneObject)
        .Where(o => o.Name == world.Popup.iconImg!.SceneObject.Name && !o.IsDestroyed).ToList();

    RectTransform HeroTabRtrf => (RectTransform)world.Tab(OutgameTabType.Hero).Transform;

    [Fact]
    public void The_notice_closes_by_itself_after_five_seconds_and_its_icon_flies_to_the_tab_in_one_second()
    {
        world.Visit();
        Assert.Equal(UnlockContentType.Hero, world.Shown);
        Assert.Equal("Heroes", world.Popup.nameText!.Text);
        Assert.Same(world.Popup.iconImg!.Sprite, global::DataBase_Manager.Instance!.GetDefine!.GetOutgameTabIconDataGroup!.GetIconSprite_Func(OutgameTabType.Hero));

        // 4.9 s is just short of the five-second close, and the next 0.2 s crosses it, so the
        // flight is about 0.1 s old when it is first checked.
        world.Wait(4.9f);
        Assert.True(world.Popup.IsActivate);
        Assert.Empty(Copies);
        world.Wait(0.2f);
        Assert.True(world.Popup.IsDeactivate);
        Assert.Equal(UnlockContentType.None, world.Popup.GetUnlockContentType);
        Assert.False(world.Popup.iconImg.SceneObject.ActiveSelf);
        var copy = Assert.Single(Copies);
        Assert.False(IsInputOn);

        // Half way the copy is on its way down to the tab; the tab still shows its lock.
        world.Wait(0.5f);
        float start = ((RectTransform)world.Popup.iconImg.Transform).Position.Y, target = HeroTabRtrf.Position.Y;
        // The margin of 1 at both ends rules out a copy still at its start or already at the tab.
        Assert.InRange(copy.Transform.Position.Y, target + 1f, start - 1f);
        Assert.True(world.IsShownLocked(OutgameTabType.Hero));
        // The unlock is recorded on arrival, not when the notice closes, so it still reads as
        // locked in mid-flight.
        Assert.False(UI_PopUp_Unlock_Content_Script.IsUnlocked_Func(OutgameTabType.Hero));

        // About 0.1 + 0.5 + 0.55 = 1.15 s have passed since the close, just over the one-second
        // flight.
        world.Wait(0.55f);
        Assert.True(copy.IsDestroyed);
        Assert.True(IsInputOn);
        Assert.True(UI_PopUp_Unlock_Content_Script.IsUnlocked_Func(OutgameTabType.Hero));
        Assert.False(world.IsShownLocked(OutgameTabType.Hero));
        // The animator's state is read one frame after the arrival, once it has been updated.
        world.host.RunFrame();
        Assert.True(world.Tab(OutgameTabType.Hero).animator!.IsInState(UI_BottomTabBtn_Script.HighlightedTriggerStr, 1));
        Assert.Empty(world.log.Errors);
    }

    [Fact]
    public void A_close_before_the_time_stops_the_auto_close_and_starts_the_flight_at_once()
    {
        world.Visit();
        // Two seconds is well before the auto close, so the flight that follows can only come from
        // the button.
        world.Wait(2f);

        world.Popup.CallBtn_Close_Func();
        Assert.True(world.Popup.IsDeactivate);
        Assert.Single(Copies);
        // A second close of the closed notice starts nothing.
        world.Popup.CallBtn_Close_Func();
        Assert.Single(Copies);

        world.Wait(1.1f);
        Assert.Empty(Copies);
        Assert.True(IsInputOn);
        // The stopped auto close never fires: nothing flies again when its time comes.
        world.Wait(3f);
        // By now 2 + 1.1 + 3 = 6.1 s have passed since the opening, beyond the five-second mark.
        Assert.Empty(Copies);
        Assert.True(IsInputOn);
    }

    [Fact]
    public void A_click_during_the_flight_reaches_nothing_and_one_after_the_arrival_works()
    {
        world.Visit();
        world.Popup.CallBtn_Close_Func();
        world.host.RunFrame();

        // A real pointer click is used because the block sits in the raycaster; calling the tab's
        // handler directly would go round it.
        Click(world.Tab(OutgameTabType.Hero));
        Assert.Equal(OutgameTabType.Battle, world.OpenTab);

        world.Wait(1.1f);
        Click(world.Tab(OutgameTabType.Hero));
        Assert.Equal(OutgameTabType.Hero, world.OpenTab);
    }

    [Fact]
    public void The_patrol_unlock_flies_to_the_battle_pages_patrol_button_which_then_appears_and_springs()
    {
        // Must be set before Visit, which picks the notice; the patrol's is then shown, not the
        // hero's prepared by the constructor.
        LobbyVisitWorld.Tutorial.offlineRewardUnlockStageOrder = 2;
        world.Visit();
        Assert.Equal(UnlockContentType.OfflineReward, world.Shown);
        var button = world.Panel.GetTabContentsClass_Func<UI_LobbyTabContent_Battle_Script>(OutgameTabType.Battle)!.offlineRewardBtnObj!;
        Assert.False(button.ActiveSelf);

        world.Popup.CallBtn_Close_Func();
        var copy = Assert.Single(Copies);
        world.Wait(0.5f);
        Assert.False(button.ActiveSelf);
        Assert.False(IsInputOn);

        world.Wait(0.55f);
        Assert.True(copy.IsDestroyed);
        Assert.True(IsInputOn);
        Assert.True(button.ActiveSelf);
        Assert.True(UI_PopUp_Unlock_Content_Script.IsUnlocked_Func(UnlockContentType.OfflineReward));
        // The punch swells the button and settles it back.
        float largest = 0f;
        // The peak is gathered over 18 frames because the punch rises and falls between them; by
        // the last one the scale must be exactly 1 again.
        for (int i = 0; i < 18; i++)
        {
            world.host.RunFrame();
            largest = MathF.Max(largest, button.Transform.LocalScale.X);
        }
        Assert.True(largest > 1.2f, $"the button grew only to {largest}");
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.Empty(world.log.Errors);
    }

    [Fact]
    public void A_flight_without_its_target_ends_at_once_and_gives_input_back()
    {
        world.Visit();
        // The stronghold's container loses its button, so nothing can take the stronghold's unlock.
        world.Popup.CallBtn_Close_Func();
        world.Wait(1.1f);
        // Removed only after the hero's flight has ended, so that flight cannot disturb the check.
        world.Panel.bottomTabManager.GetTabClass(OutgameTabType.Stronghold)!.tabBtnClass = null;

        world.Popup.Activate_Func(OutgameTabType.Stronghold);
        world.Popup.CallBtn_Close_Func();

        // Checked without running a frame: with no target, input must come back within the close
        // call itself, or the lobby would stay blocked.
        Assert.True(IsInputOn);
        world.host.RunFrame();
        Assert.Empty(Copies);
        // The unlock is recorded even though there was nothing to fly to.
        Assert.True(UI_PopUp_Unlock_Content_Script.IsUnlocked_Func(OutgameTabType.Stronghold));
    }

    [Theory]
    [InlineData(UnlockContentType.EnergyExtraCharge)]
    [InlineData(UnlockContentType.None)]
    [InlineData(UnlockContentType.Shop)]
    public void A_type_that_is_no_announced_content_opens_nothing(UnlockContentType _type)
    {
        world.Popup.Activate_Func(_type);
        Assert.True(world.Popup.IsDeactivate);
        Assert.Equal(UnlockContentType.None, world.Popup.GetUnlockContentType);
    }

    /// <summary>
    /// Press and release each get their own frame, as the host reads the pointer state frame by
    /// frame. The target's centre is converted from its local space to screen space first.
    /// </summary>
    void Click(Component _target)
    {
        var rtrf = (RectTransform)_target.Transform;
        var at = rtrf.LocalToScreen(rtrf.Rect.Center);
        world.host.SetPointer(at, true);
        world.host.RunFrame();
        world.host.SetPointer(at, false);
        world.host.RunFrame();
    }
}
