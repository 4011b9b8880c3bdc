/*
 * Tests the camera manager's following, shaking, moving, zooming, pushing and coordinate
 * conversion against a small scene built by hand. The constructor nests the camera under a shake
 * transform under a rig, wires these into the manager and initialises it. Tests then call the
 * manager, step frames on the headless host and read the transforms back. Follow, move and push
 * act on the rig while shake acts on its child, so a shake offset never mixes with the rig's own
 * position.
 */
using System.Numerics;
using Platform;

namespace Velmora.Tests.Framework.Camera;

public sealed class CameraSystemManagerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ResourceScope scope = new();
    readonly global::CameraSystem_Manager service;
    readonly Transform rig, shake, followTarget, centre;
    /// <summary>
    /// Written in full because the enclosing namespace ends in Camera, so the bare name would bind
    /// to that namespace.
    /// </summary>
    readonly Platform.Camera camera;

    public CameraSystemManagerTests()
    {
        rig = new SceneObject("Rig", engine: host.Engine).Transform;
        shake = new SceneObject("Shake", parent: rig).Transform;
        camera = new SceneObject("Camera", parent: shake) { Tag = Platform.Camera.MainCameraTag }.AddComponent<Platform.Camera>();
        followTarget = new SceneObject("FollowTarget", engine: host.Engine).Transform;
        centre = new SceneObject("Centre", engine: host.Engine).Transform;
        var obj = new SceneObject("CameraSystem_Manager", engine: host.Engine);
        // Kept inactive until the references are set and Init_Func has run, so nothing triggered
        // by activation sees them unset.
        obj.SetActive(false);
        service = obj.AddComponent<global::CameraSystem_Manager>();
        (service.cameraTrf, service.shakeTrf, service.thisCamera, service.followTargetTrf, service.exFollowTargetTrf) =
            (rig, shake, camera, followTarget, centre);
        service.Init_Func(0);
        obj.SetActive(true);
    }

    public void Dispose()
    {
        // The manager has static state that outlives a test instance, so it is reset here, before
        // the host goes away.
        global::CameraSystem_Manager.ResetForTests();
        scope.Dispose();
        host.Dispose();
    }

    [Fact]
    public void The_rig_closes_two_dt_of_the_distance_each_frame_and_snaps_on_within_the_stop_distance()
    {
        service.SetCameraPos_Func(new Vector2(1, 0), true);
        host.RunFrame();
        host.RunFrame();
        float dt = (float)host.Step;
        // Two frames have run but the rig has made one step: the distance is 1, so a step covers 2
        // * dt. A second step would bring it to 4 * dt - 4 * dt * dt.
        Assert.Equal(2 * dt, rig.Position.X, 5);

        // Exact equality is reachable because of the snap; closing a fixed share of the remaining
        // distance would only keep getting nearer.
        Assert.True(host.RunUntil(() => rig.Position == followTarget.Position, 2000));
        var before = rig.Position;
        host.RunFrame();
        Assert.Equal(before, rig.Position);
    }

    [Fact]
    public void Two_subscribed_targets_draw_the_camera_to_their_centre_and_it_returns_when_they_leave()
    {
        var a = new SceneObject("A", engine: host.Engine).Transform;
        var b = new SceneObject("B", engine: host.Engine).Transform;
        b.Position = new Vector3(4, 2, 0);
        service.Subscribe_TargetTrf_Func(a);
        service.Subscribe_TargetTrf_Func(b, 3f);

        // With a at the origin and b at (4, 2, 0), the centre is (2, 1, 0).
        Assert.True(host.RunUntil(() => Vector3.Distance(rig.Position, new Vector3(2, 1, 0)) < 1e-4f, 2000));
        host.RunFrames(60 * 4);
        // Neither target was unsubscribed, yet one entry has lapsed. It is b's, subscribed with
        // 3f: removing a below is enough to send the rig back to the follow target.
        Assert.Single(service.followDataList);

        service.Unsubscribe_TargetTrf_Func(a);
        // Repeats the removal on purpose: unsubscribing a target that is already gone must be
        // tolerated.
        service.Unsubscribe_TargetTrf_Func(a);
        Assert.True(host.RunUntil(() => rig.Position == followTarget.Position, 2000));
    }

    [Fact]
    public void The_default_shake_shows_exactly_25_offsets_then_rests_and_a_new_shake_restarts_at_full_power()
    {
        var offsets = new List<Vector3>();
        service.OnShake_Func();
        var last = shake.LocalPosition;
        // The first offset is applied inside OnShake_Func itself, so it is recorded before any
        // frame runs.
        offsets.Add(last);
        for (int i = 0; i < 2000 && !(shake.LocalPosition == Vector3.Zero && service.GetShakeValue < 0); i++)
        {
            // Steps of 5 ms are short enough to catch each offset separately; the loop stops once
            // the shake is at rest and its value is below zero.
            host.RunFrame(0.005);
            if (shake.LocalPosition != last && shake.LocalPosition != Vector3.Zero) offsets.Add(last = shake.LocalPosition);
        }
        // Power starts at 0.2 and drops by 0.008 per offset, and 0.2 / 0.008 = 25.
        Assert.Equal(25, offsets.Count);
        Assert.Equal(Vector3.Zero, shake.LocalPosition);
        Assert.All(offsets, o => Assert.True(MathF.Abs(o.X) <= 0.2f && MathF.Abs(o.Y) <= 0.2f));

        service.OnShake_Func();
        host.RunFrames(30);
        service.OnShake_Func(99);
        // The earlier shake had already weakened, but the restart goes back to 0.2 and has used
        // one step, leaving 0.192.
        Assert.Equal(0.2f - 0.008f, service.GetShakeValue, 5);
    }

    [Fact]
    public void A_move_calls_back_at_once_or_when_it_arrives_and_a_killed_move_never_calls_back()
    {
        int instant = 0, first = 0, second = 0;
        service.OnMove_Func(new Vector2(3, 0), 0, () => instant++);
        // With zero duration the callback runs before OnMove_Func returns.
        Assert.Equal(1, instant);
        Assert.Equal(new Vector3(3, 0, 0), rig.Position);

        service.OnMove_Func(new Vector2(0, 5), 1, () => first++);
        host.RunFrames(10);
        // Starts while the one-second move is still under way and replaces it, so the first
        // callback is lost for good.
        service.OnMove_Func(new Vector2(-2, 0), 1, () => second++, Space.Local);
        host.RunFrames(90);

        Assert.Equal((0, 1), (first, second));
        Assert.Equal(new Vector3(-2, 0, 0), rig.LocalPosition);
        // The follow target has to end up where the rig does, or following would drag the rig away
        // from the move's destination.
        Assert.Equal(new Vector3(-2, 0, 0), followTarget.LocalPosition);
    }

    [Fact]
    public void Zoom_sets_an_absolute_or_default_relative_size_and_zooming_to_the_default_at_the_default_does_nothing()
    {
        Assert.Equal(5f, service.GetDefaultZoom);
        service.OnZoom_Func(3, 0, false);
        Assert.Equal(3f, camera.OrthographicSize);
        // Relative means relative to the default size, not the current one: 5 + 1 = 6, where the
        // current size would give 3 + 1 = 4.
        service.OnZoom_Func(1, 0, true);
        Assert.Equal(6f, camera.OrthographicSize);

        bool done = false;
        service.OnZoom_Func(8, 0.5f, false, Ease.Linear, () => done = true);
        host.RunFrames(40);
        Assert.True(done);
        Assert.Equal(8f, camera.OrthographicSize, 4);

        service.OnZoomDefault_Func(0);
        Assert.Equal(5f, camera.OrthographicSize);
        // The size is already the default, so a timed zoom must not disturb it.
        service.OnZoomDefault_Func(1);
        host.RunFrame();
        Assert.Equal(5f, camera.OrthographicSize);
    }

    [Fact]
    public void A_push_moves_the_rig_aside_for_its_duration_then_calls_back_and_the_follow_pulls_it_back()
    {
        bool done = false;
        service.OnPush_Func(new Vector2(1, 0), 0.5f, () => done = true);
        host.RunFrames(20);
        Assert.False(done);
        Assert.True(host.RunUntil(() => done, 60));
        Assert.InRange(rig.LocalPosition.X, 0.85f, 1.05f);
        // The push leaves the follow target at the origin, so following brings the rig all the way
        // back.
        Assert.True(host.RunUntil(() => rig.Position == Vector3.Zero, 2000));

        service.OnPush_Func(new Vector2(0, 2));
        // Without a duration the push lands in full during the call, before a frame has run.
        Assert.Equal(2f, rig.LocalPosition.Y);
    }

    [Fact]
    public void Screen_and_world_points_convert_both_ways_through_the_camera()
    {
        host.Engine.Screen.Resize(540, 960);
        rig.Position = new Vector3(1, 1, 0);
        // The rig stands at (1, 1), so that world point falls on the middle of the 540x960 screen.
        Assert.Equal(new Vector2(270, 480), service.GetScreenPos_Func(new Vector2(1, 1), false));
        Assert.Equal(new Vector2(1, 1), service.GetWorldPos_Func(new Vector2(270, 480)));
        Assert.Equal(new Vector2(0.5f, 0.5f), service.GetWorldPosToViewport_Func(new Vector2(1, 1)));
        Assert.Equal(new Vector2(1, 1), service.GetViewportToWorldPos_Func(new Vector2(0.5f, 0.5f)));
        // Viewport Y and screen Y run in opposite directions: viewport zero gives the full height,
        // 960. The centre points above are symmetric and cannot show this.
        Assert.Equal(new Vector2(0, 960), service.GetViewportToScreenPos_Func(Vector2.Zero));
        Assert.Equal(new Vector2(540, 960), global::CameraSystem_Manager.GetScreenSize_Func());
        Assert.Equal(new Vector2(270, 480), service.GetScreenPos_Func(new Vector2(1, 1)));
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        Assert.Equal(new Ray(new Vector3(1, 1, -10), Vector3.UnitZ), service.GetRay_Func(new Vector2(270, 480)));
    }

    [Fact]
    public void The_canvas_ratio_is_zero_until_measured_a_tenth_of_a_second_in_and_measured_again_after_a_resize()
    {
        var canvasObj = new SceneObject("Canvas", new RectTransform(), engine: host.Engine);
        var canvas = canvasObj.AddComponent<Canvas>();
        service.mainCanvas = canvas;
        // Initialises again now that a canvas is assigned; the ratio starts at zero, which makes
        // the canvas position below zero as well.
        service.Init_Func(0);

        Assert.Equal(Vector2.Zero, service.GetScreenPos_Func(new Vector2(1, 1)));
        host.RunFrames(10);
        var size = canvas.Size;
        Assert.Equal(new Vector2(size.X / 540f, size.Y / 960f), service.GetAdjustResolutionRate);

        host.Engine.Screen.Resize(1080, 960);
        host.RunFrame();
        size = canvas.Size;
        Assert.Equal(new Vector2(size.X / 1080f, size.Y / 960f), service.GetAdjustResolutionRate);
    }

    [Fact]
    public void The_canvas_ratio_is_measured_again_when_the_canvas_scale_changes_on_the_same_screen()
    {
        var canvasObj = new SceneObject("Canvas", new RectTransform(), engine: host.Engine);
        var canvas = canvasObj.AddComponent<Canvas>();
        var scaler = canvasObj.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        service.mainCanvas = canvas;
        service.Init_Func(0);
        host.RunFrames(10);
        // The canvas takes the 1080x1920 reference size on a 540x960 screen, so the ratio is 2 on
        // both axes.
        Assert.Equal(new Vector2(2f, 2f), service.GetAdjustResolutionRate);

        // The scaler is turned off so that it cannot overwrite the factor set next. At factor 4
        // the canvas is 135x240, and 135 / 540 = 0.25.
        scaler.Enabled = false;
        canvas.ScaleFactor = 4f;
        host.RunFrame();

        Assert.Equal(new Vector2(0.25f, 0.25f), service.GetAdjustResolutionRate);
        // The world origin sits at the centre of the 540x960 screen: a quarter of that in canvas units.
        Assert.Equal(new Vector2(270f, 480f) * 0.25f, service.GetScreenPos_Func(Vector2.Zero));
    }
}
