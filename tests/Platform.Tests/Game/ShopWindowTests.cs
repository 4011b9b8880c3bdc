/*
 * Builds the shop page straight into the main scene's layer, without the lobby around it, and
 * checks every item in one captured picture. Game start-up and clean-up belong to WindowGame,
 * which is disposed at the end of the test. Each item must cover its box and show its name, price
 * and reward in their colours.
 */
using Platform.Tests.Window;

namespace Platform.Tests.Game;

/// <summary>
/// The lobby's shop page in the real window over the game's start-up and the scene "Main". The picture is kept
/// under TestResults/screens/lobby_shop.png.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShopWindowTests(WindowFixture window)
{
    static bool IsWhite(Color _c) => _c.R > 0.85f && _c.G > 0.85f && _c.B > 0.85f;

    /// <summary>
    /// The distance sums three channel differences on the 0 to 255 scale, so 6 on each channel (18)
    /// still counts as background and 7 on each (21) does not.
    /// </summary>
    static bool IsBackground(Color _c) => ScreenPixels.Distance(_c, MainComposition.BackgroundColor) < 20;

    [WindowFact]
    public void The_shop_shows_every_item_with_its_name_reward_and_price_button()
    {
        using var game = new WindowGame();
        var (engine, main) = (game.engine, game.main);
        var page = UI_LobbyTabContent_Shop_Script.Create_Func(main.sceneLayerRtrf, null);
        // The page goes through layers 0, 1 and 2 before it is activated.
        for (int layer = 0; layer <= 2; layer++) page.Init_Func(layer);
        page.Activate_Func();
        window.Host.Run(engine, 3);
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "lobby_shop");

        // The fixed count also keeps the loop below from passing on an empty page.
        Assert.Equal(11, page.elemClassArr.Length);
        foreach (var item in page.elemClassArr)
        {
            var button = item.purchaseBtn!;
            var box = (RectTransform)item.Transform;
            Assert.True(ScreenPixels.InBox(shot, box, c => !IsBackground(c)) > 0.8f * ScreenPixels.Area(box), $"{button.goodsKeyStr} is not drawn");
            Assert.True(ScreenPixels.InBox(shot, button.nameText!.RectTransform!, IsWhite) > 60, $"{button.goodsKeyStr} shows too little of its name '{button.nameText.Text}'");
            Assert.True(ScreenPixels.InBox(shot, button.costText!.RectTransform!, IsWhite) > 12, $"{button.goodsKeyStr} shows too little of its price '{button.costText.Text}'");
            var gold = new Color(1f, 0.85f, 0.41f, 1f);
            // A distance under 40 allows for softened letter edges, and the low count of 10 suits
            // small text.
            Assert.True(ScreenPixels.InBox(shot, button.rewardText!.RectTransform!, c => ScreenPixels.Distance(c, gold) < 40) > 10,
                $"{button.goodsKeyStr} shows too little of its reward '{button.rewardText.Text}'");
        }
    }
}
