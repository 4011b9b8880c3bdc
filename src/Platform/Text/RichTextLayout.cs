using System.Numerics;
using System.Runtime.InteropServices;

namespace Platform;

/// <summary>
/// Lays out a text (rich-text tags read by default) in a box, into quads of glyphs and inline sprites. Characters
/// come from a <see cref="FontSet"/>, the first of its fonts that has them; Arabic, Hebrew, Thai and Devanagari
/// runs are shaped, and right-to-left words run right to left inside the line. Lines end at "\n" and, when
/// wrapping in a box width, wrap at spaces, between Hangul syllables and around sprites; a word wider than the
/// line breaks between characters (a shaped word stays whole). Trailing spaces hang past the line end. A box side
/// of 0 is unbounded.
/// <para>
/// The layout is kept: reading <see cref="Quads"/>, <see cref="Lines"/> or <see cref="Size"/> lays out again only
/// after a setting changed, and a change of colour or gradient alone re-places glyphs without measuring again.
/// With <see cref="AutoSize"/> the pixel size is the largest from <see cref="MinPixelSize"/> to
/// <see cref="MaxPixelSize"/> whose layout fits the box, and size tags scale with it. Laying out a text whose
/// glyphs are already in the atlases allocates nothing. Not thread-safe.
/// </para>
/// </summary>
public sealed class RichTextLayout
{
    const float Tolerance = 0.01f;
    const int Ellipsis = 0x2026;

    enum ItemKind : byte { Glyph, Space, Sprite, Shaped, LineEnd }

    /// <summary>What the line breaker places: one glyph, a space, a sprite, a shaped run or a line end.</summary>
    struct Item
    {
        public ItemKind Kind;
        /// <summary>The first element and one past the last.</summary>
        public int Element, ElementEnd;
        public Font? Font;
        public bool FauxBold, RightToLeft;
        /// <summary>A line may wrap just before this item.</summary>
        public bool BreakBefore;
        public int Glyph;
        public int AdvanceUnits;
        /// <summary>Kerning against the item before, applied when both are on one line.</summary>
        public int KernUnits;
        public int ShapedStart, ShapedCount;
    }

    struct LineInfo
    {
        public int StartItem, EndItem, FirstQuad, StartChar, EndChar;
        public float Width, Top, Height, Ascent;
        public bool Ellipsis;
    }

    enum Change { None, Colors, Geometry, Items }

    readonly RichTextParser parser = new();
    readonly List<TextElement> elements = new();
    readonly List<Item> items = new();
    readonly List<ShapedGlyph> shaped = new();
    readonly List<GlyphQuad> quads = new();
    /// <summary>The item each quad belongs to; -1 for an ellipsis.</summary>
    readonly List<int> quadItems = new();
    readonly List<LineInfo> lineInfos = new();
    readonly List<TextLine> lines = new();
    float[] itemX = [], itemAdvance = [], itemShift = [];
    TextShaper? shaper;
    Change change = Change.Items;
    Vector2 size;
    int laidOutPixelSize;
    bool truncated;

    string text = "";
    FontSet? fonts;
    int pixelSize = 32;
    Vector2 boxSize;
    bool wrap = true, richText = true, autoSize;
    TextAlignment alignment;
    TextVerticalAlignment verticalAlignment;
    float lineSpacing = 1f;
    TextOverflow overflow;
    int minPixelSize = 8, maxPixelSize = 72;
    SpriteLookup? sprites;
    Color color = Color.White;
    CornerColors? gradient;

    public RichTextLayout() { }

    public RichTextLayout(FontSet? fonts, int pixelSize)
    {
        this.fonts = fonts;
        PixelSize = pixelSize;
    }

    public RichTextLayout(Font font, int pixelSize) : this(new FontSet(font), pixelSize) { }

    public string Text { get => text; set => Set(ref text, value ?? "", Change.Items); }
    /// <summary>The fonts to draw with; without any, nothing is laid out.</summary>
    public FontSet? Fonts { get => fonts; set => SetReference(ref fonts, value, Change.Items); }
    public int PixelSize { get => pixelSize; set => Set(ref pixelSize, CheckSize(value), Change.Geometry); }
    /// <summary>The box in pixels: lines wrap at and align in its width, the block aligns in its height; 0 is unbounded.</summary>
    public Vector2 BoxSize { get => boxSize; set => Set(ref boxSize, Vector2.Max(value, Vector2.Zero), Change.Geometry); }
    public bool Wrap { get => wrap; set => Set(ref wrap, value, Change.Geometry); }
    /// <summary>Reads tags; off, the text is shown exactly as written.</summary>
    public bool RichText { get => richText; set => Set(ref richText, value, Change.Items); }
    /// <summary>Lines align inside the box width when it is set, otherwise inside the widest line.</summary>
    public TextAlignment Alignment { get => alignment; set => Set(ref alignment, value, Change.Geometry); }
    public TextVerticalAlignment VerticalAlignment { get => verticalAlignment; set => Set(ref verticalAlignment, value, Change.Geometry); }
    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value, Change.Geometry); }
    public TextOverflow Overflow { get => overflow; set => Set(ref overflow, value, Change.Geometry); }
    public bool AutoSize { get => autoSize; set => Set(ref autoSize, value, Change.Geometry); }
    public int MinPixelSize { get => minPixelSize; set => Set(ref minPixelSize, CheckSize(value), Change.Geometry); }
    public int MaxPixelSize { get => maxPixelSize; set => Set(ref maxPixelSize, CheckSize(value), Change.Geometry); }
    /// <summary>The sprites <c>&lt;sprite name=...&gt;</c> may show.</summary>
    public SpriteLookup? Sprites { get => sprites; set => SetReference(ref sprites, value, Change.Items); }
    /// <summary>The colour of text outside colour tags.</summary>
    public Color Color { get => color; set => Set(ref color, value, Change.Colors); }
    /// <summary>Corner colours multiplied into every glyph (not sprites); null for none.</summary>
    public CornerColors? Gradient { get => gradient; set => Set(ref gradient, value, Change.Colors); }

    /// <summary>Wave height as a share of the pixel size.</summary>
    public float WaveAmplitude { get; set; } = 0.15f;
    /// <summary>Waves per second.</summary>
    public float WaveFrequency { get; set; } = 1.5f;
    /// <summary>How far each character lags the one before it, in waves.</summary>
    public float WavePhaseStep { get; set; } = 0.12f;

    /// <summary>The quads of the layout, in text order (a right-to-left run in visual order); valid until the next layout.</summary>
    public ReadOnlySpan<GlyphQuad> Quads { get { Update(); return CollectionsMarshal.AsSpan(quads); } }

    public IReadOnlyList<TextLine> Lines { get { Update(); return lines; } }

    /// <summary>The laid-out text: its widest line by the height of its lines.</summary>
    public Vector2 Size { get { Update(); return size; } }

    /// <summary>The pixel size laid out: <see cref="PixelSize"/>, or the one auto size chose.</summary>
    public int LaidOutPixelSize { get { Update(); return laidOutPixelSize; } }

    /// <summary>Whether text was dropped to fit the box (see <see cref="Overflow"/>).</summary>
    public bool Truncated { get { Update(); return truncated; } }

    /// <summary>Counts layouts; a drawer that caches what it made from the quads redoes it when this moves.</summary>
    public int Version { get; private set; }

    /// <summary>Lays out again if a setting changed since the last layout; true when it did.</summary>
    public bool Update()
    {
        if (change == Change.None) return false;
        if (change >= Change.Items) Itemise();
        if (change >= Change.Geometry) laidOutPixelSize = autoSize ? FindAutoSize() : pixelSize;
        size = Place(laidOutPixelSize, emit: true);
        change = Change.None;
        Version++;
        return true;
    }

    /// <summary>
    /// The offset, in pixels (y down), of a waving character at a time, from its <see cref="GlyphQuad.Index"/>:
    /// drawers add it each frame, so waves move without laying out again.
    /// </summary>
    public Vector2 WaveOffset(double time, int glyphIndex)
    {
        double phase = 2 * Math.PI * (WaveFrequency * time - WavePhaseStep * glyphIndex);
        return new Vector2(0, -(float)(WaveAmplitude * laidOutPixelSize * Math.Sin(phase)));
    }

    void Set<T>(ref T field, T value, Change level)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (level > change) change = level;
    }

    void SetReference<T>(ref T? field, T? value, Change level) where T : class
    {
        if (ReferenceEquals(field, value)) return;
        field = value;
        if (level > change) change = level;
    }

    static int CheckSize(int value)
    {
        if (value <= 0 || value > Font.MaxPixelSize)
            throw new ArgumentOutOfRangeException(nameof(value), value, $"a font pixel size is 1..{Font.MaxPixelSize}");
        return value;
    }

    // ---- Reading and shaping: independent of size, so auto size measures many sizes from one pass. ----

    void Itemise()
    {
        items.Clear();
        shaped.Clear();
        if (fonts == null)
        {
            elements.Clear();
            return;
        }
        parser.Parse(text, richText, sprites, elements);
        bool previousHangul = false, previousSprite = false;
        int e = 0;
        while (e < elements.Count)
        {
            var element = elements[e];
            if (element.CodePoint == '\n')
            {
                items.Add(new Item { Kind = ItemKind.LineEnd, Element = e, ElementEnd = e + 1 });
                previousHangul = previousSprite = false;
                e++;
                continue;
            }
            if (element.Sprite != null)
            {
                items.Add(new Item { Kind = ItemKind.Sprite, Element = e, ElementEnd = e + 1, BreakBefore = true });
                previousSprite = true;
                previousHangul = false;
                e++;
                continue;
            }

            if (element.CodePoint is 0x200C or 0x200D)
            {
                e++; // a joiner outside a shaped run joins nothing
                continue;
            }
            var font = Resolve(element, out bool fauxBold);
            if (UnicodeScripts.NeedsShaping(element.CodePoint))
            {
                int end = RunEnd(e, font);
                bool rightToLeft = UnicodeScripts.IsRightToLeft(element.CodePoint);
                int start = shaped.Count;
                shaper ??= new TextShaper();
                int advance = shaper.Shape(font, elements, e, end - e, rightToLeft, shaped);
                items.Add(new Item
                {
                    Kind = ItemKind.Shaped, Element = e, ElementEnd = end, Font = font, FauxBold = fauxBold,
                    RightToLeft = rightToLeft, BreakBefore = previousSprite, AdvanceUnits = advance,
                    ShapedStart = start, ShapedCount = shaped.Count - start,
                });
                previousHangul = previousSprite = false;
                e = end;
                continue;
            }

            int glyph = font.GlyphIndex(element.CodePoint);
            bool hangul = UnicodeScripts.IsHangulSyllable(element.CodePoint);
            int kern = 0;
            if (items.Count > 0 && items[^1] is { Kind: ItemKind.Glyph or ItemKind.Space } before
                && before.Font == font && before.FauxBold == fauxBold && elements[before.Element].Size == element.Size)
                kern = font.KernAdvance(before.Glyph, glyph);
            items.Add(new Item
            {
                Kind = element.CodePoint == ' ' ? ItemKind.Space : ItemKind.Glyph, Element = e, ElementEnd = e + 1,
                Font = font, FauxBold = fauxBold, BreakBefore = (hangul && previousHangul) || previousSprite,
                Glyph = glyph, AdvanceUnits = font.AdvanceUnits(glyph), KernUnits = kern,
            });
            previousHangul = hangul;
            previousSprite = false;
            e++;
        }
        if (itemX.Length < items.Count)
        {
            int length = Math.Max(items.Count, itemX.Length * 2);
            itemX = new float[length];
            itemAdvance = new float[length];
            itemShift = new float[length];
        }
    }

    /// <summary>The font for an element and whether its bold is drawn by doubling (no bold face has the glyph).</summary>
    Font Resolve(in TextElement element, out bool fauxBold)
    {
        var font = fonts!.FontFor(element.CodePoint);
        fauxBold = false;
        if (!element.Bold) return font;
        if (font.Bold is { } bold && bold.HasGlyph(element.CodePoint)) return bold;
        fauxBold = true;
        return font;
    }

    /// <summary>One past the last element of the shaped run starting at <paramref name="first"/>: same script direction, font and style.</summary>
    int RunEnd(int first, Font font)
    {
        var head = elements[first];
        bool rightToLeft = UnicodeScripts.IsRightToLeft(head.CodePoint);
        int end = first + 1;
        for (; end < elements.Count; end++)
        {
            var next = elements[end];
            if (next.Sprite != null || next.Size != head.Size || next.Bold != head.Bold) break;
            if (UnicodeScripts.ContinuesRun(next.CodePoint)) continue;
            if (!UnicodeScripts.NeedsShaping(next.CodePoint) || UnicodeScripts.IsRightToLeft(next.CodePoint) != rightToLeft) break;
            if (Resolve(next, out _) != font) break;
        }
        return end;
    }

    // ---- Placing at one pixel size. ----

    int FindAutoSize()
    {
        int low = Math.Min(minPixelSize, maxPixelSize), high = maxPixelSize;
        if (boxSize.X <= 0 && boxSize.Y <= 0) return high;
        if (Fits(high)) return high;
        int best = low;
        for (int a = low, b = high - 1; a <= b;)
        {
            int middle = (a + b) / 2;
            if (Fits(middle)) { best = middle; a = middle + 1; }
            else b = middle - 1;
        }
        return best;
    }

    bool Fits(int candidate)
    {
        var measured = Place(candidate, emit: false);
        return (boxSize.X <= 0 || measured.X <= boxSize.X + Tolerance) && (boxSize.Y <= 0 || measured.Y <= boxSize.Y + Tolerance);
    }

    /// <summary>A size tag's size at the laid-out size: tags scale with auto size.</summary>
    int SizeAt(in TextElement element, int baseSize) =>
        element.Size == 0 ? baseSize
        : baseSize == pixelSize ? element.Size
        : Math.Clamp((int)MathF.Round(element.Size * (float)baseSize / pixelSize), 1, Font.MaxPixelSize);

    float Advance(in Item item, int itemSize, float scale)
    {
        if (item.Kind != ItemKind.Sprite) return item.AdvanceUnits * scale;
        var rect = elements[item.Element].Sprite!.Rect;
        return itemSize * rect.Width / rect.Height;
    }

    /// <summary>
    /// Breaks and places the items at one size. Measuring (no <paramref name="emit"/>) keeps every line and makes
    /// no quads; emitting also drops what overflow drops and aligns the result. Gives the text's size.
    /// </summary>
    Vector2 Place(int baseSize, bool emit)
    {
        quads.Clear();
        quadItems.Clear();
        lineInfos.Clear();
        lines.Clear();
        truncated = false;
        if (fonts == null || items.Count == 0) return Vector2.Zero;

        var all = CollectionsMarshal.AsSpan(items);
        float boxWidth = boxSize.X;
        bool wrapping = wrap && boxWidth > 0;
        bool clip = emit && overflow != TextOverflow.Overflow;
        bool cutLines = clip && !wrap && boxWidth > 0;

        float top = 0, pen = 0, width = 0, breakWidth = 0;
        int lineStart = 0, lineQuads = 0, lineChar = 0, breakAt = -1, breakQuads = 0;
        bool hasContent = false, cut = false, stopped = false;

        int i = 0;
        while (i < all.Length)
        {
            ref readonly var item = ref all[i];
            if (item.Kind == ItemKind.LineEnd)
            {
                var lineEnd = elements[item.Element];
                if (!EndLine(lineStart, i, lineQuads, lineChar, lineEnd.CharIndex, width, cut, baseSize, clip, ref top)) { stopped = true; break; }
                i++;
                NewLine(lineEnd.CharIndex + lineEnd.CharLength);
                continue;
            }
            if (cut) { i++; continue; }

            var element = elements[item.Element];
            int itemSize = SizeAt(element, baseSize);
            float scale = item.Font?.Scale(itemSize) ?? 0;
            float advance = Advance(item, itemSize, scale);
            float x = pen + (i > lineStart ? item.KernUnits * scale : 0);
            itemX[i] = x;
            itemAdvance[i] = advance;

            if (item.Kind == ItemKind.Space)
            {
                pen = x + advance;
                if (hasContent)
                {
                    breakAt = i + 1;
                    breakQuads = quads.Count;
                    breakWidth = width;
                }
                i++;
                continue;
            }
            if (item.BreakBefore && hasContent)
            {
                breakAt = i;
                breakQuads = quads.Count;
                breakWidth = width;
            }
            if (hasContent && boxWidth > 0 && x + advance > boxWidth + Tolerance)
            {
                if (wrapping)
                {
                    // Wrap at the last opportunity, or here when the line has none: what follows is placed again.
                    int next = breakAt > lineStart ? breakAt : i;
                    if (breakAt > lineStart) RemoveQuads(breakQuads);
                    int nextChar = elements[all[next].Element].CharIndex;
                    if (!EndLine(lineStart, next, lineQuads, lineChar, nextChar, breakAt > lineStart ? breakWidth : width, false, baseSize, clip, ref top))
                    {
                        stopped = true;
                        break;
                    }
                    i = next;
                    NewLine(nextChar);
                    continue;
                }
                if (cutLines)
                {
                    cut = truncated = true;
                    i++;
                    continue;
                }
            }

            if (emit) Emit(i, x, itemSize, scale);
            pen = x + advance;
            width = pen;
            hasContent = true;
            i++;
        }
        if (!stopped) stopped = !EndLine(lineStart, all.Length, lineQuads, lineChar, text.Length, width, cut, baseSize, clip, ref top);
        if (stopped && overflow == TextOverflow.Ellipsis && lineInfos.Count > 0 && !lineInfos[^1].Ellipsis)
            AddEllipsis(lineInfos.Count - 1, baseSize);

        float widest = 0;
        foreach (var line in lineInfos) widest = MathF.Max(widest, line.Width);
        if (emit) Finish(widest, top);
        return new Vector2(widest, top);

        void NewLine(int startChar)
        {
            lineStart = i;
            lineQuads = quads.Count;
            lineChar = startChar;
            pen = width = 0;
            hasContent = cut = false;
            breakAt = -1;
        }
    }

    /// <summary>
    /// Closes a line: its height comes from the largest size on it. When clipping and it falls below the box, it is
    /// dropped (never the first line) and false stops the layout.
    /// </summary>
    bool EndLine(int startItem, int endItem, int firstQuad, int startChar, int endChar, float width, bool cut, int baseSize, bool clip, ref float top)
    {
        int largest = 0;
        for (int k = startItem; k < endItem; k++)
            if (items[k].Kind != ItemKind.LineEnd) largest = Math.Max(largest, SizeAt(elements[items[k].Element], baseSize));
        var metrics = fonts!.Primary.GetMetrics(largest > 0 ? largest : baseSize);
        float height = metrics.LineHeight * lineSpacing;
        if (clip && boxSize.Y > 0 && lineInfos.Count > 0 && top + height > boxSize.Y + Tolerance)
        {
            RemoveQuads(firstQuad);
            truncated = true;
            return false;
        }
        lineInfos.Add(new LineInfo
        {
            StartItem = startItem, EndItem = endItem, FirstQuad = firstQuad, StartChar = startChar, EndChar = endChar,
            Width = width, Top = top, Height = height, Ascent = metrics.Ascent,
        });
        top += height;
        if (cut && overflow == TextOverflow.Ellipsis) AddEllipsis(lineInfos.Count - 1, baseSize);
        return true;
    }

    void RemoveQuads(int from)
    {
        quads.RemoveRange(from, quads.Count - from);
        quadItems.RemoveRange(from, quadItems.Count - from);
    }

    /// <summary>Ends the last line of the layout with "…", dropping what it would cover past the box width.</summary>
    void AddEllipsis(int lineIndex, int baseSize)
    {
        var line = lineInfos[lineIndex];
        // The ellipsis takes the style of the last character shown.
        int styleElement = -1;
        for (int k = line.EndItem - 1; k >= line.StartItem && styleElement < 0; k--)
            if (items[k].Kind is ItemKind.Glyph or ItemKind.Shaped) styleElement = items[k].ElementEnd - 1;
        var style = styleElement >= 0 ? elements[styleElement] : new TextElement();
        style.CodePoint = Ellipsis;
        var font = Resolve(style, out bool fauxBold);
        int codePoint = font.HasGlyph(Ellipsis) ? Ellipsis : '.';
        int count = codePoint == Ellipsis ? 1 : 3;
        int itemSize = SizeAt(style, baseSize);
        var atlas = font.GetAtlas(itemSize);
        var glyph = atlas.GetGlyph(codePoint);
        float total = glyph.Advance * count;

        float limit = boxSize.X > 0 ? boxSize.X - total : float.MaxValue;
        while (quads.Count > line.FirstQuad && QuadEnd(quads.Count - 1) > limit + Tolerance) RemoveQuads(quads.Count - 1);
        float x = 0;
        for (int q = line.FirstQuad; q < quads.Count; q++) x = MathF.Max(x, QuadEnd(q));

        if (!glyph.IsBlank)
            for (int n = 0; n < count; n++)
            {
                var destination = new RectF(MathF.Round(x + n * glyph.Advance) + glyph.OffsetX, glyph.OffsetY, glyph.AtlasRect.Width, glyph.AtlasRect.Height);
                AddQuad(destination, glyph.AtlasRect, atlas.Texture, styleElement, codePoint, -1, fauxBold);
            }
        lineInfos[lineIndex] = line with { Width = x + total, Ellipsis = true };
        truncated = true;
    }

    /// <summary>Where the item of a quad ends, pen-wise.</summary>
    float QuadEnd(int quad) => quadItems[quad] is int item and >= 0 ? itemX[item] + itemAdvance[item] : 0;

    void Emit(int index, float x, int itemSize, float scale)
    {
        var item = items[index];
        if (item.Kind == ItemKind.Sprite)
        {
            var sprite = elements[item.Element].Sprite!;
            // An em-high sprite centred on the line's ink band.
            var metrics = fonts!.Primary.GetMetrics(itemSize);
            float middle = -(metrics.Ascent + metrics.Descent) / 2;
            var destination = new RectF(MathF.Round(x), MathF.Round(middle - itemSize / 2f), MathF.Round(itemAdvance[index]), itemSize);
            AddQuad(destination, sprite.Rect, sprite.Texture, item.Element, TextElement.SpriteCodePoint, index, false);
            return;
        }

        var atlas = item.Font!.GetAtlas(itemSize);
        if (item.Kind == ItemKind.Glyph)
        {
            var glyph = atlas.GetGlyphByIndex(item.Glyph);
            if (glyph.IsBlank) return;
            var destination = new RectF(MathF.Round(x) + glyph.OffsetX, glyph.OffsetY, glyph.AtlasRect.Width, glyph.AtlasRect.Height);
            AddQuad(destination, glyph.AtlasRect, atlas.Texture, item.Element, elements[item.Element].CodePoint, index, item.FauxBold);
            return;
        }

        float pen = x;
        for (int g = item.ShapedStart; g < item.ShapedStart + item.ShapedCount; g++)
        {
            var placed = shaped[g];
            var glyph = atlas.GetGlyphByIndex(placed.GlyphIndex);
            if (!glyph.IsBlank)
            {
                var destination = new RectF(MathF.Round(pen + placed.XOffset * scale) + glyph.OffsetX, MathF.Round(-placed.YOffset * scale) + glyph.OffsetY,
                    glyph.AtlasRect.Width, glyph.AtlasRect.Height);
                AddQuad(destination, glyph.AtlasRect, atlas.Texture, placed.Element, elements[placed.Element].CodePoint, index, item.FauxBold);
            }
            pen += placed.XAdvance * scale;
        }
    }

    /// <summary>Adds a quad (baseline-relative until the line is finished); a doubled one a pixel right for faux bold.</summary>
    void AddQuad(RectF destination, RectF source, Texture texture, int elementIndex, int codePoint, int item, bool fauxBold)
    {
        var element = elementIndex >= 0 ? elements[elementIndex] : new TextElement();
        var tint = element.OwnColor ? element.Color : color;
        if (tint.A <= 0) return; // a transparent span keeps its space and draws nothing
        CornerColors colors;
        if (element.Sprite != null) colors = CornerColors.Solid(Color.White.WithAlpha(tint.A));
        else colors = gradient is { } corners ? corners * tint : CornerColors.Solid(tint);
        int index = Math.Max(elementIndex, 0);
        quads.Add(new GlyphQuad(destination, source, texture, colors, codePoint, index, element.Wave));
        quadItems.Add(item);
        if (!fauxBold) return;
        quads.Add(new GlyphQuad(destination with { X = destination.X + 1 }, source, texture, colors, codePoint, index, element.Wave));
        quadItems.Add(item);
    }

    /// <summary>Puts lines on their baselines, runs right-to-left words right to left, and aligns in the box.</summary>
    void Finish(float widest, float height)
    {
        float alignWidth = boxSize.X > 0 ? boxSize.X : widest;
        float across = alignment switch { TextAlignment.Center => 0.5f, TextAlignment.Right => 1f, _ => 0f };
        float down = verticalAlignment switch { TextVerticalAlignment.Middle => 0.5f, TextVerticalAlignment.Bottom => 1f, _ => 0f };
        float shiftY = boxSize.Y > 0 ? MathF.Round((boxSize.Y - height) * down) : 0;
        var all = CollectionsMarshal.AsSpan(quads);
        for (int l = 0; l < lineInfos.Count; l++)
        {
            var line = lineInfos[l];
            int endQuad = l + 1 < lineInfos.Count ? lineInfos[l + 1].FirstQuad : all.Length;
            MirrorRightToLeft(line.StartItem, line.EndItem);
            float shiftX = MathF.Round((alignWidth - line.Width) * across);
            float baseline = MathF.Round(line.Top + line.Ascent) + shiftY;
            for (int q = line.FirstQuad; q < endQuad; q++)
            {
                ref var quad = ref all[q];
                int item = quadItems[q];
                float x = quad.Destination.X + shiftX + (item >= 0 ? itemShift[item] : 0);
                quad = quad with { Destination = quad.Destination with { X = x, Y = quad.Destination.Y + baseline } };
            }
            lines.Add(new TextLine(line.StartChar, line.EndChar - line.StartChar, line.FirstQuad, endQuad - line.FirstQuad,
                shiftX, line.Top + shiftY, line.Width, line.Height));
        }
    }

    /// <summary>
    /// Sets the shift of each item of a line: a stretch of right-to-left words (and the spaces between them) is
    /// mirrored within its own extent, so its first word lands rightmost. Shaped glyphs are already in visual order.
    /// </summary>
    void MirrorRightToLeft(int start, int end)
    {
        Array.Clear(itemShift, start, end - start);
        for (int k = start; k < end;)
        {
            if (!IsRightToLeft(k)) { k++; continue; }
            int last = k;
            for (int m = k + 1; m < end; m++)
            {
                if (IsRightToLeft(m)) last = m;
                else if (items[m].Kind != ItemKind.Space) break;
            }
            float left = itemX[k], right = itemX[last] + itemAdvance[last];
            for (int m = k; m <= last; m++) itemShift[m] = left + right - itemAdvance[m] - 2 * itemX[m];
            k = last + 1;
        }
    }

    bool IsRightToLeft(int item) => items[item] is { Kind: ItemKind.Shaped, RightToLeft: true };
}
