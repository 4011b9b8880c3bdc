/*
 * Drives the lobby's stronghold page through a level-up and checks both layout and rendered
 * pixels. The user data is set to level 5 before the page is built, initialised and activated,
 * since the first checks expect that level. Frames run between steps, and each screenshot is a
 * snapshot that later frames don't change. Scroll positions sampled before, during and after the
 * level-up must rise strictly.
 */
using Platform.Tests.Window;

namespace Platform.Tests.Game;

/// <summary>
/// The lobby's stronghold page in the real window over the game's start-up and the scene "Main": the track on
/// the current level, then mid-scroll after a level-up. The pictures are kept under TestResults/screens/
/// lobby_stronghold.png and lobby_stronghold_scrolling.png.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StrongholdTrackWindowTests(WindowFixture window)
{
    /// <summary>
    /// All three channels must pass, so a gold such as (1, 0.85, 0.41) is not counted as white.
    /// </summary>
    static bool IsWhite(Color _c) => _c.R > 0.85f && _c.G > 0.85f && _c.B > 0.85f;

    /// <summary>
    /// Compares vertical extents only: the node must fit entirely between the view's edges, and
    /// touching an edge still counts as inside.
    /// </summary>
    static bool IsInView(RectTransform _node, RectTransform _view)
    {
        var (_, ny0, _, ny1) = ScreenPixels.ScreenBox(_node);
        var (_, vy0, _, vy1) = ScreenPixels.ScreenBox(_view);
        return ny0 >= vy0 && ny1 <= vy1;
    }

    [WindowFact]
    public void The_track_shows_the_nodes_around_the_current_level_and_scrolls_after_a_level_up()
    {
        using var game = new WindowGame();
        var (engine, main) = (game.engine, game.main);
        // The player's record is loaded in the first frames.
        window.Host.Run(engine, 2);
        var users = global::UserSystem_Manager.Instance!;
        users.userData.userStrongholdData.level = 5;
        users.wealth.SetData_Func(WealthType.Gold, new Velmora.Infinite(1_000_000));
        users.wealth.SetData_Func(WealthType.BuildMaterial, new Velmora.Infinite(1_000_000));

        var page = UI_LobbyTabContent_Stronghold_Script.Create_Func(main.sceneLayerRtrf, null);
        for (int layer = 0; layer <= 2; layer++) page.Init_Func(layer);
        page.Activate_Func();
        window.Host.Run(engine, 30);
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "lobby_stronghold");

        var view = (RectTransform)page.scrollRect!.Transform;
        // The list is zero-based, so level 5 sits at index 4 and level 6, checked at the end, at
        // index 5.
        var current = page.allNodeList[4];
        Assert.True(IsInView((RectTransform)current.Transform, view), "the current level's node is outside the view");
        Assert.True(ScreenPixels.InBox(shot, current.levelText!.RectTransform!, IsWhite) > 60, $"the node '{current.levelText.Text}' shows too little of its level");
        Assert.True(page.chatBoxElem!.isActive);
        Assert.True(ScreenPixels.InBox(shot, page.chatBoxElem.text!.RectTransform!, IsWhite) > 60, $"the speech box shows too little of '{page.chatBoxElem.text.Text}'");
        Assert.True(ScreenPixels.InBox(shot, page.wallHpText!.RectTransform!, c => ScreenPixels.Distance(c, new Color(1f, 0.85f, 0.41f, 1f)) < 40) > 40, "the wall health shows too little");

        float before = page.scrollRect.VerticalNormalizedPosition;
        page.CallBtn_LevelUp_Func();
        // Eight frames must leave the scroll unfinished: if it had already settled, the position
        // after 60 more frames could not exceed this one and the final comparison would fail.
        window.Host.Run(engine, 8);
        shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "lobby_stronghold_scrolling");
        Assert.Equal(6, users.stronghold.GetCurrentLv);
        float during = page.scrollRect.VerticalNormalizedPosition;
        window.Host.Run(engine, 60);
        float after = page.scrollRect.VerticalNormalizedPosition;
        Assert.True(during > before && after > during, $"the view does not scroll up: {before} {during} {after}");
        Assert.True(IsInView((RectTransform)page.allNodeList[5].Transform, view), "the new level's node is outside the view");
    }
}
