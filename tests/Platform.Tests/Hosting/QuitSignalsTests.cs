namespace Platform.Tests.Hosting;

public sealed class QuitSignalsTests
{
    [Theory]
    [SignalData(Signals.Interrupt)]
    [SignalData(Signals.Terminate)]
    public void A_termination_signal_becomes_a_quit_request_and_the_process_lives_on(int signal)
    {
        using var signals = new QuitSignals();
        Assert.False(signals.Requested);

        Signals.SendToSelf(signal);

        // Delivery is asynchronous; the bound only keeps a broken handler from hanging the run.
        Assert.True(SpinWait.SpinUntil(() => signals.Requested, TimeSpan.FromSeconds(30)));
    }
}
