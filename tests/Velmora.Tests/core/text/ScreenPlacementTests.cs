/*
 * Checks how a rectangle is moved to the screen position of a world point, using the camera
 * service and, if it has one, its canvas. Each test gets a fresh headless engine with a 540 by 960
 * screen and a label parked at a recognisable position. StartCamera builds the service by hand,
 * and Dispose resets its static state so that the test without a service really finds none.
 */
using System.Numerics;
using Platform;

namespace Velmora.Tests.Core.Text;

public sealed class ScreenPlacementTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly RectTransform label;

    public ScreenPlacementTests()
    {
        host.Engine.Screen.Resize(540, 960);
        label = (RectTransform)new SceneObject("Label", new RectTransform(), engine: host.Engine).Transform;
        // An unlikely position, so that an untouched label can be told from one placed at zero.
        label.AnchoredPosition = new Vector2(-7, -7);
    }

    public void Dispose()
    {
        global::CameraSystem_Manager.ResetForTests();
        host.Dispose();
    }

    global::CameraSystem_Manager StartCamera(Canvas? canvas)
    {
        var rig = new SceneObject("Rig", engine: host.Engine).Transform;
        // The rig stands on the world point the tests use, so that point falls on the screen
        // centre, 540 / 2 = 270 and 960 / 2 = 480.
        rig.Position = new Vector3(1, 1, 0);
        var camera = new SceneObject("Camera", parent: rig) { Tag = Platform.Camera.MainCameraTag }.AddComponent<Platform.Camera>();
        var service = new SceneObject("CameraSystem_Manager", engine: host.Engine).AddComponent<global::CameraSystem_Manager>();
        (service.cameraTrf, service.thisCamera, service.mainCanvas) = (rig, camera, canvas);
        // The rig, camera and canvas are assigned first, so they are in place when the service
        // initialises.
        service.Init_Func(0);
        return service;
    }

    [Fact]
    public void Without_a_camera_service_the_rectangle_stays_where_it_is()
    {
        Extention_C.SetScreenPos_Func(label, new Vector2(1, 1));

        Assert.Equal(new Vector2(-7, -7), label.AnchoredPosition);
    }

    [Fact]
    public void The_rectangle_goes_to_the_screen_point_of_the_world_point()
    {
        StartCamera(null);

        Extention_C.SetScreenPos_Func(label, new Vector2(1, 1));

        Assert.Equal(new Vector2(270, 480), label.AnchoredPosition);
    }

    [Fact]
    public void With_a_canvas_the_screen_point_is_scaled_to_canvas_units_unless_told_not_to()
    {
        var canvasObj = new SceneObject("Canvas", new RectTransform(), engine: host.Engine);
        var canvas = canvasObj.AddComponent<Canvas>();
        // A design twice the screen's size: two canvas units per screen pixel.
        canvasObj.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        StartCamera(canvas);
        // Frames pass so that the scaler can work out the canvas scale before the label is placed.
        // At half scale, 270 pixels become 540 canvas units and 480 become 960.
        host.RunFrames(10);

        Extention_C.SetScreenPos_Func(label, new Vector2(1, 1));
        Assert.Equal(new Vector2(540, 960), label.AnchoredPosition);

        // The last argument turns the scaling off, which leaves plain screen pixels although the
        // service has a canvas.
        Extention_C.SetScreenPos_Func(label, new Vector2(1, 1), false);
        Assert.Equal(new Vector2(270, 480), label.AnchoredPosition);
    }
}
