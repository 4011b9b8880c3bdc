using Platform.Tests.Game;
using Platform.Tests.Window;
using Velmora.FrameWork;

namespace Platform.Tests.Shell;

/// <summary>
/// A rewarded ad of the simulated network in the real window, half-way through its countdown over the running
/// lobby and its busy indicator, kept as TestResults/screens/ad-dialog.png: the dimmed game around the panel,
/// the panel with the ad's kind and the countdown, and the close button.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class AdDialogWindowTests(WindowFixture window)
{
    static bool IsBright(Color c) => c.R > 0.8f && c.G > 0.8f && c.B > 0.8f;

    static bool Near(Color a, Color b, float _tolerance) =>
        MathF.Abs(a.R - b.R) < _tolerance && MathF.Abs(a.G - b.G) < _tolerance && MathF.Abs(a.B - b.B) < _tolerance;

    static float Share(Texture _shot, RectTransform _rtrf, Func<Color, bool> _test)
    {
        var (x0, y0, x1, y1) = ScreenPixels.ScreenBox(_rtrf);
        int all = Math.Max(1, (x1 - x0) * (y1 - y0));
        return ScreenPixels.Drawn(_shot, x0, y0, x1, y1, _test) / (float)all;
    }

    [WindowFact]
    public void The_ad_dialog_counts_down_over_the_dimmed_game()
    {
        using var engine = new Engine();
        using var run = new ShellRun(engine, LanguageCodeTable.English);
        for (int n = 0; n < 600 && !run.IsInLobby; n++) window.Host.Run(engine, 1);
        Assert.True(run.IsInLobby, "the lobby never opened");

        var show = new AdShow(engine, n => window.Host.Run(engine, n));
        Assert.True(show.RunUntilOpen(), "the ad never showed");
        window.Host.Run(engine, 150);
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "ad-dialog");

        var dialog = show.Dialog;
        Assert.InRange(dialog.RemainingSeconds, 2.4f, 2.6f);
        Assert.Equal("Reward in 3 s", dialog.CountdownText.Text);
        Assert.True(run.Throbber.isActive, "the busy indicator is not up under the ad");
        var panel = (RectTransform)dialog.KindText.Transform.Parent!;
        Assert.True(Share(shot, panel, c => Near(c, AdDialog.PanelColor, 0.06f)) > 0.6f, "the panel is not drawn on top");
        Assert.True(Share(shot, (RectTransform)dialog.CloseButton.Transform, c => Near(c, AdDialog.CloseButtonColor, 0.06f)) > 0.5f, "no close button");
        Assert.True(Share(shot, (RectTransform)dialog.CloseButton.Transform, IsBright) > 0.02f, "the close button has no label");
        Assert.True(Share(shot, (RectTransform)dialog.KindText.Transform, IsBright) > 0.03f, "the ad's kind is not written");
        Assert.True(Share(shot, (RectTransform)dialog.CountdownText.Transform, IsBright) > 0.03f, "the countdown is not written");
        // Below the panel the lobby field's grass shows through the dim, far darker than the lobby itself.
        var below = shot.GetPixel(shot.Width / 8, shot.Height * 2 / 5);
        Assert.True(below.G < 0.25f && below.G > below.B, $"the game below the dialog shows as {below}");
    }
}
