/*
 * Plays rewarded ads inside the whole headless game, from the request to the answer its caller
 * hears. The constructor brings the game to its lobby, and each test then shows an ad, steps
 * frames through the countdown and presses the close button. The dialog stays open until that
 * press, and only then does the caller get its result. The checks cover the toast, the busy
 * indicator, the log and the measured ad events.
 */
using Velmora.FrameWork;
using Velmora.UI;

namespace Platform.Tests.Shell;

/// <summary>
/// The simulated network's ad dialog over the headless game, pressed with scripted input: closed early the ad
/// fails with the failure toast, waited out it succeeds and is measured; a frame of its countdown allocates nothing.
/// </summary>
public sealed class AdDialogTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ShellRun run;

    public AdDialogTests()
    {
        run = new ShellRun(host.Engine, LanguageCodeTable.English);
        Assert.True(host.RunUntil(() => run.IsInLobby, 600), "the lobby never opened");
    }

    public void Dispose()
    {
        // The run goes first, because it is built on the host's engine.
        run.Dispose();
        host.Dispose();
    }

    AdShow Show() => new(host.Engine, n => host.RunFrames(n));

    void Press(AdDialog _dialog)
    {
        var at = ShellRun.Centre(_dialog.CloseButton);
        host.SetPointer(at, true);
        // The button needs a frame with the pointer down before the one that releases it.
        host.RunFrame();
        host.SetPointer(at, false);
        host.RunFrame();
    }

    /// <summary>
    /// Counted afresh on each read, so it reflects the log at that moment.
    /// </summary>
    int AdRewardEvents => ((MemoryAttributionLog)host.Engine.Attribution).Entries.Count(e => e.EventName == global::MmpSystem_Manager.AdsRewardKey);

    [Fact]
    public void Closing_the_ad_before_its_countdown_ends_fails_with_the_toast()
    {
        var show = Show();
        Assert.True(show.RunUntilOpen(), "the ad never showed");
        Assert.True(run.Throbber.isActive || run.Throbber.isActivating, "no busy indicator under the ad");
        host.RunFrames(120);
        // 120 frames are two seconds at 60 frames a second, which leaves about three of the five;
        // the margin covers frames spent on opening.
        Assert.InRange(show.Dialog.RemainingSeconds, 2.9f, 3.1f);

        Press(show.Dialog);
        Assert.False(show.Dialog.IsOpen);
        Assert.True(show.RunUntilHeard(), "the caller never heard");

        // One entry means the caller heard exactly once, and the thread ID shows that the answer
        // came back on the main thread.
        Assert.Equal([(false, Environment.CurrentManagedThreadId)], show.Heard);
        var toast = Assert.Single(global::UI_Toast_Manager.Instance!.dataList);
        Assert.Equal(global::UI_Toast_Manager.Instance.GetLczStr_Func(ToastKey.AdsFail), toast.toastClass.contentText!.Text);
        Assert.Equal(0, AdRewardEvents);
        Assert.Contains(run.Log.Lines, l => l.Message == "Velmora Ads) Watch Result : False / (Msg) Rewarded Closed (Reward - X)");
        host.RunFrames(30);
        Assert.False(run.Throbber.isActive, "the busy indicator stayed");
    }

    [Fact]
    public void Waiting_the_countdown_out_earns_the_reward_and_the_ad_is_measured()
    {
        var show = Show();
        Assert.True(show.RunUntilOpen(), "the ad never showed");
        Assert.Equal(AdFormat.Rewarded, show.Dialog.Format);
        Assert.Equal("Reward in 5 s", show.Dialog.CountdownText.Text);
        // Five seconds are 300 frames, and one more makes sure the end is passed. The remaining
        // time stops at exactly zero.
        host.RunFrames(301);
        Assert.Equal(0f, show.Dialog.RemainingSeconds);
        Assert.Equal("Reward earned", show.Dialog.CountdownText.Text);
        Assert.True(show.Dialog.IsOpen, "the dialog waits for its close");

        Press(show.Dialog);
        Assert.True(show.RunUntilHeard(), "the caller never heard");

        Assert.Equal([(true, Environment.CurrentManagedThreadId)], show.Heard);
        // The toast belongs to failure only.
        Assert.Empty(global::UI_Toast_Manager.Instance!.dataList);
        Assert.Equal(1, AdRewardEvents);
        Assert.Contains(run.Log.Lines, l => l.Message == "Velmora Ads) Watch Result : True / (Msg) Rewarded Closed (Earned - O)");
    }

    [Fact]
    public void Once_warm_a_frame_of_the_countdown_allocates_nothing()
    {
        // A first ad, waited out and closed, brings in every text and glyph the countdown shows.
        var first = Show();
        Assert.True(first.RunUntilOpen(), "the first ad never showed");
        host.RunFrames(301);
        Press(first.Dialog);
        Assert.True(first.RunUntilHeard(), "the first ad never ended");
        // The next show waits for the reload the end of the first one started.
        Assert.True(first.RunUntil(() => global::AdsSystem_Manager.Instance!.IsAdReady_Func(Velmora.SDK.Ads.AdType.Rewarded)), "no ad was loaded again");
        host.RunFrames(600);

        var second = Show();
        // No frames are run before this check, since a loaded ad opens within the call.
        Assert.True(second.Dialog.IsOpen, "the loaded ad did not show at once");
        // Keeps the work of opening the dialog out of the measured stretch.
        host.RunFrames(30);
        // The counter covers this thread alone, which is the one that runs the frames.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(120);
        // Read before the assertions, because building their messages allocates too.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 30 + 120 frames are 2.5 seconds, so 2.5 of the five remain, which proves the countdown
        // was running while measured.
        Assert.True(second.Dialog.RemainingSeconds is > 2.4f and < 2.6f);
        Assert.True(allocated == 0, $"120 frames of the countdown allocated {allocated} bytes");
    }
}
