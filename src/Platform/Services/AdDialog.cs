using System.Numerics;

namespace Platform;

/// <summary>
/// The simulated ad network's modal dialog, on its own canvas drawn above every other (and so taking every
/// touch): the ad's kind, a countdown in unscaled seconds and a close button usable at any time. It is made
/// once, survives scene loads and is hidden between shows. The texts of each second are made when a show
/// opens, so a frame of the countdown allocates nothing.
/// </summary>
public sealed class AdDialog : Component
{
    /// <summary>Above any canvas of the game.</summary>
    public const int CanvasSortingOrder = short.MaxValue;
    public const string FontPath = "Fonts/NanumGothic";

    public static readonly Color DimColor = new(0f, 0f, 0f, 0.8f);
    public static readonly Color PanelColor = Color.FromBytes(46, 58, 89);
    public static readonly Color CloseButtonColor = Color.FromBytes(220, 80, 70);

    UIText kindText = null!, countdownText = null!;
    Button closeButton = null!;
    object? owner;
    AdFormat format;
    Action? onCountdownEnded, onClosed;
    double endsAt;
    int shownSecond;
    bool isCounting;
    string[] secondTexts = [];
    string endText = "";

    /// <summary>Whether an ad is on the screen.</summary>
    public bool IsOpen => owner != null;

    /// <summary>Unscaled seconds until the countdown ends; 0 once it has.</summary>
    public float RemainingSeconds => isCounting ? (float)Math.Max(0, endsAt - Engine.Time.UnscaledTime) : 0f;

    public AdFormat Format => format;
    public Canvas Canvas => GetComponent<Canvas>()!;
    public Button CloseButton => closeButton;
    public UIText KindText => kindText;
    public UIText CountdownText => countdownText;

    /// <summary>Makes the hidden dialog: a dim over the screen, the panel with its texts and the close button.</summary>
    public static AdDialog Create(Engine engine)
    {
        var root = new SceneObject("AdDialog", new RectTransform(), engine: engine);
        root.DontDestroyOnLoad();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = CanvasSortingOrder;
        root.AddComponent<CanvasScaler>().MatchByAspect = true;
        root.AddComponent<CanvasRaycaster>();
        var font = Resources.Load<Font>(FontPath);

        var dim = Rect("Dim", root.Transform, Vector2.Zero, Vector2.Zero);
        dim.StretchToParent();
        dim.SceneObject.AddComponent<Image>().Color = DimColor;
        var panel = Rect("Panel", root.Transform, Vector2.Zero, new Vector2(900, 1000));
        panel.SceneObject.AddComponent<Image>().Color = PanelColor;
        var kind = Text(Rect("Kind", panel, new Vector2(0, 330), new Vector2(820, 140)), font, 72);
        var countdown = Text(Rect("Countdown", panel, new Vector2(0, 60), new Vector2(820, 240)), font, 96);
        var close = Rect("Close", panel, new Vector2(0, -320), new Vector2(460, 150));
        close.SceneObject.AddComponent<Image>().Color = CloseButtonColor;
        var button = close.SceneObject.AddComponent<Button>();
        Text(Rect("Label", close, Vector2.Zero, new Vector2(440, 140)), font, 64).Text = "Close";

        var dialog = root.AddComponent<AdDialog>();
        dialog.kindText = kind;
        dialog.countdownText = countdown;
        dialog.closeButton = button;
        button.OnClick.Add(dialog.Close);
        root.SetActive(false);
        return dialog;
    }

    /// <summary>Shows an ad for <paramref name="seconds"/>; the owner hears of the countdown's end and of the close.</summary>
    public void Open(object owner, AdFormat format, float seconds, Action onCountdownEnded, Action onClosed)
    {
        if (IsOpen) throw new InvalidOperationException("the ad dialog shows an ad already");
        this.owner = owner;
        this.format = format;
        this.onCountdownEnded = onCountdownEnded;
        this.onClosed = onClosed;
        bool isRewarded = format == AdFormat.Rewarded;
        kindText.Text = isRewarded ? "Rewarded ad" : "Interstitial ad";
        int whole = (int)MathF.Ceiling(Math.Max(0f, seconds));
        secondTexts = new string[whole + 1];
        for (int s = 0; s <= whole; s++) secondTexts[s] = isRewarded ? $"Reward in {s} s" : $"{s} s";
        endText = isRewarded ? "Reward earned" : "Ad over";
        endsAt = Engine.Time.UnscaledTime + seconds;
        isCounting = true;
        shownSecond = -1;
        SceneObject.SetActive(true);
        ShowCountdown();
    }

    /// <summary>Takes the owner's ad off the screen without telling it (the ad was let go).</summary>
    public void Abandon(object owner)
    {
        if (this.owner != owner) return;
        Hide();
    }

    protected override void Update()
    {
        if (isCounting) ShowCountdown();
    }

    void ShowCountdown()
    {
        double remaining = endsAt - Engine.Time.UnscaledTime;
        if (remaining <= 0)
        {
            isCounting = false;
            countdownText.Text = endText;
            onCountdownEnded?.Invoke();
            return;
        }
        int second = Math.Min(secondTexts.Length - 1, (int)Math.Ceiling(remaining));
        if (second == shownSecond) return;
        shownSecond = second;
        countdownText.Text = secondTexts[second];
    }

    void Close()
    {
        if (!IsOpen) return;
        var closed = onClosed;
        Hide();
        closed?.Invoke();
    }

    void Hide()
    {
        owner = null;
        onCountdownEnded = onClosed = null;
        isCounting = false;
        SceneObject.SetActive(false);
    }

    static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rtrf = new RectTransform();
        new SceneObject(name, rtrf, parent);
        rtrf.AnchorMin = rtrf.AnchorMax = new Vector2(0.5f, 0.5f);
        rtrf.AnchoredPosition = position;
        rtrf.SizeDelta = size;
        return rtrf;
    }

    static UIText Text(RectTransform rtrf, Font? font, int size)
    {
        var text = rtrf.SceneObject.AddComponent<UIText>();
        text.Font = font;
        text.FontSize = size;
        text.Color = Color.White;
        text.Alignment = BoxAlignment.Center;
        text.RaycastTarget = false;
        return text;
    }
}
