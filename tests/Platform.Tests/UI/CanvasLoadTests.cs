/*
 * Counts the layout and mesh work a generated canvas does, to show that a settled UI costs nothing
 * and a change costs no more than it must. Each test builds a scene on a headless host, runs
 * frames until it settles, takes a tally with Work, changes something, runs again and compares
 * tallies. The counters only mean something as differences, so the settling frames must come
 * before the first tally.
 */
namespace Platform.Tests.UI;

public sealed class CanvasLoadTests
{
    static readonly Font Font = Font.FromFile(Path.Combine(RepoPaths.Content, "Fonts", "NanumGothic.ttf"));

    /// <summary>Every piece of layout work done under the canvas so far, and the graphics' quad builds.</summary>
    static (int Rects, int Groups, int Fitters, int Texts, int Meshes) Work(Canvas canvas)
    {
        var rects = new List<RectTransform>();
        var groups = new List<LayoutGroup>();
        var fitters = new List<ContentSizeFitter>();
        var texts = new List<UIText>();
        var graphics = new List<Graphic>();
        canvas.SceneObject.GetComponentsInChildren(groups);
        canvas.SceneObject.GetComponentsInChildren(fitters);
        canvas.SceneObject.GetComponentsInChildren(texts);
        canvas.SceneObject.GetComponentsInChildren(graphics);
        // Rect transforms are gathered by walking the transform tree, the other kinds by component
        // lookup.
        Collect(canvas.Transform, rects);
        return (rects.Sum(r => r.LayoutCount), groups.Sum(g => g.ArrangeCount), fitters.Sum(f => f.ApplyCount),
            texts.Sum(t => t.LayoutCount), graphics.Sum(g => g.RebuildCount));
    }

    static void Collect(Transform t, List<RectTransform> into)
    {
        if (t is RectTransform rt) into.Add(rt);
        foreach (var c in t.Children) Collect(c, into);
    }

    [Fact]
    public void An_idle_frame_of_a_500_element_canvas_lays_out_nothing_and_allocates_nothing_and_one_changed_text_is_laid_out_alone()
    {
        using var host = new HeadlessHost();
        host.Resize(540, 1140);
        var scene = CanvasLoadScene.Build(host.Engine, Font, elements: 500);
        host.RunFrames(5);
        Assert.Equal(500, scene.Elements.Count);
        Assert.True(host.Engine.Rendering.DrawList.Count > 400, $"{host.Engine.Rendering.DrawList.Count} commands drawn");
        // The pointer must be over the UI, or the idle frames would be measured without that
        // state.
        Assert.True(host.Engine.FindFirst<EventSystem>()!.IsPointerOverUI);
        var settled = Work(scene.Canvas);

        long allocated = Allocations.LeastPerBatch(() => host.RunFrames(120));

        Assert.Equal(0, allocated);
        Assert.Equal(settled, Work(scene.Canvas));

        var changed = scene.Texts[17];
        // ToArray copies the counts before the text changes; a lazy query would read them
        // afterwards and match itself.
        var others = scene.Texts.Where(t => t != changed).Select(t => (t, t.LayoutCount, t.RebuildCount)).ToArray();
        int layouts = changed.LayoutCount, rebuilds = changed.RebuildCount;
        changed.Text = "Row 7 of panel 9";
        host.RunFrame();

        Assert.Equal(layouts + 1, changed.LayoutCount);
        Assert.Equal(rebuilds + 1, changed.RebuildCount);
        Assert.All(others, o => Assert.Equal((o.LayoutCount, o.RebuildCount), (o.t.LayoutCount, o.t.RebuildCount)));
        var now = Work(scene.Canvas);
        // One text layout and one mesh rebuild are the whole cost: no rect, group or fitter may
        // run for a changed string.
        Assert.Equal((settled.Rects, settled.Groups, settled.Fitters, settled.Texts + 1, settled.Meshes + 1), now);
    }

    [Fact]
    public void Resizing_the_window_lays_the_canvas_out_once_and_then_it_is_idle_again()
    {
        using var host = new HeadlessHost();
        host.Resize(540, 1140);
        var scene = CanvasLoadScene.Build(host.Engine, Font, elements: 100);
        host.RunFrames(3);
        var settled = Work(scene.Canvas);

        host.Resize(600, 1000);
        host.RunFrame();
        var resized = Work(scene.Canvas);
        Assert.True(resized.Rects > settled.Rects);

        host.RunFrames(3);
        // Equal tallies after three more frames show that the single frame after the resize
        // finished the work.
        Assert.Equal(resized, Work(scene.Canvas));
    }
}
