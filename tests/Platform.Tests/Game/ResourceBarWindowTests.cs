/*
 * Starts the whole game through the shell, waits for the lobby, spends some energy and checks the
 * resource bar in a captured picture. Spending comes first because the countdown belongs to energy
 * that is not full. Gold, gems and energy then pass through one loop that looks for a dark plate,
 * a coloured icon and white digits, each by pixel counts in its own rectangle. The counters
 * outside the plain state must be inactive.
 */
using Platform.Tests.Shell;
using Platform.Tests.Window;
using Velmora.FrameWork;

namespace Platform.Tests.Game;

/// <summary>
/// The lobby's resource bar in the real window, in the running game: gold, gems and energy along the top with
/// the energy countdown under its counter while the energy is not full. The picture is kept under
/// TestResults/screens/lobby_resource_bar.png.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ResourceBarWindowTests(WindowFixture window)
{
    static bool IsWhite(Color _c) => _c.R > 0.85f && _c.G > 0.85f && _c.B > 0.85f;

    static bool IsClose(Color _c, Color _to) => MathF.Abs(_c.R - _to.R) < 0.1f && MathF.Abs(_c.G - _to.G) < 0.1f && MathF.Abs(_c.B - _to.B) < 0.1f;

    /// <summary>
    /// Blue may go a little higher than red and green, so a dark bluish plate still counts as dark.
    /// </summary>
    static bool IsDark(Color _c) => _c.R < 0.3f && _c.G < 0.3f && _c.B < 0.4f;

    /// <summary>
    /// Measures the gap between the strongest and weakest channel. Any grey, black or white gives
    /// 0, so plate and digits do not count as icon.
    /// </summary>
    static bool IsColoured(Color _c) => MathF.Max(_c.R, MathF.Max(_c.G, _c.B)) - MathF.Min(_c.R, MathF.Min(_c.G, _c.B)) > 0.3f;

    /// <summary>
    /// Tests the condition before each frame and once more at the end, so success on the last
    /// allowed frame still counts. A condition that already holds runs no frame.
    /// </summary>
    bool RunUntil(Engine _engine, Func<bool> _condition, int _maxFrames)
    {
        for (int n = 0; n < _maxFrames && !_condition(); n++) window.Host.Run(_engine, 1);
        return _condition();
    }

    [WindowFact]
    public void The_bar_shows_gold_gems_and_energy_with_the_countdown_over_the_lobby()
    {
        using var engine = new Engine();
        // Declared after the engine and therefore disposed before it.
        using var run = new ShellRun(engine, LanguageCodeTable.English);
        Assert.True(RunUntil(engine, () => run.IsInLobby, 900), "the lobby never opened");
        var users = global::UserSystem_Manager.Instance!;
        // Takes 6 from a full 30, which gives the "24/30" below and starts the countdown.
        Assert.True(users.energy.TryUse_Func(6, false, false));
        window.Host.Run(engine, 40);
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "lobby_resource_bar");

        var bar = UI_Resource_Manager.Instance!;
        Assert.Equal(UI_Resource_Manager.ResourceDisplayState.Default, bar.GetCurrentDisplayState);
        Assert.Equal("24/30", bar.energyElem!.quantityText!.Text);
        Assert.Equal("06:00", bar.energyElem.remainTimeText!.Text);
        // Gold and gems share one element type. Energy is added to the loop as a tuple of the same
        // shape, so all three get the same checks.
        var counters = new Velmora.UI.ResourceTrack.UI_ResourceElem_Script<Velmora.Infinite>[] { bar.goldElem!, bar.diaElem! };
        foreach (var (name, rtrf, icon, text) in counters.Select(c => (c.SceneObject.Name, (RectTransform)c.Transform, c.iconImg!, c.quantityText!))
            .Append((bar.energyElem.SceneObject.Name, (RectTransform)bar.energyElem.Transform, bar.energyElem.iconImg!, bar.energyElem.quantityText)))
        {
            // The plate is dark and plain; the icons are coloured.
            Assert.True(ScreenPixels.InBox(shot, rtrf, IsDark) > 0.5f * ScreenPixels.Area(rtrf), $"the {name} counter's plate is not drawn");
            var iconRtrf = (RectTransform)icon.Transform;
            // The share is low, 8 percent, because an icon's transparent and grey parts do not
            // count: a 50 by 50 box needs more than 200 coloured pixels.
            Assert.True(ScreenPixels.InBox(shot, iconRtrf, IsColoured) > 0.08f * ScreenPixels.Area(iconRtrf), $"the {name} counter shows no icon");
            Assert.True(ScreenPixels.InBox(shot, text.RectTransform!, IsWhite) > 40, $"the {name} counter's quantity '{text.Text}' shows too little white");
        }
        var remain = bar.energyElem.remainTimeText;
        var yellow = Color.FromBytes(255, 226, 120);
        Assert.True(ScreenPixels.InBox(shot, remain.RectTransform!, c => IsClose(c, yellow)) > 20, "the countdown shows too little of its colour");
        // Build material and hero pieces are not part of the plain state.
        Assert.False(bar.buildMaterialElem!.SceneObject.ActiveSelf);
        Assert.False(bar.heroPieceElem!.SceneObject.ActiveSelf);
    }
}
