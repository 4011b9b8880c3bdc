using System.Numerics;

namespace Platform.Tests.UI;

/// <summary>
/// A headless engine with a camera, an event system and one canvas at scale 1 on a 1000 x 2000 screen, so
/// canvas units are pixels and the canvas origin is the screen point (500, 1000).
/// </summary>
sealed class UIScene : IDisposable
{
    public const int Width = 1000, Height = 2000;

    public HeadlessHost Host { get; } = new();
    public Engine Engine => Host.Engine;
    public Canvas Canvas { get; }
    public RectTransform Root { get; }
    public CanvasRaycaster Raycaster { get; }
    public EventSystem Events { get; }

    public UIScene()
    {
        Host.Resize(Width, Height);
        new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Events = new SceneObject("Events").AddComponent<EventSystem>();
        (Canvas, Raycaster) = AddCanvas("Canvas");
        Root = Canvas.RectTransform!;
    }

    public (Canvas, CanvasRaycaster) AddCanvas(string name, int sortingOrder = 0)
    {
        var obj = new SceneObject(name, new RectTransform());
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return (canvas, obj.AddComponent<CanvasRaycaster>());
    }

    /// <summary>A child rect of the given size centred at a canvas point (anchors and pivot in the parent's middle).</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var rt = new RectTransform();
        new SceneObject(name, rt, parent);
        rt.AnchoredPosition = centre;
        rt.SizeDelta = size;
        return rt;
    }

    public static T With<T>(RectTransform rt) where T : Component, new() => rt.SceneObject.AddComponent<T>();

    /// <summary>The screen pixel of a canvas point of the root.</summary>
    public static Vector2 Screen(Vector2 canvas) => new(Width / 2f + canvas.X, Height / 2f - canvas.Y);

    public void Frame() => Host.RunFrame();

    public void Frames(int n) => Host.RunFrames(n);

    public void Pointer(Vector2 canvas, bool down)
    {
        Host.SetPointer(Screen(canvas), down);
        Frame();
    }

    /// <summary>Press and release at one canvas point, a frame each.</summary>
    public void Tap(Vector2 canvas)
    {
        Pointer(canvas, true);
        Pointer(canvas, false);
    }

    public ReadOnlySpan<DrawCommand> Commands => Engine.Rendering.DrawList.Commands;

    public void Dispose() => Host.Dispose();
}

/// <summary>Records the pointer events an object gets.</summary>
sealed class PointerProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public readonly List<string> Events = new();

    public void OnPointerDown(PointerEventData e) => Events.Add("down");
    public void OnPointerUp(PointerEventData e) => Events.Add("up");
    public void OnPointerClick(PointerEventData e) => Events.Add("click");
    public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
    public void OnPointerExit(PointerEventData e) => Events.Add("exit");
    public void OnBeginDrag(PointerEventData e) => Events.Add("begin-drag");
    public void OnDrag(PointerEventData e) => Events.Add("drag");
    public void OnEndDrag(PointerEventData e) => Events.Add("end-drag");
}
