using System.Numerics;
using Platform.Tests.Window;
using Velmora;
using Velmora.Tests.Battle;

namespace Platform.Tests.Game;

/// <summary>
/// The elite five-choice in the real window over a running stage, mid-draw: the first card revealed, a star of
/// the tray flying to the panel's centre for the second, and the another-draw banner up. The picture is kept
/// under TestResults/screens/elite-five-choice.png for people to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class EliteChoiceWindowTests(WindowFixture window)
{
    const string StageKey = "ST01";
    const int MaxFrames = 1200;

    [WindowFact]
    public void The_five_choice_mid_draw_shows_a_revealed_card_a_star_in_flight_and_the_banner()
    {
        // The test changes the five-choice's table values in a database of its own, forgotten with the game.
        using var game = new WindowGame(_ownDatabase: true);
        var (engine, main, battle) = (game.engine, game.main, game.battle);
        using var outgame = new FakeOutgame();
        game.EnterStage(window, StageKey);
        Assert.True(RunUntil(engine, () => !main.sceneTransition.IsTransitioning), "the cover never lifted");

        // Single draws only, with no extra-draw luck: the test shows the banner itself.
        var data = DataBase_Manager.Instance!.GetDefine!.GetEliteFiveUIData!;
        (data.eliteFiveForcedJackpotStage, data.eliteFiveJackpotProbability, data.eliteFiveRerollProbability) = (0, 0f, 0f);
        var choice = battle.choice;
        choice.OnOpenEliteFive_Func();
        var pool = choice.eliteFiveSession.candidatePoolList;
        pool.Clear();
        pool.AddRange(new[] { "1A", "1B", "1C" }.Select(id => new ChoiceData(HeroType.Tower, "SO_Tower_" + id)));
        var panel = UI_Choice5_Manager.Instance!;
        Assert.True(RunUntil(engine, () => panel.IsActivate), "the five-choice did not open");
        panel.CallBtn_OnDraw_Func();
        Assert.True(RunUntil(engine, () => panel.adBtnObj!.ActiveSelf), "the first reveal did not end");

        // The ad buys the second draw: its star takes off and, here, the banner comes up over it.
        panel.CallBtn_OnAd_Func();
        panel.ShowPopUpAgain_Func(false);
        window.Host.Run(engine, 12);
        var star = (RectTransform)panel.Transform.Children.Single(c => c.SceneObject.Name == "Star");
        Assert.True(panel.IsPopUpAgainShowing);
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "elite-five-choice");

        int starInk = ScreenPixels.InBox(shot, star, IsStarGold);
        Assert.True(starInk > ScreenPixels.Area(star) / 8, $"the flying star shows {starInk} gold pixels");
        var tray = panel.starParticleObjectArr.First(s => s.SceneObject.ActiveSelf);
        Assert.True(ScreenPixels.InBox(shot, tray, IsStarGold) > 0, "the stars left in the tray do not show");
        var spent = panel.starParticleObjectArr.Where(s => !s.SceneObject.ActiveSelf).ToArray();
        Assert.Equal(2, spent.Length);
        foreach (var s in spent)
            Assert.True(ScreenPixels.InBox(shot, s, IsStarGold) < 10, "a star that flew still shows in the tray");

        var banner = (RectTransform)panel.popUpAgainObj!.Transform;
        var (bx0, by0, bx1, by1) = ScreenPixels.ScreenBox(banner);
        var bannerColor = shot.GetPixel(bx0 + (bx1 - bx0) / 20, (by0 + by1) / 2);
        Assert.True(ScreenPixels.InBox(shot, banner, IsWhite) > 200, "the banner's text does not show");
        Assert.True(bannerColor.R + bannerColor.G + bannerColor.B > 0.6f, $"the banner shows {bannerColor}");

        var card = panel.choiceElemArr[0].GetChoiceElemClass!.bgImg!;
        int cardInk = ScreenPixels.InBox(shot, card.RectTransform!, c => ScreenPixels.Distance(c, card.Color) < 60);
        Assert.True(cardInk > ScreenPixels.Area(card.RectTransform!) / 4, $"the first card shows {cardInk} pixels of its colour {card.Color}");
        // The slots still to come show the dimmed field, no card.
        var hidden = (RectTransform)panel.choiceElemArr[4].Transform;
        int hiddenInk = ScreenPixels.InBox(shot, hidden, c => ScreenPixels.Distance(c, card.Color) < 60);
        Assert.True(hiddenInk < cardInk / 20, $"the empty fifth slot shows {hiddenInk} pixels of a card");
    }

    bool RunUntil(Engine _engine, Func<bool> _done)
    {
        for (int i = 0; i < MaxFrames && !_done(); i++) window.Host.Run(_engine, 1);
        return _done();
    }

    static bool IsStarGold(Color _c) => _c.R > 0.7f && _c.G > 0.5f && _c.B < 0.5f;

    static bool IsWhite(Color _c) => _c.R > 0.85f && _c.G > 0.85f && _c.B > 0.85f;
}
