using Velmora;
using Velmora.FrameWork;
using Velmora.SceneTransition;

namespace Platform.Tests.Shell;

/// <summary>
/// A new player's first steps through the real game headless, every press a click on the screen: into the
/// first stage from the battle tab and back, then the hero tab the cleared stage opens and the Warrior's level-up
/// paid with gold and pieces granted through the reward grants' user records.
/// </summary>
public sealed class ShellJourneyTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ShellRun run;

    public ShellJourneyTests() => run = new ShellRun(host.Engine, LanguageCodeTable.English);

    public void Dispose()
    {
        run.Dispose();
        host.Dispose();
    }

    void Click(Component _button) => ShellRun.Click(host, _button);

    static global::UserSystem_Manager Users => global::UserSystem_Manager.Instance!;

    static UIText Text(Component _under, string _path) => _under.Transform.Find(_path)!.SceneObject.GetComponent<UIText>()!;

    static global::UI_Button_Script Touch(Component _under) => _under.SceneObject.GetComponentInChildren<global::UI_Button_Script>()!;

    [Fact]
    public void A_new_player_plays_stage_1_comes_back_to_the_lobby_and_levels_the_warrior_up()
    {
        Assert.True(host.RunUntil(() => run.IsInLobby, 600), "the lobby never opened");
        var battlePage = run.Lobby.GetTabContentsClass_Func<UI_LobbyTabContent_Battle_Script>(OutgameTabType.Battle)!;
        var camera = global::CameraSystem_Manager.Instance!;
        var define = global::DataBase_Manager.Instance!.GetDefine!;
        var stage1 = global::DataBase_Manager.Instance.GetStage!.GeDataByOrderID_Func(1)!;
        Assert.Equal("Stage 1", battlePage.stageText!.Text);
        Assert.Equal(30, Users.energy.GetCurrentQuantity_Func());

        Click(run.EnterButton);
        Assert.True(run.Transition.IsTransitioning);
        Assert.Equal(24, Users.energy.GetCurrentQuantity_Func());
        Assert.True(host.RunUntil(() => !run.Transition.IsTransitioning, 600), "the battle never opened");
        Assert.Equal(SceneType.Ingame, run.Transition.GetCurrentSceneType.ID);
        Assert.Equal(stage1.Key, run.Battle.GetCurrentStageKey);
        Assert.True(run.Hud.IsActivate);
        Assert.False(run.Lobby.groupObj!.ActiveSelf);

        // The battle moves the camera down to the field; the stage is then won as the spawner reports a clear.
        host.RunFrames(70);
        Assert.NotEqual(define.cameraZoom_lobby, camera.GetCamera!.OrthographicSize);
        run.Battle.OnStageEnd_Func(true, true);
        Assert.Equal(stage1.Key, Users.stage.GetData.highestClearStageKey);

        Assert.True(run.LeaveBattle(() => host.RunFrame()), "the lobby never came back");
        Assert.Equal(24, Users.energy.GetCurrentQuantity_Func());
        Assert.Equal(new System.Numerics.Vector3(0f, -define.cameraY_lobby, 0f), camera.cameraTrf!.LocalPosition);
        Assert.Equal(define.cameraZoom_lobby, camera.GetCamera!.OrthographicSize);
        // The visit ran again: the next stage is shown and the hero tab it reaches is announced.
        Assert.True(run.Field.ActiveSelf);
        Assert.Equal("Stage 2", battlePage.stageText.Text);
        var popup = UI_PopUp_Unlock_Content_Script.Instance!;
        Assert.True(popup.IsActivate);
        Assert.Equal(UI_PopUp_Unlock_Content_Script.UnlockContentType.Hero, popup.GetUnlockContentType);

        Click(popup.SceneObject.GetComponentInChildren<global::UI_Button_Script>()!);
        Assert.True(host.RunUntil(() => popup.IsDeactivate && run.Canvas.graphicRaycaster!.Enabled, 180), "the icon never landed");

        // The stage's rewards may have brought gold and Warrior pieces already; the level-up spends what is added here.
        var goldBefore = Users.wealth.GetQuantity_Func(WealthType.Gold);
        var piecesBefore = Users.hero.GetPieceCnt_Func(HeroType.Warrior);
        var records = GachaSystem_Manager.GetRequiredUserRecords_Func();
        Assert.True(records.TryOnEarn_Func(WealthType.Gold, 100, true, true));
        records.AddHeroPiece_Func(HeroType.Warrior, 2, true, true);
        Assert.True(run.Lobby.GetBottomTabBtn_Func(OutgameTabType.Hero)!.redDotObj!.ActiveSelf);

        Click(run.LobbyTouch("BottomTabs/Tab_Hero"));
        var heroPage = run.Lobby.GetTabContentsClass_Func<UI_LobbyTabContent_Hero_Script>(OutgameTabType.Hero)!;
        Assert.True(heroPage.IsActivate);
        Click(Touch(heroPage.heroCardDic[HeroType.Warrior]));
        var detail = heroPage.heroDetailManager!;
        Assert.True(host.RunUntil(() => detail.IsActivate, 120), "the detail never opened");
        Click(Touch(detail.lvUpBtnClass!));
        var confirm = heroPage.heroLevelUpConfirmManager!;
        Assert.True(host.RunUntil(() => confirm.IsActivate, 120), "the confirmation never opened");
        Click(Touch(confirm.lvUpBtnClass!));

        Assert.Equal(2, Users.hero.GetHeroLv_Func(HeroType.Warrior));
        Assert.Equal(goldBefore, Users.wealth.GetQuantity_Func(WealthType.Gold));
        Assert.Equal(piecesBefore, Users.hero.GetPieceCnt_Func(HeroType.Warrior));
        Assert.Equal("Lv.2", detail.levelText!.Text);
        // The red dot stays only while the stage's rewards pay for a further level.
        Assert.Equal(global::HeroOutgameSystem_Manager.Instance!.IsLevelUpPossible_Func(HeroType.Warrior),
            run.Lobby.GetBottomTabBtn_Func(OutgameTabType.Hero)!.redDotObj!.ActiveSelf);

        // Back keys close the confirmation, then the detail, leaving the hero page open.
        host.RunFrames(60);
        host.TapKey(Key.Escape);
        host.RunFrames(60);
        Assert.False(confirm.IsActivate);
        host.TapKey(Key.Escape);
        host.RunFrames(60);
        Assert.False(detail.IsActivate);
        Assert.True(heroPage.IsActivate);
        Assert.Empty(run.Log.Errors);
    }
}
