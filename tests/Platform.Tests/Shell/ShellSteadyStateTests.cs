using Velmora.FrameWork;
using Velmora.SceneTransition;

namespace Platform.Tests.Shell;

/// <summary>Once the game's screens are up and still, a frame allocates nothing.</summary>
public sealed class ShellSteadyStateTests : IDisposable
{
    public enum RestingScreen { BattleTab, HeroTab, Battle }

    readonly HeadlessHost host = new();
    readonly ShellRun run;

    public ShellSteadyStateTests() => run = new ShellRun(host.Engine, LanguageCodeTable.English);

    public void Dispose()
    {
        run.Dispose();
        host.Dispose();
    }

    // Stage 1 from the battle tab, under way once the cover has gone.
    void EnterStage()
    {
        run.EnterBattle();
        Assert.True(host.RunUntil(() => !run.Transition.IsTransitioning, 600), "the battle never opened");
        Assert.True(run.Hud.IsActivate);
    }

    // The first stage won, so the hero tab is open at the next visit, and its page shown.
    void OpenHeroTab()
    {
        EnterStage();
        run.Battle.OnStageEnd_Func(true, true);
        Assert.True(run.LeaveBattle(() => host.RunFrame()), "the lobby never came back");
        UI_PopUp_Unlock_Content_Script.Instance!.CallBtn_Close_Func();
        Assert.True(host.RunUntil(() => run.Canvas.graphicRaycaster!.Enabled, 180), "the unlock notice never landed");
        ShellRun.Click(host, run.LobbyTouch("BottomTabs/Tab_Hero"));
        Assert.Equal(OutgameTabType.Hero, run.Lobby.bottomTabManager.tabWhichOneClass.GetWhichOne_Func()!.GetTabType);
    }

    [Theory]
    [InlineData(RestingScreen.BattleTab)]
    [InlineData(RestingScreen.HeroTab)]
    [InlineData(RestingScreen.Battle)]
    public void A_screen_at_rest_allocates_nothing_per_frame_once_warm(RestingScreen _screen)
    {
        Assert.True(host.RunUntil(() => run.IsInLobby, 600), "the lobby never opened");
        if (_screen == RestingScreen.HeroTab) OpenHeroTab();
        if (_screen == RestingScreen.Battle) EnterStage();
        host.RunFrames(600);

        // A batch is a second of frames, so what changes once a second is in every batch.
        Assert.Equal(0, Allocations.LeastPerBatch(() => host.RunFrames(60)));
    }
}
