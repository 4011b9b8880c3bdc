using System.Numerics;

namespace Platform;

/// <summary>
/// A canvas of many UI elements, for measuring the UI's frame cost: the benchmark times it and a test checks
/// that an idle frame lays nothing out and allocates nothing. Panels (sliced images) hold a title, a close
/// button and a masked list of rows laid out by a vertical group; each row is an image with a label and a
/// radially filled icon. The pointer rests over the first panel, so the event system hit-tests every frame.
/// </summary>
public static class CanvasLoadScene
{
    const int RowsPerPanel = 10;

    public sealed record Scene(Canvas Canvas, IReadOnlyList<UIText> Texts, IReadOnlyList<RectTransform> Elements);

    /// <summary>Builds exactly <paramref name="elements"/> UI elements (at least 4) under one canvas.</summary>
    public static Scene Build(Engine engine, Font font, int elements)
    {
        if (elements < 4) throw new ArgumentOutOfRangeException(nameof(elements), elements, "a panel takes four elements");
        new SceneObject("Camera", engine: engine) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        new SceneObject("Events", engine: engine).AddComponent<EventSystem>();
        var canvasObject = new SceneObject("Canvas", new RectTransform(), engine: engine);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>().MatchByAspect = true;
        canvasObject.AddComponent<CanvasRaycaster>();
        var root = canvas.RectTransform!;

        var frame = Frame();
        var icon = Sprite.FromTexture(Texture.Solid(16, 16, Color.White, "icon"), 100);
        var texts = new List<UIText>();
        var all = new List<RectTransform>();
        RectTransform? rows = null;
        int panelRows = RowsPerPanel, panels = 0;

        while (all.Count < elements)
        {
            int left = elements - all.Count;
            if (rows == null || panelRows == RowsPerPanel || left < 3)
            {
                if (left < 4) { Add("Spare", root, all).SceneObject.AddComponent<Image>(); continue; }
                rows = Panel(root, panels++, frame, font, texts, all);
                panelRows = 0;
                continue;
            }
            var row = Add($"Row {panelRows}", rows, all);
            row.SceneObject.AddComponent<Image>().Color = new Color(0.9f, 0.9f, 0.95f);
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 60;
            var label = Add("Label", row, all);
            label.StretchToParent();
            texts.Add(Text(label, font, $"Row {panelRows} of panel {panels}", 28));
            var badge = Add("Icon", row, all);
            badge.AnchorMin = badge.AnchorMax = new Vector2(1, 0.5f);
            badge.AnchoredPosition = new Vector2(-40, 0);
            badge.SizeDelta = new Vector2(48, 48);
            var image = badge.SceneObject.AddComponent<Image>();
            image.Sprite = icon;
            image.Type = ImageType.Filled;
            image.FillAmount = (panelRows + 1) / (float)RowsPerPanel;
            panelRows++;
        }

        // The pointer rests over the first panel's list.
        engine.Input.SetPointer(new Vector2(engine.Screen.Width * 0.25f, engine.Screen.Height * 0.2f), false);
        return new Scene(canvas, texts, all);
    }

    /// <summary>A panel, its title and close button, and the masked list its rows go in (four elements).</summary>
    static RectTransform Panel(RectTransform root, int index, Sprite frame, Font font, List<UIText> texts, List<RectTransform> all)
    {
        var panel = Add($"Panel {index}", root, all);
        panel.AnchoredPosition = new Vector2(index % 2 * 520 - 260, 800 - index / 2 % 4 * 520);
        panel.SizeDelta = new Vector2(500, 500);
        var back = panel.SceneObject.AddComponent<Image>();
        back.Sprite = frame;
        back.Type = ImageType.Sliced;

        var title = Add("Title", panel, all);
        title.AnchorMin = new Vector2(0, 1);
        title.AnchorMax = Vector2.One;
        title.Pivot = new Vector2(0.5f, 1);
        title.SizeDelta = new Vector2(-120, 60);
        texts.Add(Text(title, font, $"패널 {index}", 36));

        var close = Add("Close", panel, all);
        close.AnchorMin = close.AnchorMax = Vector2.One;
        close.AnchoredPosition = new Vector2(-40, -40);
        close.SizeDelta = new Vector2(60, 60);
        close.SceneObject.AddComponent<Image>().Color = new Color(0.8f, 0.3f, 0.3f);
        close.SceneObject.AddComponent<Button>();

        var list = Add("List", panel, all);
        list.StretchToParent();
        list.OffsetMax = new Vector2(-10, -70);
        list.OffsetMin = new Vector2(10, 10);
        list.SceneObject.AddComponent<RectMask>();
        var group = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 4;
        group.ChildForceExpandWidth = true;
        return list;
    }

    static RectTransform Add(string name, RectTransform parent, List<RectTransform> all)
    {
        var rt = new RectTransform();
        new SceneObject(name, rt, parent);
        all.Add(rt);
        return rt;
    }

    static UIText Text(RectTransform rt, Font font, string text, int size)
    {
        var t = rt.SceneObject.AddComponent<UIText>();
        t.Font = font;
        t.FontSize = size;
        t.Text = text;
        t.Color = Color.Black;
        t.Alignment = BoxAlignment.Left;
        return t;
    }

    /// <summary>A 24-pixel frame with an 8-pixel border: dark edge, light centre.</summary>
    static Sprite Frame()
    {
        var texture = Texture.Solid(24, 24, new Color(0.3f, 0.35f, 0.5f), "frame");
        for (int y = 8; y < 16; y++)
            for (int x = 8; x < 16; x++)
                texture.SetPixel(x, y, new Color(0.95f, 0.95f, 1f));
        return new Sprite("frame", texture, new RectF(0, 0, 24, 24), new Vector2(0.5f, 0.5f), new Vector4(8), 100);
    }
}
