/*
 * Tweens UI properties on a small scene holding one filled image and one text, stepping it through
 * `UIScene` instead of a bare host. The constructor lays both out and runs a frame, so each test
 * starts from a known size, position and fill. Expected values are halfway or end points of
 * 30-frame tweens, and one test measures allocation and rebuilds per frame.
 */
using System.Numerics;
using Platform.Tests.UI;

namespace Platform.Tests.Tweens;

/// <summary>The UI shortcuts: a rect's size and anchored position, an image's fill, a canvas group's alpha, a number counted on a UI text.</summary>
public sealed class UITweenTests : IDisposable
{
    readonly UIScene ui = new();
    readonly RectTransform rect;
    readonly Image image;
    readonly UIText text;

    public UITweenTests()
    {
        rect = UIScene.Rect("Bar", ui.Root, new Vector2(10, 20), new Vector2(100, 40));
        image = UIScene.With<Image>(rect);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        text = UIScene.With<UIText>(UIScene.Rect("Label", ui.Root, Vector2.Zero, new Vector2(300, 60)));
        text.Font = TestFonts.Nanum;
        ui.Frame();
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void Size_anchored_position_and_fill_reach_their_ends_and_the_rect_follows()
    {
        Tween.Size(rect, new Vector2(300, 80), 0.5f).SetEase(Ease.Linear);
        Tween.MoveAnchored(rect, new Vector2(-50, 100), 0.5f).SetEase(Ease.Linear);
        Tween.Fill(image, 0.25f, 0.5f).SetEase(Ease.Linear);
        ui.Frames(15);
        // Halfway points: size from (100, 40) to (300, 80), position from (10, 20) to (-50, 100),
        // and fill from 1 to 0.25.
        Assert.Equal((new Vector2(200, 60), new Vector2(-20, 60), 0.625f), (rect.SizeDelta, rect.AnchoredPosition, image.FillAmount));

        ui.Frames(15);
        Assert.Equal((new Vector2(300, 80), new Vector2(-50, 100), 0.25f), (rect.SizeDelta, rect.AnchoredPosition, image.FillAmount));
        // The rect is in its own space around a centred pivot, so it follows the size (-300 / 2,
        // -80 / 2) but not the anchored position.
        Assert.Equal(new RectF(-150, -40, 300, 80), rect.Rect);
        Assert.Equal(0, ui.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void A_canvas_group_fades_as_a_whole()
    {
        var group = ui.Root.SceneObject.AddComponent<CanvasGroup>();
        Tween.Fade(group, 0.25f, 0.5f).SetEase(Ease.Linear);
        ui.Frames(15);
        Assert.Equal(0.625f, group.Alpha);
        ui.Frames(15);
        // The image keeps its own alpha of 1, because the fade writes to the group alone.
        Assert.Equal((0.25f, 1f), (group.Alpha, image.Color.A));
    }

    [Fact]
    public void A_fill_that_overshoots_its_ease_stays_within_empty_and_full()
    {
        image.FillAmount = 0;
        float highest = 0;
        // Out-back passes 1 before settling, so a highest fill of exactly 1 shows that the
        // overshoot was held back.
        Tween.Fill(image, 1, 0.5f).SetEase(Ease.OutBack).OnUpdate(() => highest = MathF.Max(highest, image.FillAmount));
        ui.Frames(30);
        Assert.Equal((1f, 1f), (highest, image.FillAmount));
    }

    [Fact]
    public void A_count_on_a_ui_text_writes_each_number_and_ends_on_the_last()
    {
        var seen = new List<string>();
        // Records a text only when it differs from the last. The count rises by about 33 a frame,
        // so all 30 frames still add an entry.
        Tween.Count(text, 0, 1_000, 0.5f, "N0").SetEase(Ease.Linear).OnUpdate(() => { if (seen.Count == 0 || seen[^1] != text.Text) seen.Add(text.Text); });
        ui.Frames(30);
        Assert.Equal("1,000", text.Text);
        Assert.Equal(30, seen.Count);

        // Relative again: 5 + 3 = 8.
        Tween.Count(text, 5, 3, 0.25f, n => $"x{n}").SetRelative();
        ui.Frames(15);
        Assert.Equal("x8", text.Text);
    }

    [Fact]
    public void Tweening_size_position_and_fill_allocates_nothing_per_frame_nor_does_a_count_while_its_number_holds()
    {
        Tween.Size(rect, new Vector2(300, 80), 0.4f).SetLoops(-1, LoopType.Yoyo);
        Tween.MoveAnchored(rect, new Vector2(-50, 100), 0.3f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        Tween.Fill(image, 0, 0.35f).SetLoops(-1, LoopType.Yoyo);
        // Two numbers over ten seconds: the text changes once, five seconds in.
        var count = Tween.Count(text, 0, 1, 10f).SetEase(Ease.Linear);
        // Lets the tweens start and the first text be written before measuring. With the three
        // batches, four seconds pass in all, so the count reaches 0.4 and still rounds to 0.
        ui.Frames(60);
        Assert.Equal("0", text.Text);
        int rebuilds = image.RebuildCount;

        // Three batches of a second each, all before the count's number changes.
        long allocated = Allocations.LeastPerBatch(() => ui.Frames(60), 3);

        Assert.Equal(0, allocated);
        // One rebuild a frame for 180 frames: the image really was being redrawn while nothing was
        // allocated.
        Assert.Equal(rebuilds + 3 * 60, image.RebuildCount);
        Assert.Equal("0", text.Text);
        Assert.True(count.IsPlaying);
    }
}
