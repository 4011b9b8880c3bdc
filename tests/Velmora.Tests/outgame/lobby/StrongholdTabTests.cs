/*
 * Drives the stronghold page end to end and checks both its pure layout arithmetic and its live
 * behaviour. The two theories call the static gauge and scroll functions with hand-worked numbers,
 * while the facts go through Open, which seeds level and wealth, builds the lobby and presses the
 * stronghold tab. From there a test presses nodes or the level-up button, advances game time
 * through the shared world, and reads texts, colours, node states and positions back from the
 * page. Setup must precede the visit, and recorded sounds are cleared after opening so that only
 * the tested press is heard.
 */
using NodeState = UI_StrongholdNode_Elem.NodeState;

namespace Velmora.Tests.Outgame.Lobby;

/// <summary>
/// The stronghold page in the lobby of the headless game over the shipped stronghold rows (level n is row n − 1),
/// opened from its tab, with the sounds played recorded.
/// </summary>
public sealed class StrongholdTabTests : IDisposable
{
    /// <summary>
    /// The refusal tests compare the whole list of played clips with this single entry, so a second
    /// sound or a different one fails them.
    /// </summary>
    const string LackClip = "Sounds/Sfx_Lack";
    readonly LobbyVisitWorld world = new();

    public void Dispose() => world.Dispose();

    global::UserSystem_Manager Users => world.Users;

    /// <summary>
    /// Looked up through the singleton at each use, so it needs a running world; the world field is
    /// built before a test body starts.
    /// </summary>
    static DB_StrongholdLvUpDataGroup Table => global::DataBase_Manager.Instance!.GetStrongholdLvUp!;

    /// <summary>
    /// Seeds the save and opens the page. A negative gold amount leaves the gold as the test set
    /// it, while the build material is overwritten on each call, with 0 by default.
    /// </summary>
    UI_LobbyTabContent_Stronghold_Script Open(int _level, int _gold = 0, int _buildMaterial = 0)
    {
        // The level is written straight into the save data, past the level-up path, which is why
        // the cache refresh below has to follow before the lobby is built.
        Users.userData.userStrongholdData.level = _level;
        if (_gold >= 0) Users.wealth.SetData_Func(WealthType.Gold, new Infinite(_gold));
        Users.wealth.SetData_Func(WealthType.BuildMaterial, new Infinite(_buildMaterial));
        StrongholdOutgameSystem_Manager.Instance!.RefreshCache_Func();
        world.Visit();
        world.Tab(OutgameTabType.Stronghold).OnBtn_Func();
        // One second of game time lets the page finish opening before a test reads from it.
        world.Wait(1f);
        return UI_Lobby_Manager.GetStrongholdTabContents_Func()!;
    }

    /// <summary>
    /// Worked for the first row: the pitch is 150 + 24 = 174 and the track is 47 slots or 8178
    /// long. Level 1 has 2 + 44 − 1 − 1 = 44 slots above it, so 75 + 7656 = 7731 stays empty and
    /// the fill is about 0.055. The third row, with no spacing or padding, gives 1 − 450/1000 =
    /// 0.55.
    /// </summary>
    public static TheoryData<float, float, int, int, int, int, float> GaugeCases => new()
    {
        // h, s, n, L, top, bottom → fill = 1 − (h/2 + (h+s)(t+n−L−1)) / ((h+s)(t+n+b))
        { 150f, 24f, 44, 1, 2, 1, 1f - (75f + 174f * 44) / (174f * 47) },
        { 150f, 24f, 44, 44, 2, 1, 1f - (75f + 174f * 1) / (174f * 47) },
        { 100f, 0f, 10, 5, 0, 0, 1f - (50f + 100f * 4) / 1000f },
        { 100f, 20f, 3, 3, 1, 1, 1f - (50f + 120f * 0) / 600f },
    };

    [Theory]
    [MemberData(nameof(GaugeCases))]
    public void The_gauge_rises_to_the_levels_slot(float _h, float _s, int _n, int _level, int _top, int _bottom, float _expected) =>
        Assert.Equal(_expected, UI_LobbyTabContent_Stronghold_Script.GetGaugeFill_Func(_h, _s, _n, _level, _top, _bottom), 5);

    /// <summary>
    /// In the second row level 44 gives 75 + 348 − 520 = −97, so the raw position passes 1 and is
    /// clamped to 1; in the third, level 1 gives 7385 over a scrollable 7138, falls below 0 and is
    /// clamped to 0. The others stay inside: the last is 1 − 650/1080, about 0.398.
    /// </summary>
    public static TheoryData<float, float, int, int, int, int, float, float> ScrollCases => new()
    {
        // h, s, n, target, top, bottom, V → p = 1 − (h/2 + (h+s)(n+t−target) − V/2) / ((h+s)(b+t+n) − V), clamped
        { 150f, 24f, 44, 10, 2, 1, 1040f, 1f - (75f + 174f * 36 - 520f) / (174f * 47 - 1040f) },
        { 150f, 24f, 44, 44, 2, 1, 1040f, 1f },
        { 150f, 24f, 44, 1, 2, 1, 1040f, 0f },
        { 100f, 20f, 10, 5, 2, 1, 480f, 1f - (50f + 120f * 7 - 240f) / (120f * 13 - 480f) },
    };

    [Theory]
    [MemberData(nameof(ScrollCases))]
    public void The_view_centres_the_level_within_its_bounds(float _h, float _s, int _n, int _target, int _top, int _bottom, float _viewport, float _expected) =>
        Assert.Equal(_expected, UI_LobbyTabContent_Stronghold_Script.GetScrollPosition_Func(_h, _s, _n, _target, _top, _bottom, _viewport), 5);

    [Fact]
    public void Opening_builds_a_node_per_row_in_level_order_with_the_look_of_each_state_and_selects_the_current_level()
    {
        // At level 5 the nodes at index 0 to 3 are completed, index 4 is the one to buy next and
        // index 5 is the first locked one.
        var page = Open(5);

        var nodes = page.allNodeList;
        Assert.Equal(Table.GetDataNum, nodes.Count);
        Assert.Equal(Enumerable.Range(1, nodes.Count).Select(l => "Lv." + l), nodes.Select(n => n.levelText!.Text));
        Assert.Equal([NodeState.Completed, NodeState.Completed, NodeState.Completed, NodeState.Completed, NodeState.Available, NodeState.Locked],
            nodes.Take(6).Select(n => n.GetNodeState_Func()));
        var colors = Table.strongholdNodeColorData;
        Assert.Equal(colors.GetNodeBgColor_Func(DB_StrongholdLvUpDataGroup.NodeStateType.Available), nodes[4].bgImg!.Color);
        Assert.True(nodes[4].highlightGroup!.ActiveSelf && nodes[4].arrowGroup!.ActiveSelf);
        Assert.False(nodes[3].highlightGroup!.ActiveSelf);
        // Locked nodes differ from completed ones in two ways: a grey icon material and a level
        // text at half opacity.
        Assert.Equal((Platform.MaterialKind.Default, Platform.MaterialKind.Grey), (nodes[3].iconImg!.Material, nodes[5].iconImg!.Material));
        Assert.Equal((1f, 0.5f), (nodes[3].levelText!.Color.A, nodes[5].levelText!.Color.A));
        // The last row's node stands at the top of the layout.
        Assert.True(nodes[^1].Transform.Position.Y > nodes[0].Transform.Position.Y);
        // Opening selects the current level by itself, so the speech box is already active before
        // any press.
        Assert.Equal((true, nodes[4].GetDataKey), (page.chatBoxElem!.isActive, page.chatBoxElem.currentDataKey));
        Assert.Equal(UI_Resource_Manager.ResourceDisplayState.StrongholdLvUp, world.screens.resourceBar.GetCurrentDisplayState);
    }

    [Fact]
    public void The_costs_show_the_current_rows_prices_coloured_by_what_can_be_paid()
    {
        var row = Table.GetDataByLevel_Func(3)!;
        // Gold is set to exactly the row's price, which must count as enough, and the −1 passed to
        // Open keeps it. The build material becomes 0, so one cost is payable and the other is
        // not.
        Users.wealth.SetData_Func(WealthType.Gold, row.needGold);
        var page = Open(3, _gold: -1);

        var button = page.lvUpBtnClass!;
        // Slot 0 holds the build material and slot 1 the gold; the colours below follow the same
        // order.
        Assert.Equal((row.needBuildMaterial.ToStringLong(), row.needGold.ToStringLong()),
            (button.resourceDataArr[0].amountText!.Text, button.resourceDataArr[1].amountText!.Text));
        Assert.Equal((Table.GetInsufficientWealthColor_Func(), Table.GetSufficientWealthColor_Func()),
            (button.resourceDataArr[0].amountText!.Color, button.resourceDataArr[1].amountText!.Color));
        // Being able to pay one of the two costs is not enough to light the red dot.
        Assert.False(button.redDotObj!.ActiveSelf);
    }

    [Fact]
    public void Pressing_a_node_opens_its_speech_box_again_closes_it_and_another_moves_it()
    {
        var page = Open(5);
        var box = page.chatBoxElem!;
        var nodes = page.allNodeList;

        // The first press closes the box because opening the page has already selected this node.
        nodes[4].CallBtn_NodeClick_Func();
        Assert.False(box.isActive);
        nodes[4].CallBtn_NodeClick_Func();
        Assert.Equal((true, nodes[4].GetDataKey), (box.isActive, box.currentDataKey));
        Assert.Equal(global::Extension_C.GetLczStr_Func(Table.GetDataByLevel_Func(5)!), box.text!.Text);

        // Pressing a different node while the box is open moves it there in one press, with no
        // closing press between.
        nodes[2].CallBtn_NodeClick_Func();
        Assert.Equal((true, nodes[2].GetDataKey), (box.isActive, box.currentDataKey));
        Assert.Equal(nodes[2].Transform.Position.Y, box.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_level_up_completes_the_node_lights_the_next_raises_the_gauge_scrolls_and_counts_the_wall_up()
    {
        var page = Open(5, _gold: 1_000_000, _buildMaterial: 1_000_000);
        var nodes = page.allNodeList;
        // The wall value the page last showed is the number the count-up starts from.
        int wallBefore = page.prevWallHp;
        float fill = page.fillImg!.FillAmount, scroll = page.scrollRect!.VerticalNormalizedPosition;

        page.CallBtn_LevelUp_Func();
        // A tenth of a second lands inside the count-up; the thousands separators must go before
        // the text can be parsed.
        world.Wait(0.1f);
        int shownMidway = int.Parse(page.wallHpText!.Text.Replace(",", ""));
        world.Wait(1f);

        Assert.Equal(6, Users.stronghold.GetCurrentLv);
        Assert.Equal((NodeState.Completed, NodeState.Available), (nodes[4].GetNodeState_Func(), nodes[5].GetNodeState_Func()));
        Assert.True(nodes[5].highlightGroup!.ActiveSelf);
        Assert.Equal(nodes[5].GetDataKey, page.chatBoxElem!.currentDataKey);
        Assert.True(page.fillImg.FillAmount > fill && page.scrollRect.VerticalNormalizedPosition > scroll);
        int wallAfter = StrongholdOutgameSystem_Manager.Instance!.GetWallMaxHp_Func();
        // Guarded because the two levels may give the same wall value, which would leave an empty
        // range. The upper bound of wallAfter − 1 fails a counter that jumps to its end at once.
        if (wallAfter != wallBefore) Assert.InRange(shownMidway, wallBefore, wallAfter - 1);
        Assert.Equal(Velmora_Library.ToString_Func(wallAfter), page.wallHpText.Text);
        Assert.Equal(wallAfter, page.prevWallHp);
    }

    [Fact]
    public void A_refused_level_up_plays_only_the_lack_sound_and_moves_nothing()
    {
        // Open leaves gold and build material at 0, so the press below cannot be paid.
        var page = Open(5);
        float fill = page.fillImg!.FillAmount, scroll = page.scrollRect!.VerticalNormalizedPosition;
        world.audio.played.Clear();

        page.CallBtn_LevelUp_Func();
        world.Wait(1f);

        Assert.Equal([LackClip], world.audio.played.Select(p => p.Clip));
        // Fill and scroll are compared exactly, after a full second, so even a slight or late
        // movement fails.
        Assert.Equal((5, fill, scroll), (Users.stronghold.GetCurrentLv, page.fillImg.FillAmount, page.scrollRect.VerticalNormalizedPosition));
        Assert.Equal(NodeState.Available, page.allNodeList[4].GetNodeState_Func());
    }

    [Fact]
    public void Past_the_last_level_every_node_is_done_the_last_is_selected_and_a_press_is_refused()
    {
        int n = Table.GetDataNum;
        // Level n + 1 has no row of its own, as level n is the last row; the page must still open,
        // with the last node selected and both costs blank.
        var page = Open(n + 1);
        world.audio.played.Clear();

        Assert.All(page.allNodeList, node => Assert.Equal(NodeState.Completed, node.GetNodeState_Func()));
        Assert.Equal(1f, page.scrollRect!.VerticalNormalizedPosition, 3);
        Assert.Equal(page.allNodeList[^1].GetDataKey, page.chatBoxElem!.currentDataKey);
        var button = page.lvUpBtnClass!;
        Assert.Equal(("", "", false), (button.resourceDataArr[0].amountText!.Text, button.resourceDataArr[1].amountText!.Text, button.redDotObj!.ActiveSelf));

        page.CallBtn_LevelUp_Func();
        // The toast is read after one more frame has run.
        world.host.RunFrame();
        Assert.Equal(["Already at the maximum level."], world.Toasts);
        Assert.Equal([LackClip], world.audio.played.Select(p => p.Clip));
    }

    [Fact]
    public void Leaving_the_tab_returns_every_node_and_drops_the_subscriptions()
    {
        var page = Open(5);
        // Counted while the page holds its nodes, so leaving must raise the idle number by exactly
        // one per row; a smaller rise would mean nodes were not returned to the pool.
        int idle = global::PoolingSystem_Manager.Instance!.GetIdlePoolerNum_Func(UI_StrongholdNode_Elem.PoolingKeyStr);

        world.Tab(OutgameTabType.Battle).OnBtn_Func();
        world.Wait(1f);

        Assert.Empty(page.allNodeList);
        Assert.Equal(idle + Table.GetDataNum, global::PoolingSystem_Manager.Instance!.GetIdlePoolerNum_Func(UI_StrongholdNode_Elem.PoolingKeyStr));
        // Both remembered values go back to 0, so a reopened page has no earlier number to count
        // up from.
        Assert.Equal((0, 0, false), (page.prevWallHp, page.prevTowerAtk, page.chatBoxElem!.isActive));

        // Reopened, the track is built again and the counters are written at once.
        world.Tab(OutgameTabType.Stronghold).OnBtn_Func();
        world.Wait(1f);
        Assert.Equal(Table.GetDataNum, page.allNodeList.Count);
        Assert.Equal(Velmora_Library.ToString_Func(StrongholdOutgameSystem_Manager.Instance!.GetWallMaxHp_Func()), page.wallHpText!.Text);
    }

    [Fact]
    public void Once_warm_an_idle_page_frame_allocates_nothing()
    {
        // A level-up and five seconds of running come first, so the measured frames follow the
        // page's busiest work instead of including first-use allocations.
        var page = Open(5, _gold: 1_000_000, _buildMaterial: 1_000_000);
        page.CallBtn_LevelUp_Func();
        world.Wait(5f);

        // Frames within one second, so the energy countdown of the bar has nothing to rewrite in most batches.
        Assert.Equal(0, TestSupport.Allocations.LeastPerBatch(() => world.host.RunFrames(10), 8));
    }
}
