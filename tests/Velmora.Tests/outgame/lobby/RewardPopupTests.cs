using Platform;

namespace Velmora.Tests.Outgame.Lobby;

/// <summary>The reward popup with its pooled cells and portraits, over the shipped tables and art.</summary>
public sealed class RewardPopupTests : IDisposable
{
    // 60 frames a second: the opening lasts 15 frames, cells come 6 frames apart.
    const int OpeningFrames = 15, IntervalFrames = 6;

    readonly LobbyWorld world = new();
    readonly UI_PopUp_Get_Manager popup;
    readonly int idleCells, idlePortraits;

    public RewardPopupTests()
    {
        popup = LobbyWorld.Started(UI_PopUp_Get_Manager.Create_Func(world.popupLayer));
        idleCells = world.Idle(UI_ResultRewardElem_Script.PoolingKeyStr);
        idlePortraits = world.Idle(UI_Portrait_Script.PoolingKeyStr);
    }

    public void Dispose() => world.Dispose();

    static RuntimeRewardData Gold(int _amount) => global::Extension_C.ToRuntimeRewardData_Func(WealthType.Gold, _amount);

    static List<RuntimeRewardData> Rewards(params int[] _goldArr) => [.. _goldArr.Select(Gold)];

    string[] Shown => [.. popup.GetRewardElemList.Select(e => e.quantityText!.Text)];

    /// <summary>Steps frame by frame for a second, noting the frame at which each cell appeared.</summary>
    List<long> AppearanceFrames()
    {
        var frames = new List<long>();
        for (int i = 0; i < 60; i++)
        {
            world.Run(1);
            while (frames.Count < Shown.Length) frames.Add(world.world.clock.Frame);
        }
        return frames;
    }

    [Fact]
    public void Cells_appear_in_order_a_tenth_of_a_second_apart_once_the_opening_has_played()
    {
        long opened = world.world.clock.Frame;
        popup.Activate_Func(Rewards(100, 200, 300), UI_PopUp_Get_Manager.GetType.Common);
        world.Run(OpeningFrames - 3);
        Assert.True(popup.IsActivating);
        Assert.Empty(Shown);

        var frames = AppearanceFrames();

        Assert.Equal(["100", "200", "300"], Shown);
        Assert.InRange(frames[0] - opened, OpeningFrames, OpeningFrames + 2);
        Assert.InRange(frames[1] - frames[0], IntervalFrames, IntervalFrames + 1);
        Assert.InRange(frames[2] - frames[1], IntervalFrames, IntervalFrames + 1);
        var first = popup.GetRewardElemList[0];
        Assert.Same(popup.rewardContentTrf, first.Transform.Parent);
        Assert.False(first.iconX2Img!.SceneObject.ActiveSelf);
        Assert.Equal(Gold(100).rewardKey, first.GetCurrentRewardData!.Value.rewardKey);
        Assert.Equal(idleCells - 3, world.Idle(UI_ResultRewardElem_Script.PoolingKeyStr));
        Assert.Equal(idlePortraits - 3, world.Idle(UI_Portrait_Script.PoolingKeyStr));
    }

    [Theory]
    [InlineData(UI_PopUp_Get_Manager.GetType.Common, "Rewards")]
    [InlineData(UI_PopUp_Get_Manager.GetType.None, "Rewards")]
    [InlineData(UI_PopUp_Get_Manager.GetType.EnergyChargeDone, "Energy Refilled")]
    public void An_empty_list_opens_the_popup_with_only_its_title(UI_PopUp_Get_Manager.GetType _getType, string _title)
    {
        popup.Activate_Func(new List<RuntimeRewardData>(), _getType);
        world.Run(120);

        Assert.True(popup.IsActivate);
        Assert.Equal(_title, popup.titleText!.Text);
        Assert.Empty(Shown);
        Assert.True(global::BackKey_Manager.Instance!.IsSubscribedKey_Func(UI_PopUp_Get_Manager.BackKey));
    }

    [Fact]
    public void Closing_mid_reveal_stops_the_routine_and_returns_every_shown_cell_and_portrait_to_its_pool()
    {
        popup.Activate_Func(Rewards(1, 2, 3, 4), UI_PopUp_Get_Manager.GetType.Common);
        world.Run(OpeningFrames + 2 + IntervalFrames + IntervalFrames / 2);
        Assert.Equal(2, Shown.Length);

        popup.CallBtn_Close_Func();
        world.Run(60);

        Assert.True(popup.IsDeactivate);
        Assert.Empty(Shown);
        Assert.Equal(idleCells, world.Idle(UI_ResultRewardElem_Script.PoolingKeyStr));
        Assert.Equal(idlePortraits, world.Idle(UI_Portrait_Script.PoolingKeyStr));
        Assert.False(global::BackKey_Manager.Instance!.IsSubscribedKey_Func(UI_PopUp_Get_Manager.BackKey));
    }

    [Fact]
    public void A_back_press_closes_the_open_popup()
    {
        popup.Activate_Func(Gold(5), UI_PopUp_Get_Manager.GetType.Common);
        world.Run(OpeningFrames + 2);

        global::BackKey_Manager.Instance!.OnBack_Func(false);

        Assert.True(popup.IsDeactivate);
        Assert.Equal(idleCells, world.Idle(UI_ResultRewardElem_Script.PoolingKeyStr));
    }

    [Fact]
    public void Reopening_while_open_adds_the_new_cells_after_those_shown()
    {
        popup.Activate_Func(Rewards(1, 2), UI_PopUp_Get_Manager.GetType.Common);
        world.Run(60);
        popup.Activate_Func(Rewards(3), UI_PopUp_Get_Manager.GetType.EnergyChargeDone);
        world.Run(60);

        Assert.Equal(["1", "2", "3"], Shown);
        Assert.Equal("Energy Refilled", popup.titleText!.Text);
        Assert.Same(popup.GetRewardElemList[2].Transform, popup.rewardContentTrf!.Children[^1]);
    }

    [Fact]
    public void A_list_refilled_during_the_reveal_is_read_as_it_is_then_and_nothing_throws()
    {
        var list = Rewards(1, 2, 3);
        popup.Activate_Func(list, UI_PopUp_Get_Manager.GetType.Common);
        world.Run(OpeningFrames + 2);
        list.Clear();
        list.AddRange(Rewards(7, 8, 9, 10));
        world.Run(60);
        Assert.Equal(["1", "8", "9", "10"], Shown);

        popup.CallBtn_Close_Func();
        list = Rewards(1, 2, 3);
        popup.Activate_Func(list, UI_PopUp_Get_Manager.GetType.Common);
        world.Run(OpeningFrames + 2);
        list.Clear();
        world.Run(60);
        Assert.Equal(["1"], Shown);
    }

    [Fact]
    public void The_single_reward_form_shows_that_reward()
    {
        popup.Activate_Func(global::Extension_C.ToRuntimeRewardData_Func(HeroType.Archer, 12), UI_PopUp_Get_Manager.GetType.Common);
        world.Run(60);

        var cell = Assert.Single(popup.GetRewardElemList);
        Assert.Equal("12", cell.quantityText!.Text);
        Assert.Equal(RewardType.HeroPiece, cell.GetCurrentRewardData!.Value.rewardType);
    }
}
