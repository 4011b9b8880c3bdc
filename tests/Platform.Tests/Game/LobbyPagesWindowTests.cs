/*
 * Drives the lobby's two pages through the engine, frame by frame, and checks captured pictures of
 * them. Start-up, the main scene and the lobby are composed in that order, the player's stage
 * record is written, and the scene transition is stepped until the battle tab is open. The reward
 * popup is then built over the same scene and a second picture is taken. Each check pairs exact
 * texts with counts of coloured pixels inside the element's own rectangle. The resource store and
 * the game's statics are shared by the whole process, so the test puts them back when it ends.
 */
using Platform.Tests.Window;

namespace Platform.Tests.Game;

/// <summary>
/// The lobby's battle tab and its reward popup in the real window over the game's start-up and the scene "Main"
/// with the lobby composed in it. The pictures are kept under TestResults/screens/lobby_battle_tab.png and
/// lobby_reward_popup.png.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LobbyPagesWindowTests(WindowFixture window)
{
    static bool IsWhite(Color _c) => _c.R > 0.85f && _c.G > 0.85f && _c.B > 0.85f;

    /// <summary>
    /// Each channel may differ by less than 0.08, about 20 steps of 255, which leaves room for
    /// blending at edges; alpha is not compared.
    /// </summary>
    static bool IsClose(Color _c, Color _to) => MathF.Abs(_c.R - _to.R) < 0.08f && MathF.Abs(_c.G - _to.G) < 0.08f && MathF.Abs(_c.B - _to.B) < 0.08f;

    static bool IsBackground(Color _c) => IsClose(_c, MainComposition.BackgroundColor);

    [WindowFact]
    public void The_battle_tab_shows_its_stage_progress_and_enter_button_and_the_reward_popup_its_cells()
    {
        // Resources.Current is static, so the store found here is kept and handed back in the
        // finally block.
        var previous = Resources.Current;
        Resources.Current = new ResourceStore(RepoPaths.Content);
        try
        {
            using var engine = new Engine(seed: 7);
            // The locale is set before start-up, and the texts expected below are the English
            // ones.
            engine.System = SystemLocale.Of("en_US.UTF-8");
            GameComposition.Start_Func(engine);
            var main = MainComposition.Create_Func(engine);
            var lobby = LobbyComposition.Create_Func(main);
            main.StartLobby_Func(new IdleBattle(), lobby.GetInitializerArr);
            var users = global::UserSystem_Manager.Instance!;
            // With ST02 as the highest cleared stage the tab stands at the next one, hence "Stage
            // 3" below. Both values are written before the transition starts, so the page opens on
            // them.
            users.userData.userStageData.highestClearStageKey = "ST02";
            users.userData.userStageData.highestProgress = 0.625f;

            main.sceneTransition.Activate_Func();
            // Runs one frame at a time until the transition is over and the lobby is active. The
            // cap of 300 frames turns a lobby that does not open into a failed assertion instead
            // of an endless loop.
            for (int n = 0; n < 300 && (main.sceneTransition.IsTransitioning || !lobby.lobby.IsActivate); n++) window.Host.Run(engine, 1);
            var page = lobby.lobby.GetTabContentsClass_Func<UI_LobbyTabContent_Battle_Script>(OutgameTabType.Battle)!;
            Assert.True(page.IsActivate, "the lobby never opened on its battle tab");
            // The stronghold tab the third stage reaches is announced first; its icon lands on the tab.
            lobby.unlockPopup.CallBtn_Close_Func();
            window.Host.Run(engine, 90);
            var shot = window.Host.Backend.CaptureScreen();
            WindowFixture.SaveScreen(shot, "lobby_battle_tab");

            Assert.Equal("Stage 3", page.stageText!.Text);
            Assert.True(ScreenPixels.InBox(shot, page.stageText.RectTransform!, IsWhite) > 300, "the stage title shows too little white");
            // The expected colour comes from the game's own data, so a change of the colour there
            // needs no change here.
            var gold = global::DataBase_Manager.Instance!.GetDefine!.GetUIData!.stageProgressTextColor;
            Assert.True(ScreenPixels.InBox(shot, page.progressText!.RectTransform!, c => IsClose(c, gold)) > 25, "the progress shows too little of its colour");
            // The enter button is reached as the grandparent of its energy cost text, so this line
            // depends on that nesting.
            var enter = (RectTransform)page.energyCostText!.Transform.Parent!.Parent!;
            Assert.True(ScreenPixels.InBox(shot, enter, c => !IsBackground(c)) > 0.8f * ScreenPixels.Area(enter), "the enter button is not drawn");
            Assert.True(ScreenPixels.InBox(shot, page.energyCostText.RectTransform!, IsWhite) > 15, "the energy cost shows too little white");

            var popup = UI_PopUp_Get_Manager.Create_Func(main.popupLayerRtrf);
            // The popup is initialised in layers 0, 1 and 2, in that order, before it is activated
            // with its rewards.
            for (int layer = 0; layer <= 2; layer++) popup.Init_Func(layer);
            popup.Activate_Func(new List<RuntimeRewardData>
            {
                global::Extension_C.ToRuntimeRewardData_Func(WealthType.Gold, 1500),
                global::Extension_C.ToRuntimeRewardData_Func(WealthType.Dia, 30),
                global::Extension_C.ToRuntimeRewardData_Func(HeroType.Archer, 5),
            }, UI_PopUp_Get_Manager.GetType.Common);
            window.Host.Run(engine, 60);
            // The earlier picture predates the popup, so the checks below need a fresh capture.
            shot = window.Host.Backend.CaptureScreen();
            WindowFixture.SaveScreen(shot, "lobby_reward_popup");

            Assert.Equal("Rewards", popup.titleText!.Text);
            Assert.True(ScreenPixels.InBox(shot, popup.titleText.RectTransform!, IsWhite) > 200, "the title shows too little white");
            var cells = popup.GetRewardElemList;
            Assert.Equal(3, cells.Count);
            foreach (var cell in cells)
            {
                var box = (RectTransform)cell.Transform;
                // The cell's colour is read from its own image, so cells of different colours are
                // each held to their own.
                var bg = cell.bgImg!.Color;
                Assert.True(ScreenPixels.InBox(shot, box, c => IsClose(c, bg)) > 0.3f * ScreenPixels.Area(box),
                    $"the cell {cell.quantityText!.Text} shows too little of its colour {bg}");
                var portrait = (RectTransform)cell.portraitParentTrf!;
                // A picture is whatever differs from the cell's colour: a portrait box of 50 by 50
                // pixels needs more than 500 such pixels.
                Assert.True(ScreenPixels.InBox(shot, portrait, c => !IsClose(c, bg)) > 0.2f * ScreenPixels.Area(portrait), $"the cell {cell.quantityText!.Text} shows no picture");
            }
        }
        finally
        {
            // The engine is declared inside the try block and so is disposed before this runs;
            // then the statics are cleared and the earlier store is put back.
            GameStatics.Forget();
            Resources.Current = previous;
        }
    }

}
