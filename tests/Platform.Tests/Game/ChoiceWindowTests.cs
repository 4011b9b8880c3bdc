using Platform.Tests.Window;
using Velmora;
using Velmora.Tests.Battle;

namespace Platform.Tests.Game;

/// <summary>
/// The three-choice panel of a stage of the shipped content in the real window: the Tower and the Warrior each at
/// three picks, so two cards are promotions, and the Archer owned with a slot free, so the third is its new-hero
/// card. The picture is kept under TestResults/screens/choice-three.png for people to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ChoiceWindowTests(WindowFixture window)
{
    const string StageKey = "ST01";
    const int MaxFrames = 3600;

    [WindowFact]
    public void The_three_choice_shows_promotion_cards_glowing_in_their_colours_with_lit_stars_beside_a_new_hero_card()
    {
        using var game = new WindowGame();
        var (engine, main, battle) = (game.engine, game.main, game.battle);
        using var outgame = new FakeOutgame { heroSlotCount = 3 };
        outgame.ownedHeroes.AddRange([HeroType.Warrior, HeroType.Archer]);
        game.EnterStage(window, StageKey);
        Assert.True(RunUntil(engine, () => !main.sceneTransition.IsTransitioning), "the cover never lifted");
        battle.monsterSystem.StopSpawning_Func();
        var heroes = battle.heroSystem;
        heroes.AddHero_Func(HeroType.Warrior, true);
        foreach (var (type, name) in new[] { (HeroType.Tower, "Tower"), (HeroType.Warrior, "Warrior") })
            foreach (var id in "ABC") heroes.UpgradeCharacter_Func(type, $"SO_{name}_1{id}");

        battle.choice.OnOpen_ThreeChoice_Func();
        var panel = UI_ThreeChoice_Manager.Instance!;
        Assert.True(RunUntil(engine, () => panel.IsActivate && panel.choiceElemArr.All(c => c.IsActivate)), "the panel did not open");
        window.Host.Run(engine, 2);
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "choice-three");

        var cards = panel.choiceElemArr;
        Assert.Equal(["SO_Archer_New", "SO_Tower_1U", "SO_Warrior_1U"], cards.Select(c => c.optionKey).Order().ToArray());
        var newHero = cards.Single(c => !c.isUpgradable);
        foreach (var card in cards)
        {
            var bg = card.bgImg!;
            var (x0, y0, x1, y1) = ScreenPixels.ScreenBox(bg.RectTransform!);
            // A strip inside the card's left edge, clear of its texts and icon, shows the tinted background.
            var expected = Tint(ScreenPixels.SpriteCentre(bg.Sprite!), bg.Color);
            int w = x1 - x0, h = y1 - y0;
            int tinted = ScreenPixels.Drawn(shot, x0 + w * 2 / 100, y0 + h * 45 / 100, x0 + w * 5 / 100, y0 + h * 60 / 100,
                c => ScreenPixels.Distance(c, expected) < 45);
            int area = (w * 5 / 100 - w * 2 / 100) * (h * 60 / 100 - h * 45 / 100);
            Assert.True(tinted > area * 3 / 4, $"{card.optionKey}: {tinted} of {area} background pixels near {expected}");

            // Just below the card, over the dimmed battle: a promotion card's glow, nothing for the new-hero card.
            int glow = ScreenPixels.Drawn(shot, x0 + w * 30 / 100, y1 + h * 2 / 100, x0 + w * 70 / 100, y1 + h * 4 / 100, c => c.R + c.G + c.B > 1.5f);
            int glowArea = (w * 70 / 100 - w * 30 / 100) * (h * 4 / 100 - h * 2 / 100);
            if (card == newHero) Assert.True(glow < glowArea / 10, $"{card.optionKey}: {glow} bright pixels beside a card without promotion");
            else Assert.True(glow > glowArea / 2, $"{card.optionKey}: {glow} of {glowArea} glow pixels beside the promotion card");
        }
        foreach (var card in cards.Where(c => c.isUpgradable))
            foreach (var star in card.starAnimArr)
            {
                int gold = ScreenPixels.InBox(shot, (RectTransform)star.Transform, c => c.R > 0.8f && c.G > 0.6f && c.B < 0.5f);
                Assert.True(gold > 30, $"{card.optionKey}: star '{star.SceneObject.Name}' shows {gold} gold pixels");
            }
        Assert.False(newHero.levelGroup!.ActiveSelf);
        Assert.True(newHero.newGroup!.ActiveSelf);
    }

    bool RunUntil(Engine _engine, Func<bool> _done)
    {
        for (int i = 0; i < MaxFrames && !_done(); i++) window.Host.Run(_engine, 1);
        return _done();
    }

    static Color Tint(Color _a, Color _b) => new(_a.R * _b.R, _a.G * _b.G, _a.B * _b.B, 1f);
}
