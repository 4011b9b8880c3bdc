using Platform.Tests.Game;
using Platform.Tests.Window;
using Velmora.FrameWork;

namespace Platform.Tests.Shell;

/// <summary>
/// The shell in the real window, kept under TestResults/screens/: the title with its loading bar
/// (shell-title.png), the lobby (shell-lobby.png), the cover in the middle of the switch (shell-cover.png)
/// the battle's first stage (shell-battle.png), and back in the lobby the toast of a locked tab (shell-toast.png).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShellWindowTests(WindowFixture window)
{
    static bool IsCover(Color c) => Near(c, LoadingPanels.CoverColor, 0.06f);
    static bool IsGrass(Color c) => c.G > c.R + 0.15f && c.G > c.B + 0.15f;
    static bool IsStone(Color c) => MathF.Abs(c.R - c.G) < 0.08f && MathF.Abs(c.G - c.B) < 0.08f && c.R > 0.2f && c.R < 0.85f;

    bool RunUntil(Engine _engine, Func<bool> _condition, int _maxFrames)
    {
        for (int n = 0; n < _maxFrames && !_condition(); n++) window.Host.Run(_engine, 1);
        return _condition();
    }

    [WindowFact]
    public void The_title_the_lobby_the_cover_and_the_battle_are_drawn_in_turn()
    {
        using var engine = new Engine();
        using var run = new ShellRun(engine, LanguageCodeTable.English);
        var title = run.Title!;

        Assert.True(RunUntil(engine, () => title.loadingBar!.FillAmount >= 0.3f, 300), "the bar never filled");
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "shell-title");
        var bar = (RectTransform)title.loadingBar!.Transform;
        var filled = Pixel(shot, bar.LocalToScreen(new System.Numerics.Vector2(bar.Rect.X + bar.Rect.Width * 0.05f, bar.Rect.Center.Y)));
        var empty = Pixel(shot, bar.LocalToScreen(new System.Numerics.Vector2(bar.Rect.X + bar.Rect.Width * 0.9f, bar.Rect.Center.Y)));
        Assert.False(Near(filled, empty, 0.1f), $"the bar's filled part {filled} looks like its empty part {empty}");
        Assert.False(Near(Pixel(shot, new(shot.Width / 2f, shot.Height / 3f)), Color.Black, 0.1f), "no title picture");

        Assert.True(RunUntil(engine, () => run.IsInLobby, 600), "the lobby never opened");
        window.Host.Run(engine, 2);
        shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "shell-lobby");
        Assert.True(Ink(shot, ShellRun.Centre(TabLabel(run, OutgameTabType.Battle)), 60f, 15f) > 0.02f, "the battle tab has no label");

        run.EnterBattle();
        Assert.True(RunUntil(engine, () => run.Cover.IsActivate, 120), "the cover never came in");
        window.Host.Run(engine, 2);
        shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "shell-cover");
        Assert.True(run.Transition.IsTransitioning);
        Assert.True(Share(shot, IsCover) > 0.8f, $"the cover's colour covers {Share(shot, IsCover):P0} of the screen");
        Assert.True(Ink(shot, new(shot.Width / 2f, shot.Height / 2f), 120f) > 0.02f, "the cover has no caption");

        Assert.True(RunUntil(engine, () => !run.Transition.IsTransitioning, 300), "the switch never ended");
        // Once the camera has glided down to the field, the stage is under way.
        window.Host.Run(engine, 90);
        shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "shell-battle");
        Assert.True(run.Hud.IsActivate);
        Assert.True(Share(shot, IsCover) < 0.05f, "the cover is still drawn");
        var camera = global::CameraSystem_Manager.Instance!.GetCamera!;
        int stone = ScreenPixels.Around(shot, camera, global::StrongholdSystem_Manager.Instance!.Transform.Position, 60, IsStone);
        Assert.True(stone > 300, $"the stronghold shows {stone} stone pixels");
        int health = ScreenPixels.InBox(shot, run.Hud.hpGC.twnGaugeSFImg!.RectTransform!, IsGrass);
        Assert.True(health > 300, $"the wall's health gauge shows {health} green pixels");

        Assert.True(run.LeaveBattle(() => window.Host.Run(engine, 1)), "the lobby never came back");
        // The window has no scripted pointer: the button's action is what a click runs.
        run.LobbyTouch("BottomTabs/Tab_Hero").OnPointerClickForced_Func();
        window.Host.Run(engine, 30);
        shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "shell-toast");
        var toast = Assert.Single(global::UI_Toast_Manager.Instance!.dataList).toastClass;
        Assert.True(Ink(shot, ShellRun.Centre(toast), 100f, 15f) > 0.015f, "the toast shows no text");
    }

    static Component TabLabel(ShellRun _run, OutgameTabType _tabType) =>
        _run.Lobby.groupObj!.Transform.Find($"BottomTabs/Tab_{_tabType}/Label")!.SceneObject.GetComponent<UIText>()!;

    static bool IsBright(Color c) => c.R > 0.8f && c.G > 0.8f && c.B > 0.8f;

    // The share of a grid of pixels over the whole screen, or over a box given as shares of the screen, that pass.
    static float Share(Texture _shot, Func<Color, bool> _test, float _x0 = 0f, float _y0 = 0f, float _x1 = 1f, float _y1 = 1f)
    {
        int all = 0, passed = 0;
        for (int y = (int)(_shot.Height * _y0); y < (int)(_shot.Height * _y1); y += 4)
            for (int x = (int)(_shot.Width * _x0); x < (int)(_shot.Width * _x1); x += 4)
            {
                all++;
                if (_test(_shot.GetPixel(x, y))) passed++;
            }
        return all == 0 ? 0f : (float)passed / all;
    }

    // The share of bright pixels over the middle of a button or panel.
    static float Ink(Texture _shot, System.Numerics.Vector2 _centre, float _halfWidth = 80f, float _halfHeight = 24f) =>
        Share(_shot, IsBright, (_centre.X - _halfWidth) / _shot.Width, (_centre.Y - _halfHeight) / _shot.Height,
            (_centre.X + _halfWidth) / _shot.Width, (_centre.Y + _halfHeight) / _shot.Height);

    static Color Pixel(Texture _shot, System.Numerics.Vector2 _at) => _shot.GetPixel((int)_at.X, (int)_at.Y);

    static bool Near(Color a, Color b, float _tolerance) =>
        MathF.Abs(a.R - b.R) < _tolerance && MathF.Abs(a.G - b.G) < _tolerance && MathF.Abs(a.B - b.B) < _tolerance;
}
