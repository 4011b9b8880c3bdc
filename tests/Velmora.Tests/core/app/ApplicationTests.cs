/*
 * Checks the static application helpers against a headless engine whose application and system
 * objects stand behind them. Some tests set a value on the engine and read it through the helper;
 * others call the helper and read what reached the engine.
 */
using Platform;

namespace Velmora.Tests.Core;

public sealed class ApplicationTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A whole number is split into groups of three digits: 1002003 gives 1, 2 and 3, and 1000
    /// gives 0, 1 and 0. Commas are removed first, so "1,0.2" becomes "10.2", which is no whole
    /// number and is returned without the suffix.
    /// </summary>
    [Theory]
    [InlineData("1,002,003", "1.2.3v")]
    [InlineData("1002003", "1.2.3v")]
    [InlineData("1000", "0.1.0v")]
    [InlineData("5", "0.0.5v")]
    [InlineData("0", "0.0.0v")]
    [InlineData("-3", "-3.0.0v")]
    [InlineData("1.0.2", "1.0.2")]
    [InlineData("1,0.2", "10.2")]
    [InlineData("", "0.0.0v")]
    public void The_version_text_spells_a_version_code_and_leaves_other_text(string version, string shown)
    {
        host.Engine.Application.Version = version;
        Assert.Equal(shown, Application_C.GetVersion_Func());
    }

    [Theory]
    [InlineData("Microsoft Windows 10.0.19045", PlatformType.WindowsPC)]
    [InlineData("Mac OS X 14.2.1", PlatformType.Mac)]
    [InlineData("Linux 6.8.0-45-generic #45-Ubuntu SMP", PlatformType.None)]
    public void The_operating_system_is_told_from_its_description(string description, PlatformType type) =>
        Assert.Equal(type, Application_C.GetPlatformType_Func(description));

    /// <summary>
    /// Needs a Linux machine, because the description comes from the running system. The capture
    /// must be open before the property is read, since that read writes the error line.
    /// </summary>
    [Fact]
    public void On_this_linux_machine_the_os_is_unknown_with_an_error_line_and_the_build_targets_android()
    {
        using var log = new LogCapture();

        Assert.Equal(PlatformType.None, Application_C.GetOS_PlatformType);
        var line = Assert.Single(log.Lines);
        Assert.Equal((LogLevel.Error, "현재 OS가 무엇인지 알 수 없습니다. _osStr : " + host.Engine.System.OsDescription), line);
        Assert.Equal(PlatformType.Android, Application_C.GetTargetPlatformType);
        Assert.False(Application_C.IsEditor);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(45, 45)]
    public void A_sleep_time_out_of_0_or_less_keeps_the_screen_awake(int seconds, int stored)
    {
        // A starting value of 99 shows that a stored 0 was really written.
        host.Engine.Application.ScreenSleepTimeoutSeconds = 99;
        Application_C.SetSleepTimeOut_Func(seconds);
        Assert.Equal(stored, host.Engine.Application.ScreenSleepTimeoutSeconds);
    }

    [Fact]
    public void Frame_rate_and_quit_reach_the_application()
    {
        Application_C.SetFrame_Func(30);
        Application_C.Quit_Func();
        Assert.Equal(30, host.Engine.Application.TargetFrameRate);
        Assert.True(host.Engine.Application.QuitRequested);
    }
}
