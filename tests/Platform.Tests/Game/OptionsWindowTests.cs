/*
 * Builds a canvas by hand from a tiled background, the options panel, a line of sprite digits and
 * a three-tab bar, then checks how they draw together in each language. The helper methods create
 * the parts and the test activates them, clicks the second tab and runs enough frames for the tab
 * animation and the scrolling to show. The loop then switches the language through the user's
 * settings, takes a picture, and compares the name's text, its glyphs and its pixels. A last pass
 * looks at the shaping of the Arabic name. The language and the resource store are process-wide
 * state, which the finally block clears or restores.
 */
using System.Numerics;
using Platform.Tests.Window;
using Velmora;
using Velmora.FrameWork;
using Velmora.UI;
using Velmora.UI.Tab;

namespace Platform.Tests.Game;

/// <summary>
/// The game's options panel in the real window over the game's start-up services, showing the own name of one
/// language after another in that language's font, over a scrolling tiled background, with sprite-font digits
/// above and a three-tab bar below. Each language's picture is kept under TestResults/screens/options_*.png.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class OptionsWindowTests(WindowFixture window)
{
    /// <summary>
    /// The numbers matter: TabBar computes each tab's place and its page's text from them.
    /// </summary>
    public enum ScreenTab { None, First = 1, Second = 2, Third = 3 }

    public enum DigitSet { Gold }

    /// <summary>
    /// A concrete page for the generic tab base class; TabBar sets its tab right after adding the
    /// component, before the manager is initialised.
    /// </summary>
    sealed class Page : UI_TabContents_Script<ScreenTab>
    {
        public ScreenTab tab;
        public override ScreenTab GetTabType => tab;
    }

    /// <summary>
    /// The number is the language code handed to the settings; the name goes into the picture's
    /// file name and the failure messages. Codes 1 and 17 are the two checked for right-to-left
    /// order.
    /// </summary>
    static readonly (int Language, string Name)[] shownLanguages =
    [
        (23, "Korean"), (22, "Japanese"), (40, "ChineseSimplified"), (39, "Vietnamese"), (1, "Arabic"), (17, "Hebrew"), (36, "Thai"), (42, "Hindi"),
    ];

    const int DigitNumber = 2026;

    /// <summary>
    /// The vertical offset is zero, so the anchor alone sets the height: 0.925 puts an element near
    /// one end of the canvas and 0.08 near the other.
    /// </summary>
    static RectTransform At(Transform _canvas, string _name, float _anchorY, float _x, Vector2 _size) =>
        UI_Builder.Rect_Func(_name, _canvas, new Vector2(0.5f, _anchorY), new Vector2(_x, 0f), _size);

    static UI_Tiling_Script Background(Transform _canvas)
    {
        var img = UI_Builder.Stretched_Func("Background", _canvas).AddComponent<Image>();
        img.Sprite = UI_Builder.Sprite_Func("Sprites/World/Tiles", "Grass_A");
        img.Type = ImageType.Tiled;
        // The image fills the canvas, so it is taken out of raycasts and does not catch clicks.
        img.RaycastTarget = false;
        var tiling = img.SceneObject.AddComponent<UI_Tiling_Script>();
        tiling.targetImg = img;
        // The horizontal speed is positive, which is why the test later expects the background's X
        // to have grown above zero.
        tiling.tilingSpeed = new Vector2(60f, 20f);
        tiling.enterTime = 0f;
        tiling.Init_Func(0);
        return tiling;
    }

    static UIText Digits(Transform _canvas)
    {
        var numbers = new TextSpriteFont_Number_C<DigitSet>();
        // The pattern ties a digit set to sprite names by number. The string built for DigitNumber
        // is resolved through the lookup over the Digits sprites, so pattern and sprite names must
        // agree.
        numbers.SetData_Func(DigitSet.Gold, "Num_{0}");
        var text = UI_Builder.Text_Func(At(_canvas, "Digits", 0.925f, 0f, new Vector2(600f, 130f)).SceneObject, 110, Color.White);
        text.Sprites = new SpriteLookup(Resources.LoadSprites("Sprites/UI/Digits")!);
        text.Text = numbers.GetSpriteFontStr_Func(DigitSet.Gold, DigitNumber);
        return text;
    }

    /// <summary>
    /// Builds one page, one visual and one touch button for each tab, wires them together, and
    /// hands the finished list to the manager. The bar is initialised here but not activated; the
    /// test does that.
    /// </summary>
    static TabManager<ScreenTab> TabBar(Transform _canvas)
    {
        var clip = Resources.Load<AnimationClip>("Clips/Tab_Select")!;
        var bar = At(_canvas, "TabBar", 0.08f, 0f, new Vector2(760f, 170f));
        UI_Builder.Sliced_Func(bar.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_TabBar");
        var containers = new List<TabContainer<ScreenTab>>();
        foreach (var tab in new[] { ScreenTab.First, ScreenTab.Second, ScreenTab.Third })
        {
            var pageRoot = At(_canvas, "Page_" + tab, 0.145f, 0f, new Vector2(700f, 100f));
            var page = pageRoot.SceneObject.AddComponent<Page>();
            page.tab = tab;
            page.groupObj = UI_Builder.Stretched_Func("Group", pageRoot);
            UI_Builder.Text_Func(page.groupObj, 60, Color.White).Text = "Tab " + (int)tab;

            // Places the tabs symmetrically about the bar's middle: First gives (1 - 2) * 230 =
            // -230, Second 0 and Third 230.
            var visual = UI_Builder.Rect_Func("Tab_" + tab, bar, new Vector2(0.5f, 0.5f), new Vector2(((int)tab - 2) * 230f, 0f), new Vector2(140f, 140f));
            visual.SceneObject.AddComponent<Image>().Sprite = UI_Builder.Sprite_Func(UI_Builder.ButtonSheetPathStr, "Tab_Normal");
            var anim = visual.SceneObject.AddComponent<Animation>();
            anim.AddClip(clip);
            var touch = new SceneObject("Touch", new RectTransform(), visual).AddComponent<global::UI_Button_Script>();
            touch.Reset_Func(false);
            touch.anim = anim;
            touch.isAutoAnim = false;
            // One clip serves both directions; the two entries differ in their flag alone. The
            // result is checked by scale: 1.08 for the selected tab and 1 for another.
            touch.activateAniData = new AniData_C(false, clip);
            touch.deactivateAniData = new AniData_C(true, clip);
            var tabBtn = visual.SceneObject.AddComponent<UI_TabBtn_Script<ScreenTab>>();
            tabBtn.baseBtnClass = touch;
            // Joins a click on the touch object to the tab's own handler; without it the forced
            // click in the test would not change the tab.
            touch.btnEvt.Add(tabBtn.CallBtn_Func);
            containers.Add(new TabContainer<ScreenTab> { tabClass = page, tabBtnClass = tabBtn });
        }
        // The containers must be complete before Init_Func, since the manager is initialised with
        // this array and the default tab.
        var manager = new TabManager<ScreenTab> { tabContainerClassArr = [.. containers], defaultType = ScreenTab.First, tabManagerObj = bar.SceneObject };
        manager.Init_Func();
        return manager;
    }

    static bool IsWhite(Color _c) => _c.R > 0.85f && _c.G > 0.85f && _c.B > 0.85f;

    /// <summary>
    /// Besides its bounds on single channels it asks for red to exceed blue by 0.35, which keeps
    /// white and grey out.
    /// </summary>
    static bool IsGold(Color _c) => _c.R > 0.75f && _c.G > 0.45f && _c.B < 0.45f && _c.R - _c.B > 0.35f;

    /// <summary>
    /// Green merely has to be the strongest channel, so light and dark grass both pass while any
    /// grey fails.
    /// </summary>
    static bool IsGrass(Color _c) => _c.G > _c.R && _c.G > _c.B;

    [WindowFact]
    public void The_options_panel_shows_each_languages_own_name_over_tabs_sprite_digits_and_a_scrolling_background()
    {
        var previous = Resources.Current;
        Resources.Current = new ResourceStore(RepoPaths.Content);
        try
        {
            using var engine = new Engine(seed: 7);
            new SceneObject("Main Camera", engine: engine) { Tag = Camera.MainCameraTag }.AddComponent<Camera>().BackgroundColor = Color.Black;
            GameComposition.Start_Func(engine);
            // Requires start-up to have installed the user's settings as the language source; the
            // loop changes the language through this object.
            var settings = Assert.IsType<global::UserSystem_Manager.Common>(LocalizeSystem_Manager.UserLanguage);
            var canvasObject = new SceneObject("Canvas", new RectTransform(), engine: engine);
            canvasObject.AddComponent<Canvas>();
            canvasObject.AddComponent<CanvasScaler>().MatchByAspect = true;
            var canvas = canvasObject.Transform;

            // Creation order sets the layering among the canvas's children: the background comes
            // first and so lies beneath the rest.
            var background = Background(canvas);
            var option = OptionPanel.Create_Func(canvas);
            for (int layer = 0; layer <= 2; layer++) option.Init_Func(layer);
            // Over the panel's dim, so they show at full strength.
            var digits = Digits(canvas);
            var tabs = TabBar(canvas);
            // Single fails the test unless the panel holds exactly one language toggle.
            var language = option.optionComponents.Select(c => c.Get).OfType<global::UI_LanguageToggle_Script>().Single();
            var nameText = language.languageText!;

            background.Activate_Func(null);
            tabs.Activate_Func();
            option.Activate_Func();
            window.Host.Run(engine, 2);
            // Clicks through the button itself, so the wiring made in TabBar is tested along with
            // the manager. The 30 frames after it give the tab animation time to reach its final
            // scale.
            tabs.GetTabClass(ScreenTab.Second)!.GetTabBtnClass!.baseBtnClass!.OnPointerClickForced_Func();
            window.Host.Run(engine, 30);
            Assert.True(background.targetRtrf!.AnchoredPosition.X > 0f);
            Assert.True(tabs.GetTabClass(ScreenTab.Second)!.GetTabClass!.IsActivate);
            Assert.False(tabs.GetTabClass(ScreenTab.First)!.GetTabClass!.IsActivate);

            foreach (var (code, name) in shownLanguages)
            {
                // The language is changed while the panel is open, and two frames pass before the
                // capture so the picture shows the new name.
                settings.SetLanguage_Func(code, true, false);
                window.Host.Run(engine, 2);
                var shot = window.Host.Backend.CaptureScreen();
                WindowFixture.SaveScreen(shot, "options_" + name);

                string ownName = Velmora.Option.LanguageNativeName.Get_Func(code);
                Assert.Equal(ownName, nameText.Text);
                var font = nameText.Font!;
                var layout = new RichTextLayout(font, 50) { Text = ownName };
                var quads = layout.Quads.ToArray();
                // Glyph 0 is the font's "missing character" glyph. A quad taking its picture from
                // that atlas box would mean the language's font lacks the letter.
                var notdef = font.GetAtlas(50).GetGlyphByIndex(0).AtlasRect;
                Assert.All(quads, q => Assert.NotEqual(notdef, q.Source));
                if (code is 1 or 17)
                {
                    // Right to left: the first letter is drawn rightmost.
                    var byIndex = quads.OrderBy(q => q.Index).ToArray();
                    // Quads are sorted by their place in the text, so the first belongs to the
                    // first letter, and it must have the largest X.
                    Assert.Equal(quads.Max(q => q.Destination.X), byIndex[0].Destination.X);
                }
                int ink = ScreenPixels.InBox(shot, nameText.RectTransform!, IsWhite);
                Assert.True(ink > 60, $"{name}: the name shows {ink} white pixels");

                Assert.True(ScreenPixels.InBox(shot, digits.RectTransform!, IsGold) > 400, $"{name}: the digits show too little gold");
                // Four pixels in from the edges, far from the panel and the tabs, so the tiled
                // background should be what shows there.
                var corner = shot.GetPixel(4, shot.Height - 5);
                Assert.True(IsGrass(corner), $"{name}: the background corner shows {corner}");
                var selected = (RectTransform)tabs.GetTabClass(ScreenTab.Second)!.GetTabBtnClass!.Transform;
                var unselected = (RectTransform)tabs.GetTabClass(ScreenTab.Third)!.GetTabBtnClass!.Transform;
                // The third tab is the comparison: it was neither the default nor clicked, so its
                // scale must still be 1.
                Assert.Equal(1.08f, selected.LocalScale.X, 3);
                Assert.Equal(1f, unselected.LocalScale.X, 3);
                Assert.True(ScreenPixels.InBox(shot, selected, c => c.A > 0.5f && !IsGrass(c)) > 200, $"{name}: the selected tab is not drawn");
            }

            // Arabic is joined: most of its glyphs are contextual forms.
            settings.SetLanguage_Func(1, true, false);
            var arabic = nameText.Font!;
            var arabicQuads = new RichTextLayout(arabic, 50) { Text = nameText.Text }.Quads.ToArray();
            var atlas = arabic.GetAtlas(50);
            // A quad whose atlas box differs from that of the letter's plain glyph was replaced by
            // shaping. Half the length is rounded down, so a name of seven characters needs at
            // least three such quads.
            Assert.True(arabicQuads.Count(q => q.Source != atlas.GetGlyph(q.CodePoint).AtlasRect) >= nameText.Text.Length / 2);
        }
        finally
        {
            // Runs after the engine's disposal, so the language set last and the other statics do
            // not reach the next test.
            GameStatics.Forget();
            Resources.Current = previous;
        }
    }
}
