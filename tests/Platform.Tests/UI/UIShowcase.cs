/*
 * Builds one scene that uses many UI features at once and keeps references to its parts for the
 * tests that drive it. Build loads the art and creates the camera, event system and canvas, then
 * the window, slider, list and water, and hooks up the button's click last. Small static helpers
 * create rects, images and texts the same way throughout. Three components give the scene its
 * behaviour: ShowcasePanel opens and closes the window, HoldRepeat counts while the button is
 * held, and TileScroller moves the water.
 */
using System.Numerics;

namespace Platform.Tests.UI;

/// <summary>
/// The UI test scene, built from the art kit on a 1080 x 2280 design canvas: a 9-slice window that opens and
/// closes with the panel clip, holding a header, rich text (colours, sizes, bold, an inline gold icon), a
/// Korean line, a half-full sliced-and-filled gauge, a button that punches when clicked and counts while held,
/// a hero skeleton and a slider; below it a masked scroll list of 50 rows and a strip of tiled water scrolling.
/// The same scene is driven headless for its behaviours and rendered in the window for its picture.
/// </summary>
sealed class UIShowcase
{
    public const int RowCount = 50;
    /// <summary>
    /// The sprite tag is resolved by name through the SpriteLookup that Build gives to the Rich
    /// text.
    /// </summary>
    public const string RichText =
        "<size=60><b>Velmora</b></size>  <color=#FF6A6AFF>red</color>, <color=#6AC8FFFF>blue</color>, <size=30>small</size> <sprite name=Icon_Gold> 1,250";
    public const string KoreanText = "<color=#FFE27AFF>안녕하세요</color>, 벨모라!";

    public static readonly Color Background = Color.FromBytes(24, 28, 40);

    public required Canvas Canvas { get; init; }
    public required RectTransform Panel { get; init; }
    public required ShowcasePanel PanelControl { get; init; }
    public required Image PanelImage { get; init; }
    public required CanvasGroup PanelGroup { get; init; }
    public required UIText Rich { get; init; }
    public required UIText Korean { get; init; }
    public required RectTransform Gauge { get; init; }
    public required Image GaugeFill { get; init; }
    public required Button Button { get; init; }
    public required HoldRepeat Hold { get; init; }
    public required UIText Counter { get; init; }
    public required SkeletonGraphic Hero { get; init; }
    public required Slider Slider { get; init; }
    public required RectTransform SliderHandle { get; init; }
    public required ScrollRect List { get; init; }
    public required RectTransform ListContent { get; init; }
    public required IReadOnlyList<RectTransform> Rows { get; init; }
    public required Image Water { get; init; }

    /// <summary>How many times the button's click punched it.</summary>
    public int Punches { get; private set; }

    /// <summary>Builds the scene in the running engine, with its camera, event system and a canvas scaled to the screen.</summary>
    public static UIShowcase Build()
    {
        // Ties the event name "Opened" to ShowcasePanel before a panel exists or plays its clip.
        ShowcasePanel.Register();
        var store = new ResourceStore(RepoPaths.Content);
        // A missing sprite stops the build with its sheet and name in the message, so a scene with
        // blank images is never returned.
        Sprite Art(string sheet, string name) => store.LoadSprite("Sprites/" + sheet, name) ?? throw new InvalidOperationException($"no sprite {sheet}/{name}");
        var font = FontSet.LoadShipped(store)!.Primary;

        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().BackgroundColor = Background;
        new SceneObject("Events").AddComponent<EventSystem>();
        var canvasObject = new SceneObject("Canvas", new RectTransform());
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>().MatchByAspect = true;
        canvasObject.AddComponent<CanvasRaycaster>();
        var root = canvas.RectTransform!;

        // The window, opened and closed by the panel clip: it scales the window, fades its canvas group (the
        // window and all in it) and slides the "Title" layer into place.
        var panel = Rect("Panel", root, new Vector2(0, 420), new Vector2(1000, 1300));
        var panelImage = Sliced(panel, Art("UI/Panels", "Panel_Window"));
        var panelGroup = panel.SceneObject.AddComponent<CanvasGroup>();
        // ShowcasePanel looks up this Animation on its own object and takes it for granted, so the
        // two belong together on the panel.
        var animation = panel.SceneObject.AddComponent<Animation>();
        animation.AddClip(store.Load<AnimationClip>("Clips/PanelOpen")!);
        var panelControl = panel.SceneObject.AddComponent<ShowcasePanel>();
        // The header sits inside a layer as large as the window, so moving the layer shifts the
        // header without touching the header's own offset of 585 above the centre.
        var title = new RectTransform();
        new SceneObject("Title", title, panel);
        title.StretchToParent();
        var header = Rect("Header", title, new Vector2(0, 585), new Vector2(640, 120));
        Sliced(header, Art("UI/Panels", "Panel_Header"));
        Text(Rect("Caption", header, Vector2.Zero, new Vector2(600, 100)), font, "상점 · SHOP", 56, BoxAlignment.Center);

        var rich = Text(Rect("Rich", panel, new Vector2(0, 410), new Vector2(900, 200)), font, RichText, 44, BoxAlignment.Center);
        rich.Sprites = new SpriteLookup(store.LoadSprites("Sprites/UI/Icons")!);
        var korean = Text(Rect("Korean", panel, new Vector2(0, 250), new Vector2(900, 110)), font, KoreanText, 72, BoxAlignment.Center);

        var gauge = Rect("Gauge", panel, new Vector2(0, 110), new Vector2(820, 76));
        Sliced(gauge, Art("UI/Gauges", "Gauge_Frame"));
        // The fill is kept inside the frame's border: 820 - 2 x 14 = 792 wide and 76 - 2 x 13 = 50
        // high.
        var fillArea = Stretched("Fill", gauge, inset: new Vector2(14, 13));
        var gaugeFill = Sliced(fillArea, Art("UI/Gauges", "Gauge_Fill_Green"));
        // Sliced has set the plain sliced type, so the filled one has to be assigned after it for
        // the fill amount to count.
        gaugeFill.Type = ImageType.SlicedFilled;
        gaugeFill.FillMethod = FillMethod.Horizontal;
        gaugeFill.FillAmount = 0.5f;

        var buttonRect = Rect("Button", panel, new Vector2(-250, -100), new Vector2(360, 140));
        Sliced(buttonRect, Art("UI/Buttons", "Button_Positive"));
        var button = buttonRect.SceneObject.AddComponent<Button>();
        // Button and HoldRepeat share one object, so both get the same presses: one answers
        // clicks, the other holding.
        var hold = buttonRect.SceneObject.AddComponent<HoldRepeat>();
        Text(Rect("Label", buttonRect, new Vector2(0, 6), new Vector2(340, 100)), font, "<b>+1</b> 누르기", 48, BoxAlignment.Center);
        var counter = Text(Rect("Counter", panel, new Vector2(40, -100), new Vector2(200, 110)), font, "0", 80, BoxAlignment.Center);
        hold.Counter = counter;

        var heroRect = Rect("Hero", panel, new Vector2(330, -260), new Vector2(110, 170));
        // With the pivot at the bottom middle, doubling the scale grows the hero upwards and to
        // both sides from its feet: 110 x 170 becomes 220 x 340.
        heroRect.Pivot = new Vector2(0.5f, 0);
        heroRect.LocalScale = new Vector3(2, 2, 1);
        var hero = heroRect.SceneObject.AddComponent<SkeletonGraphic>();
        hero.RaycastTarget = false;
        // The skeleton is assigned before the animation is started, as State is nullable and the
        // idle loop needs a skeleton to play on.
        hero.Data = SkeletonData.Load(store, "Skeletons/Humanoid");
        hero.State!.SetAnimation(0, "Idle", loop: true);

        var (slider, handle) = AddSlider(panel, Art);

        var (list, content, rows) = AddList(root, font, Art);

        var strip = new RectTransform();
        new SceneObject("Water", strip, root);
        // The anchors stretch the strip along the canvas's bottom edge, so a width delta of 0
        // means the full width, and the bottom pivot lets the 250 units rise from that edge.
        strip.AnchorMin = Vector2.Zero;
        strip.AnchorMax = new Vector2(1, 0);
        strip.Pivot = new Vector2(0.5f, 0);
        strip.SizeDelta = new Vector2(0, 250);
        var water = strip.SceneObject.AddComponent<Image>();
        water.Sprite = Art("World/Tiles", "Water");
        water.Type = ImageType.Tiled;
        water.RaycastTarget = false;
        strip.SceneObject.AddComponent<TileScroller>().Speed = new Vector2(-90, 30);

        var showcase = new UIShowcase
        {
            Canvas = canvas, Panel = panel, PanelControl = panelControl, PanelImage = panelImage, PanelGroup = panelGroup, Rich = rich, Korean = korean,
            Gauge = gauge, GaugeFill = gaugeFill, Button = button, Hold = hold, Counter = counter, Hero = hero,
            Slider = slider, SliderHandle = handle, List = list, ListContent = content, Rows = rows, Water = water,
        };
        // Punch is an instance method that uses Button, so it can be hooked up only once the
        // object is filled in.
        button.OnClick.Add(showcase.Punch);
        return showcase;
    }

    /// <summary>A punch that starts while one runs completes that one first, so quick clicks always end on the base scale.</summary>
    void Punch()
    {
        var rt = Button.Transform;
        Tween.Kill(rt, complete: true);
        // The punch runs for 0.3 seconds, so a faster second click meets it still under way. As
        // the old one has been completed by then, this one starts from the resting scale and not
        // from the middle of a swing. The 0 leaves the depth scale alone.
        Tween.PunchScale(rt, new Vector3(0.15f, 0.15f, 0), 0.3f, vibrato: 6, elasticity: 0.6f);
        Punches++;
    }

    /// <summary>
    /// The slider moves its fill and handle by their anchors, so the margins belong to the parent
    /// areas and not to the parts themselves. The handle's area is 760 - 40 = 720 wide, and the
    /// starting value 0.3 puts the handle at -360 + 216 = -144 from the track's centre.
    /// </summary>
    static (Slider, RectTransform) AddSlider(RectTransform panel, Func<string, string, Sprite> art)
    {
        var track = Rect("Slider", panel, new Vector2(0, -470), new Vector2(760, 40));
        Sliced(track, art("UI/Gauges", "Gauge_Small_Frame"));
        var fillArea = Stretched("Fill Area", track, inset: new Vector2(8, 7));
        var fill = Stretched("Fill", fillArea, inset: Vector2.Zero);
        Sliced(fill, art("UI/Gauges", "Gauge_Small_Fill"));
        var handleArea = Stretched("Handle Area", track, inset: new Vector2(20, 0));
        var handle = Rect("Handle", handleArea, Vector2.Zero, new Vector2(84, 84));
        handle.SceneObject.AddComponent<Image>().Sprite = art("UI/Icons", "Icon_Star");
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.Value = 0.3f;
        return (slider, handle);
    }

    static (ScrollRect, RectTransform, List<RectTransform>) AddList(RectTransform root, Font font, Func<string, string, Sprite> art)
    {
        var frame = Rect("List", root, new Vector2(0, -560), new Vector2(1000, 560));
        Sliced(frame, art("UI/Panels", "Panel_Dark"));
        // Rows scroll inside the frame's border, not over it.
        var view = Stretched("Viewport", frame, inset: new Vector2(12, 12));
        view.SceneObject.AddComponent<RectMask>();
        var content = new RectTransform();
        new SceneObject("Content", content, view);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        // The height starts at 0 because the size fitter takes it from the column below: 50 rows
        // of 96 and 49 gaps of 12 make 5388, with the padding on top.
        content.SizeDelta = Vector2.Zero;
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(24, 24, 20, 20);
        column.Spacing = 12;
        column.ChildForceExpandWidth = true;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // The ScrollRect sits on the frame and not on the masked viewport, so drags that begin on
        // a row climb to it through the row's parents.
        var scroll = frame.SceneObject.AddComponent<ScrollRect>();
        scroll.Viewport = view;
        scroll.Content = content;
        scroll.Horizontal = false;

        var rows = new List<RectTransform>();
        var rowSprite = art("UI/Panels", "Panel_Light");
        for (int i = 0; i < RowCount; i++)
        {
            // Rows are given no position or size here: the column places them, stretches their
            // width and reads the height from the LayoutElement.
            var row = new RectTransform();
            new SceneObject($"Row {i + 1}", row, content);
            Sliced(row, rowSprite).PixelsPerUnitMultiplier = 1.5f;
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 96;
            // Names and labels count from 1 while the returned list counts from 0, so Rows[0] is
            // "Row 1".
            var label = Text(Rect("Label", row, new Vector2(60, 0), new Vector2(700, 80)), font, $"Row {i + 1}  /  {i + 1}번째 줄", 40, BoxAlignment.Left);
            label.Color = Color.FromBytes(60, 44, 30);
            rows.Add(row);
        }
        return (scroll, content, rows);
    }

    /// <summary>
    /// The anchors keep their centred default, so the position is measured from the parent's
    /// middle, with y upwards.
    /// </summary>
    static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rt = new RectTransform();
        new SceneObject(name, rt, parent);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A child filling its parent less an inset on each side.</summary>
    static RectTransform Stretched(string name, RectTransform parent, Vector2 inset)
    {
        var rt = new RectTransform();
        new SceneObject(name, rt, parent);
        rt.StretchToParent();
        // The size delta covers both sides together, hence the factor 2: an inset of (14, 13)
        // becomes (-28, -26), shared equally about the centred pivot.
        rt.SizeDelta = -2 * inset;
        return rt;
    }

    /// <summary>
    /// Returns the image so that a caller can go on to change it, as the gauge does with its type
    /// and the rows with their pixel multiplier.
    /// </summary>
    static Image Sliced(RectTransform rt, Sprite sprite)
    {
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        return image;
    }

    static UIText Text(RectTransform rt, Font font, string text, int size, BoxAlignment alignment)
    {
        var t = rt.SceneObject.AddComponent<UIText>();
        t.Font = font;
        t.FontSize = size;
        t.Alignment = alignment;
        t.Wrap = false;
        t.Text = text;
        // Text does not take the pointer, so a press on a label lands on the button or row image
        // behind it.
        t.RaycastTarget = false;
        return t;
    }

    /// <summary>A screen point at fractions of a rect (0, 0 its lower left).</summary>
    public static Vector2 ScreenOf(RectTransform rt, float fx = 0.5f, float fy = 0.5f)
    {
        // The rect is measured from the pivot, so starting at its X and Y gives the right point
        // for an off-centre pivot too. The hero's rect is (-55, 0, 110, 170), and its middle comes
        // out as (0, 85).
        var r = rt.Rect;
        return rt.LocalToScreen(new Vector2(r.X + r.Width * fx, r.Y + r.Height * fy));
    }
}

/// <summary>The window's side of its clip: opens forwards, closes backwards and hides when closed; counts the clip's "Opened" event.</summary>
sealed class ShowcasePanel : Component
{
    /// <summary>
    /// Set by Close and cleared by Open; it stays true after the window has been hidden.
    /// </summary>
    bool closing;

    public int Opened { get; private set; }
    /// <summary>
    /// Turns true as soon as opening starts and false as soon as closing starts, although the
    /// window can still be seen shrinking.
    /// </summary>
    public bool IsOpen => SceneObject.ActiveSelf && !closing;

    /// <summary>
    /// The handler gets the panel whose clip raised the event, so panels keep separate counts.
    /// </summary>
    public static void Register() => AnimationEvents.Register<ShowcasePanel>("Opened", static (panel, _) => panel.Opened++);

    public void Open()
    {
        // Cleared before the object is activated, so that LateUpdate cannot hide a window that is
        // being opened again. Activation comes before Play so that the clip runs on an active
        // object.
        closing = false;
        SceneObject.SetActive(true);
        GetComponent<Animation>()!.Play("PanelOpen");
    }

    /// <summary>
    /// Plays the opening clip backwards and returns at once; the object stays active until
    /// LateUpdate sees that the clip has ended.
    /// </summary>
    public void Close()
    {
        closing = true;
        GetComponent<Animation>()!.Play("PanelOpen", speed: -1);
    }

    protected override void LateUpdate()
    {
        // The flag is tested first because an opening clip that has finished also reports that it
        // is not playing, and an open window must not be hidden then.
        if (closing && !GetComponent<Animation>()!.IsPlaying()) SceneObject.SetActive(false);
    }
}

/// <summary>Hold-to-repeat: held down, the button counts one up after <see cref="Delay"/> and then every <see cref="Interval"/>.</summary>
sealed class HoldRepeat : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    bool held;
    /// <summary>
    /// Both are in seconds since the press: the time held so far, and the time at which the next
    /// count is due.
    /// </summary>
    double heldFor, next;

    public float Delay { get; set; } = 0.4f;
    public float Interval { get; set; } = 0.1f;
    public UIText? Counter { get; set; }
    public int Count { get; private set; }

    public void OnPointerDown(PointerEventData e)
    {
        // A new press starts from zero, so with the default delay a tap shorter than 0.4 seconds
        // counts nothing.
        held = true;
        heldFor = 0;
        next = Delay;
    }

    public void OnPointerUp(PointerEventData e) => held = false;
    /// <summary>
    /// Sliding off the button ends the hold, and coming back with the pointer still down does not
    /// resume it, since OnPointerDown alone sets the flag.
    /// </summary>
    public void OnPointerExit(PointerEventData e) => held = false;

    protected override void Update()
    {
        if (!held) return;
        // Unscaled time keeps the count going at the same pace when game time is slowed or
        // stopped.
        heldFor += Engine.Time.UnscaledDeltaTime;
        // A long frame catches up on the counts it covers: with the defaults, a first frame of
        // 0.65 seconds counts at 0.4, 0.5 and 0.6 and leaves the next at 0.7. Interval has to be
        // above zero, as it is what carries next past heldFor and ends the loop.
        while (heldFor >= next)
        {
            next += Interval;
            Count++;
            // The count has already gone up, so it is kept even when there is no text to show it.
            if (Counter == null) continue;
            // Completing the running roll leaves the text on its full number before the next
            // begins. A roll takes 0.8 of the interval, 0.08 seconds by default, so it normally
            // ends before the next count is due.
            Tween.Kill(Counter, complete: true);
            Tween.Count(Counter, Count - 1, Count, Interval * 0.8f);
        }
    }
}

/// <summary>Scrolls a tiled image's pattern at a steady speed, in canvas units per second.</summary>
sealed class TileScroller : Component
{
    public Vector2 Speed { get; set; }

    protected override void Update()
    {
        // Needs an Image on the same object, and the offset shows only on one drawn as tiles.
        var image = GetComponent<Image>()!;
        // Multiplying by the frame time makes the speed independent of the frame rate: at 60
        // frames a second the showcase's (-90, 30) moves the pattern by (-1.5, 0.5) a frame. This
        // is the scaled time, unlike the one HoldRepeat uses.
        image.TileOffset += Speed * Engine.Time.DeltaTime;
    }
}
