using Platform.Tests.Game;
using Platform.Tests.Window;
using Velmora.FrameWork;
using Velmora.SceneTransition;

namespace Platform.Tests.Shell;

/// <summary>
/// The hero tab's unlock notice in the real game and window, after the first stage is cleared: the notice open
/// (TestResults/screens/lobby_unlock_popup.png) and its icon halfway to the tab once it closes
/// (lobby_unlock_flight.png), against the lobby once the icon has landed.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UnlockNoticeWindowTests(WindowFixture window)
{
    bool RunUntil(Engine _engine, Func<bool> _condition, int _maxFrames)
    {
        for (int n = 0; n < _maxFrames && !_condition(); n++) window.Host.Run(_engine, 1);
        return _condition();
    }

    static bool IsWhite(Color _c) => _c.R > 0.85f && _c.G > 0.85f && _c.B > 0.85f;

    // How many pixels of the box differ clearly between two pictures.
    static int Changed(Texture _a, Texture _b, (int x0, int y0, int x1, int y1) _box)
    {
        int n = 0;
        for (int y = Math.Max(0, _box.y0); y < Math.Min(_a.Height, _box.y1); y++)
            for (int x = Math.Max(0, _box.x0); x < Math.Min(_a.Width, _box.x1); x++)
                if (ScreenPixels.Distance(_a.GetPixel(x, y), _b.GetPixel(x, y)) > 60f) n++;
        return n;
    }

    static int Area((int x0, int y0, int x1, int y1) _box) => (_box.x1 - _box.x0) * (_box.y1 - _box.y0);

    [WindowFact]
    public void The_notice_and_its_icon_flying_to_the_tab_are_drawn()
    {
        using var engine = new Engine();
        using var run = new ShellRun(engine, LanguageCodeTable.English);
        Assert.True(RunUntil(engine, () => run.IsInLobby, 900), "the lobby never opened");
        run.EnterBattle();
        Assert.True(RunUntil(engine, () => !run.Transition.IsTransitioning, 600), "the battle never opened");
        // Stage 1 won as the spawner reports a clear.
        run.Battle.OnStageEnd_Func(true, true);
        Assert.True(run.LeaveBattle(() => window.Host.Run(engine, 1)), "the lobby never came back");

        var popup = UI_PopUp_Unlock_Content_Script.Instance!;
        Assert.True(popup.IsActivate);
        window.Host.Run(engine, 30);
        var open = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(open, "lobby_unlock_popup");
        Assert.Equal("Heroes", popup.nameText!.Text);
        Assert.True(ScreenPixels.InBox(open, popup.nameText.RectTransform!, c => c.R > 0.85f && c.G > 0.7f && c.B < 0.7f) > 150,
            "the content's name is not written");
        Assert.True(ScreenPixels.InBox(open, popup.descText!.RectTransform!, IsWhite) > 150, "the title is not written");
        var iconBox = ScreenPixels.ScreenBox((RectTransform)popup.iconImg!.Transform);

        popup.CallBtn_Close_Func();
        var canvas = Velmora.UI.UI_MainCanvas_Manager.Instance!.GetMainCanvas!.Transform;
        var copy = (RectTransform)canvas.Children[^1];
        Assert.True(RunUntil(engine, () => popup.IsDeactivate, 120), "the notice never closed");
        var tab = (RectTransform)run.Lobby.GetBottomTabBtn_Func(OutgameTabType.Hero)!.Transform;
        var start = copy.Position;
        // Halfway along the one-second flight.
        Assert.True(RunUntil(engine, () => System.Numerics.Vector3.Distance(copy.Position, tab.Position) < System.Numerics.Vector3.Distance(start, tab.Position) * 0.5f, 90),
            "the icon never got halfway");
        var flying = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(flying, "lobby_unlock_flight");
        var copyBox = ScreenPixels.ScreenBox(copy);
        Assert.False(run.Canvas.graphicRaycaster!.Enabled);

        Assert.True(RunUntil(engine, () => run.Canvas.graphicRaycaster.Enabled, 120), "the icon never landed");
        window.Host.Run(engine, 40);
        var landed = window.Host.Backend.CaptureScreen();
        Assert.True(copy.SceneObject.IsDestroyed);
        // The flying icon is drawn where it was, over what the lobby shows there afterwards; the notice is gone.
        Assert.True(Changed(flying, landed, copyBox) > Area(copyBox) / 4, "the flying icon is not drawn");
        Assert.True(Changed(flying, landed, iconBox) < Area(iconBox) / 4, "the notice is still drawn while the icon flies");
    }
}
