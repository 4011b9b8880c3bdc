/*
 * Covers the countdown watch, which loses time each frame, reports the time left to its
 * subscribers and calls a completion callback once when it runs out. Time left is passed as a
 * DateTime counted from DateTime.MinValue, so seven seconds read as 00:00:07. Tests activate the
 * watch, run frames of about 1/60 s or change the time directly, then check the notes and the
 * completion count. Finishing drops the subscribers, which several tests prove by adding time
 * afterwards and seeing no new note.
 */
namespace Velmora.Tests.Core;

public sealed class TimeWatchTests : IDisposable
{
    readonly ClockHost env = new();
    readonly TimeWatch watch = new();
    readonly List<DateTime> notes = new();
    int done;

    public void Dispose() => env.Dispose();

    void Note(DateTime left) => notes.Add(left);
    void Done() => done++;

    [Fact]
    public void A_watch_started_with_no_time_completes_on_its_first_step()
    {
        watch.Activate_Func(0, Done);
        Assert.Equal(1, done);
        Assert.False(watch.IsActivate);
    }

    /// <summary>
    /// Activation itself sends no note to the subscriber it is given; the first comes with the
    /// first frame. One second takes about sixty frames, so 65 in total are enough to complete.
    /// </summary>
    [Fact]
    public void The_countdown_reports_every_frame_and_completes_when_the_time_runs_out()
    {
        watch.Activate_Func(1, Done, Note);
        Assert.Empty(notes);
        Assert.True(watch.IsActivate);

        env.Run(10);
        Assert.Equal(10, notes.Count);
        Assert.True(notes[0] > notes[9]);
        Assert.Equal(0, done);

        env.Run(55);
        Assert.Equal(1, done);
        Assert.False(watch.IsActivate);
        Assert.Equal(0f, watch.GetRemainSec);
        Assert.InRange(notes.Count, 59, 61);

        watch.AddSec_Func(1);
        Assert.InRange(notes.Count, 59, 61);
    }

    /// <summary>
    /// Pausing stops only the countdown. Adding two seconds to the untouched five still sends one
    /// note, of seven seconds.
    /// </summary>
    [Fact]
    public void A_paused_watch_keeps_its_time_and_is_silent_but_still_notifies_changes()
    {
        watch.Activate_Func(5, Done, Note);
        watch.OnPause_Func(true);
        env.Run(30);
        Assert.Equal(5f, watch.GetRemainSec);
        Assert.Empty(notes);
        Assert.True(watch.IsPause);

        watch.AddSec_Func(2);
        Assert.Equal(new DateTime(1, 1, 1, 0, 0, 7), Assert.Single(notes));

        watch.OnPause_Func(false);
        env.Run(1);
        Assert.True(watch.GetRemainSec < 7f);
    }

    [Fact]
    public void The_time_left_reads_as_whole_seconds_then_milliseconds()
    {
        watch.Activate_Func(2, Done);
        // Steps of 0.25 s are exact in binary, so 2 - 0.75 can be compared with 1.25 without a
        // tolerance.
        for (int i = 0; i < 3; i++) env.Host.RunFrame(0.25);
        Assert.Equal(1.25f, watch.GetRemainSec);
        Assert.Equal(new DateTime(1, 1, 1, 0, 0, 1).AddMilliseconds(250), watch.GetRemainTime);
    }

    /// <summary>
    /// 3 - 5 leaves -2, which is reported as zero and completes inside the call. Shortening the
    /// finished watch again must not complete it a second time.
    /// </summary>
    [Fact]
    public void Shortening_to_zero_completes_at_once_and_a_negative_remainder_reads_as_zero()
    {
        watch.Activate_Func(3, Done, Note);
        watch.MinusSec_Func(5);
        Assert.Equal(DateTime.MinValue, Assert.Single(notes));
        Assert.Equal(1, done);
        Assert.False(watch.IsActivate);

        watch.AddSec_Func(1);
        Assert.Single(notes);
        watch.MinusSec_Func(5);
        Assert.Equal(1, done);
    }

    /// <summary>
    /// With true the time is cleared but Note stays attached and still hears the added second. With
    /// false it is detached too. Neither form counts as completion, so done stays 0.
    /// </summary>
    [Fact]
    public void Deactivating_for_init_keeps_the_subscribers()
    {
        watch.Subscribe_Func(Note);
        watch.Activate_Func(3, Done);
        watch.Deactivate_Func(true);
        Assert.False(watch.IsActivate);
        Assert.Equal(0f, watch.GetRemainSec);
        watch.AddSec_Func(1);
        Assert.Equal(2, notes.Count);

        watch.Deactivate_Func(false);
        watch.AddSec_Func(1);
        Assert.Equal(2, notes.Count);
        env.Run(120);
        Assert.Equal(0, done);
    }

    /// <summary>
    /// Half a second is left after 30 frames, and activating adds one more, giving about 1.5 s.
    /// Another 80 frames use 1.33 s, so completion falls within the last 20, and only once although
    /// Done was passed twice.
    /// </summary>
    [Fact]
    public void Activating_again_restarts_the_countdown_with_the_added_time()
    {
        watch.Activate_Func(1, Done);
        env.Run(30);
        watch.Activate_Func(1, Done);
        Assert.InRange(watch.GetRemainSec, 1.45f, 1.55f);
        env.Run(80);
        Assert.Equal(0, done);
        env.Run(20);
        Assert.Equal(1, done);
    }
}
