/*
 * Drives two on-screen buttons with the X server's pointer and checks which events arrive, in what
 * order and in which frame. Scene builds the canvas and puts a Recorder beside each Button;
 * FakePointer sends the input, and RunUntil steps frames until the recorder has heard enough.
 * Input sent between two Run calls is seen by a later frame, so the tests alternate sending and
 * running.
 */
using System.Numerics;

namespace Platform.Tests.Window;

/// <summary>The real pointer on the window's buttons, pressed and released as a person or a touchpad does.</summary>
[Collection(WindowCollection.Name)]
public sealed class QuickClickWindowTests(WindowFixture window)
{
    /// <summary>Records each pointer event a button gets with the frame it came in.</summary>
    sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        /// <summary>
        /// Kept in order of arrival, with the frame count of the scene's own engine, so entries can
        /// be compared by frame.
        /// </summary>
        public readonly List<(string Event, long Frame)> Events = new();
        public void OnPointerDown(PointerEventData e) => Events.Add(("down", Engine.Time.FrameCount));
        public void OnPointerUp(PointerEventData e) => Events.Add(("up", Engine.Time.FrameCount));
        public void OnPointerClick(PointerEventData e) => Events.Add(("click", Engine.Time.FrameCount));
        public string[] Names => Events.ConvertAll(e => e.Event).ToArray();
    }

    sealed class Scene : IDisposable
    {
        public readonly Engine Engine = new();
        public readonly Recorder Left, Right;
        public readonly Button LeftButton;

        public Scene()
        {
            new SceneObject("Camera", engine: Engine) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            new SceneObject("Events", engine: Engine).AddComponent<EventSystem>();
            var canvas = new SceneObject("Canvas", new RectTransform(), engine: Engine);
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasRaycaster>();
            (LeftButton, Left) = AddButton("Left", canvas.Transform, new Vector2(-150, 0));
            (_, Right) = AddButton("Right", canvas.Transform, new Vector2(150, 0));
        }

        static (Button, Recorder) AddButton(string name, Transform parent, Vector2 centre)
        {
            var rt = new RectTransform();
            new SceneObject(name, rt, parent);
            // Centres at -150 and 150 with a width of 200 span -250 to -50 and 50 to 250, so a
            // point on one button is 50 units or more from the other.
            rt.AnchoredPosition = centre;
            rt.SizeDelta = new Vector2(200, 200);
            rt.SceneObject.AddComponent<Image>().Color = Color.Red;
            return (rt.SceneObject.AddComponent<Button>(), rt.SceneObject.AddComponent<Recorder>());
        }

        public static Vector2 Centre(Component c)
        {
            // The cast needs a component on a UI object. The middle is worked out from the rect,
            // which is relative to the pivot, and comes back in the window pixels FakePointer
            // takes.
            var rt = (RectTransform)c.Transform;
            var r = rt.Rect;
            return rt.LocalToScreen(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
        }

        public void Dispose() => Engine.Dispose();
    }

    /// <summary>Runs frames until the recorder has <paramref name="count"/> events; the X server hands input on within a few.</summary>
    void RunUntil(Engine engine, Recorder recorder, int count)
    {
        // Count is the total since the scene began, not the number of new events. After 60 frames
        // it gives up without failing, and the caller's asserts report what is missing.
        for (int i = 0; i < 60 && recorder.Events.Count < count; i++) window.Host.Run(engine, 1);
    }

    [WindowFact]
    public void A_click_quicker_than_a_frame_reaches_the_button_it_was_made_on_as_down_up_and_click_in_one_frame()
    {
        using var scene = new Scene();
        using var pointer = new FakePointer();
        int clicks = 0;
        scene.LeftButton.OnClick.Add(() => clicks++);
        // Has to come before the first pointer move: the window opens on first use of Host, and
        // FakePointer adds the window's position to each point.
        window.Host.Run(scene.Engine, 2);

        // The pointer goes on to the other button within the same batch: the click stays where it was made.
        pointer.Tap(Scene.Centre(scene.Left), then: Scene.Centre(scene.Right));
        RunUntil(scene.Engine, scene.Left, 3);
        // Two further frames give a stray event, such as one on the right button, time to be
        // recorded before the asserts.
        window.Host.Run(scene.Engine, 2);

        Assert.Equal(["down", "up", "click"], scene.Left.Names);
        Assert.Single(scene.Left.Events.Select(e => e.Frame).Distinct());
        Assert.Equal(1, clicks);
        Assert.Empty(scene.Right.Events);
    }

    [WindowFact]
    public void A_held_press_stays_down_over_frames_and_clicks_on_release()
    {
        using var scene = new Scene();
        using var pointer = new FakePointer();
        window.Host.Run(scene.Engine, 2);

        pointer.MoveTo(Scene.Centre(scene.Left));
        pointer.Press();
        RunUntil(scene.Engine, scene.Left, 1);
        // Five frames with the button held, in which neither an up nor a click may appear.
        window.Host.Run(scene.Engine, 5);
        Assert.Equal(["down"], scene.Left.Names);
        Assert.True(scene.Engine.Input.PointerDown);

        pointer.Release();
        // Three in total: the down already recorded, then up and click.
        RunUntil(scene.Engine, scene.Left, 3);

        Assert.Equal(["down", "up", "click"], scene.Left.Names);
        // If the down came in frame 3, the held frames are 4 to 8 and the release is sent after
        // them, so the up comes in frame 9 at the earliest.
        Assert.True(scene.Left.Events[1].Frame > scene.Left.Events[0].Frame + 5, "released in a later frame than pressed");
        Assert.False(scene.Engine.Input.PointerDown);
    }
}
