/*
 * Checks the UI hit query Raycast_C.TryOnRaycastUI_Func on a 1000 × 2000 screen with two nested
 * images centred on a canvas. The query lists the graphics under a screen position, topmost first,
 * and on a miss gives an empty list rather than null, unlike the physics ray queries.
 */
using System.Numerics;
using Platform;

namespace Velmora.Tests.Core.Physics;

public sealed class RaycastUITests : IDisposable
{
    readonly HeadlessHost host = new();

    public RaycastUITests() => host.Resize(1000, 2000);

    public void Dispose()
    {
        StaticList<RaycastResult>.OnDispose_Func(StaticList.ProjectTag);
        host.Dispose();
    }

    static Image Box(string name, Transform parent, Vector2 size)
    {
        // The RectTransform is made first and passed to the object as its transform, so the image
        // can be sized and reached through it.
        var rt = new RectTransform();
        new SceneObject(name, rt, parent);
        rt.SizeDelta = size;
        return rt.SceneObject.AddComponent<Image>();
    }

    [Fact]
    public void The_UI_hit_query_lists_every_element_under_the_position_topmost_first()
    {
        new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        new SceneObject("Events").AddComponent<Platform.EventSystem>();
        var canvas = new SceneObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasRaycaster>();
        var back = Box("Back", canvas.Transform, new Vector2(400, 400));
        var front = Box("Front", back.Transform, new Vector2(100, 100));
        // One frame runs after the hierarchy is built and before the first query.
        host.RunFrame();

        // Around the centre (500, 1000), Back covers x 300 .. 700 and Front x 450 .. 550. The
        // centre therefore hits both, child before parent, x 650 hits Back alone, and (900, 100)
        // hits neither.
        Assert.True(Raycast_C.TryOnRaycastUI_Func(new Vector2(500, 1000), out var hits));
        Assert.Equal(new[] { front, back }, hits.Select(h => h.Graphic));
        Assert.NotNull(Raycast_C.PointerEvtData);

        Assert.True(Raycast_C.TryOnRaycastUI_Func(new Vector2(650, 1000), out hits));
        Assert.Equal(new[] { back }, hits.Select(h => h.Graphic));
        Assert.False(Raycast_C.TryOnRaycastUI_Func(new Vector2(900, 100), out hits));
        Assert.Empty(hits);
    }

    /// <summary>
    /// No camera, canvas or event system exists here; the query must answer false with an empty
    /// list instead of failing.
    /// </summary>
    [Fact]
    public void Without_an_event_system_the_UI_hit_query_finds_nothing()
    {
        Assert.False(Raycast_C.TryOnRaycastUI_Func(new Vector2(10, 10), out var hits));
        Assert.Empty(hits);
    }
}
