/*
 * Checks two services on a headless host: an in-app review request, which leaves no routine
 * running and logs one line, and the remote settings manager, which registers itself as the shared
 * instance until its object is destroyed. xUnit builds a new instance of the class for each test,
 * so no test sees another's host or log lines.
 */
using Platform;
using Velmora.ExternalAsset.Review_CSystem;
using Velmora.SDK.RemoteConfig;

namespace Velmora.Tests.Services;

public sealed class ReviewAndRemoteConfigTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    [Fact]
    public void A_review_request_ends_at_once_with_one_log_line()
    {
        new SceneObject(nameof(RoutineClass_C)).AddComponent<RoutineClass_C>();

        Review_C.RequestInAppReview_Func();

        // Read before a frame has run, so a routine that waited even one frame would be counted
        // here.
        Assert.Equal(0, host.Engine.Routines.RunningCount);
        Assert.Equal(["In-app review) this desktop has no store; no review dialog is shown"], log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void Remote_settings_register_at_layer_0_and_forget_it_when_destroyed()
    {
        var obj = new SceneObject(nameof(RemoteConfig_Manager));
        var manager = obj.AddComponent<RemoteConfig_Manager>();

        manager.Init_Func(0);
        Assert.Same(manager, RemoteConfig_Manager.Instance);
        manager.Init_Func(1);
        manager.Init_Func(2);
        Assert.Empty(log.Lines);

        obj.Destroy();
        // Instance is read after a frame, which lets the host carry out the destruction first.
        host.RunFrame();
        Assert.Null(RemoteConfig_Manager.Instance);
    }
}
