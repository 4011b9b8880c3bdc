/*
 * Opens the energy-charge popup over the running game, lets 30 frames pass and judges the captured
 * picture by counting pixels of the expected colours inside the boxes of the popup's own texts.
 * The popup is created on the main scene's popup layer, initialised for layers 0 to 2 in order and
 * only then opened. The flag check comes before the pixel checks, so a popup that never opened is
 * reported as such.
 */
using Platform.Tests.Window;

namespace Platform.Tests.Game;

/// <summary>
/// The lobby's energy-charge popup in the real window over the game's start-up and the scene "Main". The picture
/// is kept under TestResults/screens/lobby_energy_charge.png.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class EnergyChargeWindowTests(WindowFixture window)
{
    static bool IsWhite(Color _c) => _c.R > 0.85f && _c.G > 0.85f && _c.B > 0.85f;

    [WindowFact]
    public void The_popup_shows_both_charges_with_their_amounts_uses_and_buttons()
    {
        using var game = new WindowGame();
        var (engine, main) = (game.engine, game.main);
        var popup = UI_EnergyCharge_Manager.Create_Func(main.popupLayerRtrf);
        for (int layer = 0; layer <= 2; layer++) popup.Init_Func(layer);
        popup.OnPopUp_Func();
        window.Host.Run(engine, 30);
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "lobby_energy_charge");

        Assert.True(popup.IsActivate);
        var gold = new Color(1f, 0.85f, 0.41f, 1f);
        foreach (var amount in new[] { popup.adAmountText!, popup.gemAmountText! })
            Assert.True(ScreenPixels.InBox(shot, amount.RectTransform!, c => ScreenPixels.Distance(c, gold) < 40) > 80, $"the amount '{amount.Text}' shows too little of its colour");
        foreach (var text in new[] { popup.adSubText!, popup.gemSubText!, popup.gemCostText! })
            Assert.True(ScreenPixels.InBox(shot, text.RectTransform!, IsWhite) > 40, $"the text '{text.Text}' shows too little white");
        var frame = (RectTransform)popup.groupObj!.Transform.Find("Window")!;
        var (x0, y0, x1, y1) = ScreenPixels.ScreenBox(frame);
        // Probes midway between the screen's left edge and the window: a window starting at x =
        // 200 is sampled at x = 100.
        var dim = shot.GetPixel(x0 / 2, (y0 + y1) / 2);
        Assert.True(dim.R < 0.45f && dim.G < 0.45f && dim.B < 0.45f, $"the screen around the window is not dimmed: {dim}");
    }
}
