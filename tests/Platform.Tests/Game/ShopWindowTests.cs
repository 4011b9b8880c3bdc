using Platform.Tests.Window;

namespace Platform.Tests.Game;

/// <summary>
/// The lobby's shop page in the real window over the game's start-up and the scene "Main". The picture is kept
/// under TestResults/screens/lobby_shop.png.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShopWindowTests(WindowFixture window)
{
    static int Count(Texture _shot, RectTransform _rtrf, Func<Color, bool> _counts)
    {
        var (x0, y0, x1, y1) = ScreenPixels.ScreenBox(_rtrf);
        return ScreenPixels.Drawn(_shot, x0, y0, x1, y1, _counts);
    }

    static float ScreenArea(RectTransform _rtrf)
    {
        var (x0, y0, x1, y1) = ScreenPixels.ScreenBox(_rtrf);
        return (x1 - x0) * (y1 - y0);
    }

    static bool IsWhite(Color _c) => _c.R > 0.85f && _c.G > 0.85f && _c.B > 0.85f;

    static bool IsBackground(Color _c) => ScreenPixels.Distance(_c, MainComposition.BackgroundColor) < 20;

    [WindowFact]
    public void The_shop_shows_every_item_with_its_name_reward_and_price_button()
    {
        var previous = Resources.Current;
        Resources.Current = new ResourceStore(RepoPaths.Content);
        var engine = new Engine(seed: 7);
        try
        {
            engine.System = SystemLocale.Of("en_US.UTF-8");
            GameComposition.Start_Func(engine);
            var main = MainComposition.Create_Func(engine);
            var battle = BattleComposition.Create_Func(engine, main);
            main.StartLobby_Func(battle.ingame, battle.ingame);

            var page = UI_LobbyTabContent_Shop_Script.Create_Func(main.sceneLayerRtrf, null);
            for (int layer = 0; layer <= 2; layer++) page.Init_Func(layer);
            page.Activate_Func();
            window.Host.Run(engine, 3);
            var shot = window.Host.Backend.CaptureScreen();
            WindowFixture.SaveScreen(shot, "lobby_shop");

            Assert.Equal(11, page.elemClassArr.Length);
            foreach (var item in page.elemClassArr)
            {
                var button = item.purchaseBtn!;
                var box = (RectTransform)item.Transform;
                Assert.True(Count(shot, box, c => !IsBackground(c)) > 0.8f * ScreenArea(box), $"{button.goodsKeyStr} is not drawn");
                Assert.True(Count(shot, button.nameText!.RectTransform!, IsWhite) > 60, $"{button.goodsKeyStr} shows too little of its name '{button.nameText.Text}'");
                Assert.True(Count(shot, button.costText!.RectTransform!, IsWhite) > 12, $"{button.goodsKeyStr} shows too little of its price '{button.costText.Text}'");
                var gold = new Color(1f, 0.85f, 0.41f, 1f);
                Assert.True(Count(shot, button.rewardText!.RectTransform!, c => ScreenPixels.Distance(c, gold) < 40) > 10,
                    $"{button.goodsKeyStr} shows too little of its reward '{button.rewardText.Text}'");
            }
        }
        finally
        {
            GameStatics.Forget();
            engine.Dispose();
            Resources.Current = previous;
        }
    }
}
