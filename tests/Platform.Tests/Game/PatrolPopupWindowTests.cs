/*
 * Composes the lobby and the battle in the main scene, gives the player a stage record, energy and
 * a patrol start time, then opens the patrol popup and checks one picture of it. The player's data
 * is written after start-up and before the popup opens, because the popup's figures follow from
 * it. Texts and sprite names are compared exactly, while drawn parts are judged by counting pixels
 * of an expected colour in their screen boxes. The store and the statics it replaces are given
 * back in the finally block.
 */
using Platform.Tests.Window;

namespace Platform.Tests.Game;

/// <summary>
/// The patrol popup in the real window over the game's start-up and the lobby composed in the scene "Main", for
/// a player two hours into a patrol with the immediate patrol unlocked and energy for ten. The picture is kept
/// under TestResults/screens/lobby_patrol_popup.png.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PatrolPopupWindowTests(WindowFixture window)
{
    static bool IsClose(Color _c, Color _to) => MathF.Abs(_c.R - _to.R) < 0.1f && MathF.Abs(_c.G - _to.G) < 0.1f && MathF.Abs(_c.B - _to.B) < 0.1f;

    /// <summary>
    /// Looser on green and stricter on blue than white, so it takes light gold letters and refuses
    /// white ones.
    /// </summary>
    static bool IsGoldText(Color _c) => _c.R > 0.8f && _c.G > 0.65f && _c.B < 0.6f;

    /// <summary>
    /// Takes darker gold than IsGoldText does, since it judges the gauge's solid fill and not
    /// lettering.
    /// </summary>
    static bool IsGoldFill(Color _c) => _c.R > 0.7f && _c.G > 0.45f && _c.B < 0.4f;

    static bool IsWhite(Color _c) => _c.R > 0.85f && _c.G > 0.85f && _c.B > 0.85f;

    [WindowFact]
    public void The_patrol_popup_shows_its_amounts_gauge_and_immediate_block()
    {
        var previous = Resources.Current;
        Resources.Current = new ResourceStore(RepoPaths.Content);
        try
        {
            using var engine = new Engine(seed: 7);
            engine.System = SystemLocale.Of("en_US.UTF-8");
            GameComposition.Start_Func(engine);
            var main = MainComposition.Create_Func(engine);
            var lobby = LobbyComposition.Create_Func(main);
            var battle = BattleComposition.Create_Func(engine, main);
            // The battle scene is passed twice: as the scene to enter and, after the lobby's own
            // entries, in the list of initialisers.
            main.StartLobby_Func(battle.ingame, [.. lobby.GetInitializerArr, battle.ingame]);
            var users = global::UserSystem_Manager.Instance!;
            // The popup shows the number after the highest cleared stage, so ST06 leads to the "7"
            // expected below.
            users.userData.userStageData.highestClearStageKey = "ST06";
            // 65 covers the 60 that the immediate patrol is later seen to cost, with 5 to spare.
            users.energy.SetQuantity_Func(65, false, false);
            // Two hours and five seconds: the gauge stands at half a tick.
            users.userData.userOfflineRewardData.lastOfflineRewardTime =
                new Velmora.DateTimeTick(Velmora.TimeSystem_Manager.Instance.Now.AddSeconds(-7205));

            lobby.offlineReward.OnPopUp_Func();
            window.Host.Run(engine, 3);
            var popup = UI_OfflineReward_Manager.Instance;
            var shot = window.Host.Backend.CaptureScreen();
            WindowFixture.SaveScreen(shot, "lobby_patrol_popup");

            Assert.Equal("7", popup.stageText!.Text);
            Assert.True(ScreenPixels.InBox(shot, popup.goldText!.RectTransform!, IsGoldText) > 400, "the accrued gold shows too little of its colour");
            Assert.True(ScreenPixels.InBox(shot, popup.profitText!.RectTransform!, IsGoldText) > 150, "the rate shows too little of its colour");
            Assert.True(ScreenPixels.InBox(shot, popup.maxTimeText!.RectTransform!, IsWhite) > 80, "the cap shows too little white");

            // The gauge's fill reaches about half way: its left half is the fill's colour, its right end not.
            var gauge = (RectTransform)popup.profitPerSecImg!.Transform;
            var (x0, y0, x1, y1) = ScreenPixels.ScreenBox(gauge);
            // Counts the fill in the first and last two fifths and leaves out the middle fifth,
            // where the edge of the fill lies. In a box 200 pixels wide these are columns 0 to 79
            // and 120 to 199.
            int left = ScreenPixels.Drawn(shot, x0, y0, x0 + (x1 - x0) * 2 / 5, y1, IsGoldFill);
            int right = ScreenPixels.Drawn(shot, x0 + (x1 - x0) * 3 / 5, y0, x1, y1, IsGoldFill);
            // The left part must be more than half filled and the right must hold under a tenth of
            // the left's count. For a box of 200 by 10 that means over 400 of 800 pixels on the
            // left; with 600 there, fewer than 60 on the right.
            Assert.True(left > 0.5f * (x1 - x0) * 2 / 5 * (y1 - y0) && right < left / 10, $"the gauge is not filled half way: {left} left, {right} right");

            Assert.True(popup.immediatelyGroup!.ActiveSelf);
            var face = (RectTransform)popup.immediatePatrolBtnImg!.Transform;
            Assert.Equal("Spr_Patrol_Free", popup.immediatePatrolBtnImg.Sprite!.Name);
            // Counts pixels that differ from this dark colour; over 40 percent of the button's box
            // must do so.
            Assert.True(ScreenPixels.InBox(shot, face, c => !IsClose(c, new Color(0.1f, 0.1f, 0.12f, 1f))) > 0.4f * ScreenPixels.Area(face), "the immediate button is not drawn");
            var mark = (RectTransform)popup.x10Img!.Transform;
            Assert.True(ScreenPixels.InBox(shot, mark, c => c.R > 0.75f && c.G < 0.4f && c.B < 0.35f) > 0.3f * ScreenPixels.Area(mark), "the x10 mark is not drawn");
            Assert.Equal("60", popup.energyCostText!.Text);
            Assert.True(ScreenPixels.InBox(shot, popup.immediatelyRewardText!.RectTransform!, IsGoldText) > 200, "the immediate reward shows too little of its colour");
        }
        finally
        {
            GameStatics.Forget();
            Resources.Current = previous;
        }
    }
}
