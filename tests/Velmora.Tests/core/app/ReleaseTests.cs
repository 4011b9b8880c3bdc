/*
 * Checks how Release_C opens store pages and feedback mails, escapes text for links, and saves
 * screenshots. Each test runs on its own HeadlessHost, whose process starter records into a list
 * and whose clock is fixed, so links and file names can be compared exactly. Link tests call
 * Release_C and then read the recorded start through OpenedLink. Screenshot tests call
 * OnScreenCapture_Func and then step frames by hand, because the file and the callback come later
 * than the call.
 */
using System.Diagnostics;
using Platform;

namespace Velmora.Tests.Core;

public sealed class ReleaseTests : IDisposable
{
    sealed class FakeScreen : IScreenReader
    {
        /// <summary>
        /// Counts captures, so a test can tell in which frame the screen was read.
        /// </summary>
        public int Reads;

        public Texture CaptureScreen()
        {
            Reads++;
            return new Texture(2, 2, null, "screen");
        }
    }

    readonly HeadlessHost host = new();
    readonly TempFolder folder = new();
    readonly List<ProcessStartInfo> started = new();
    /// <summary>
    /// The fixed time plus the nine-hour offset gives 23:59:59 on the same day, the local time
    /// expected in a screenshot's name. One more second would move the date.
    /// </summary>
    readonly ManualDeviceClock clock = new(new DateTime(2024, 1, 31, 14, 59, 59), TimeSpan.FromHours(9));

    public ReleaseTests()
    {
        // Passing started.Add as the starter means that opening a link records its start info
        // instead of launching a browser.
        host.Engine.System = new SystemServices(startProcess: started.Add);
        host.Engine.DeviceClock = clock;
        host.Engine.Application.Identifier = "com.velmora.idletd";
        var time = new TimeSystem_Manager();
        time.Init_Func(time);
    }

    public void Dispose()
    {
        folder.Dispose();
        host.Dispose();
    }

    string OpenedLink()
    {
        // Single fails on no start as well as on two, so this also proves that one call opens one
        // link.
        var info = Assert.Single(started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // The whole link has to be one argument. With no shell in between, an & inside it stays
        // plain text.
        return Assert.Single(info.ArgumentList);
    }

    /// <summary>
    /// A null or blank id falls back to the application's Identifier. A given id is escaped, so
    /// a&amp;b=c becomes a%26b%3Dc and cannot add a query field.
    /// </summary>
    [Theory]
    [InlineData(null, PlatformType.None, "https://play.google.com/store/apps/details?id=com.velmora.idletd")]
    [InlineData(" ", PlatformType.Android, "https://play.google.com/store/apps/details?id=com.velmora.idletd")]
    [InlineData("com.other.app", PlatformType.Android, "https://play.google.com/store/apps/details?id=com.other.app")]
    [InlineData("a&b=c", PlatformType.None, "https://play.google.com/store/apps/details?id=a%26b%3Dc")]
    public void The_store_page_opens_in_the_browser_for_android(string? id, PlatformType platform, string link)
    {
        Release_C.OpenURL_Store_Func(id, platform);
        Assert.Equal(link, OpenedLink());
    }

    [Theory]
    [InlineData(PlatformType.IOS)]
    [InlineData(PlatformType.WindowsPC)]
    public void The_store_page_of_another_platform_opens_nothing(PlatformType platform)
    {
        Release_C.OpenURL_Store_Func(null, platform);
        Assert.Empty(started);
    }

    [Fact]
    public void The_feedback_mail_names_the_product_and_leaves_room_above_the_device_details()
    {
        // Has to be set before the call, since the mail body quotes the version.
        host.Engine.Application.Version = "1.2.3";

        Release_C.OpenMail_Func("dev@example.com");

        var link = OpenedLink();
        var system = host.Engine.System;
        var line = "--------------------------------";
        // Six line breaks after the first rule leave five empty lines for the user's own text
        // above the device details.
        var body = $"{line}\n\n\n\n\n\n{line}\nDevice Model : {system.DeviceModel}\nDevice OS : {system.OsDescription}\nBundle Version : 1.2.3\n{line}\n";
        Assert.Equal(SystemServices.MailtoLink("dev@example.com", "Velmora, Feedback.", body), link);
        Assert.StartsWith("mailto:dev@example.com?subject=Velmora%2C%20Feedback.&body=", link);
    }

    [Fact]
    public void A_given_subject_cannot_add_fields_to_the_mail()
    {
        Release_C.OpenMail_Func("dev@example.com", "Hi&cc=all@example.com");

        var link = OpenedLink();
        // The & and = of the subject arrive as %26 and %3D, so a mail program reads them as
        // subject text and not as a new cc field.
        Assert.Contains("?subject=Hi%26cc%3Dall%40example.com&body=", link);
        Assert.DoesNotContain("&cc=", link);
    }

    [Fact]
    public void Url_escaping_writes_spaces_as_percent_20()
    {
        // A space becomes %20 rather than the + of form encoding, and a real + becomes %2B, so the
        // two stay distinct.
        Assert.Equal("a%20b%2Bc%26d", Release_C.EscapeURL("a b+c&d"));
    }

    /// <summary>
    /// What follows the last slash or backslash is kept, then characters such as : * ? and control
    /// codes are dropped. When nothing usable is left, as with shots/ or two dots, the name becomes
    /// Screenshot.
    /// </summary>
    [Theory]
    [InlineData("Title", "Title")]
    [InlineData("../../etc/passwd", "passwd")]
    [InlineData(@"..\..\win\x", "x")]
    [InlineData("bad:na*me?\u0001", "badname")]
    [InlineData("shots/", "Screenshot")]
    [InlineData("..", "Screenshot")]
    [InlineData("  ", "Screenshot")]
    public void A_screenshot_name_is_reduced_to_a_plain_file_name(string name, string fileName) =>
        Assert.Equal(fileName, Release_C.GetCaptureName_Func(name));

    [Fact]
    public void A_screenshot_is_written_inside_its_folder_at_the_end_of_the_frame_and_reported()
    {
        var screen = new FakeScreen();
        host.Engine.ScreenReader = screen;
        var results = new List<bool>();

        Release_C.OnScreenCapture_Func("../Title", out var fileName, out var filePath, out var folderPath, results.Add, folder.Path);

        Assert.Equal("Title_20240131_235959.png", fileName);
        Assert.Equal(folder.Path, folderPath);
        Assert.Equal(Path.Combine(folder.Path, fileName), filePath);
        // The call hands out the names at once but has not read the screen yet. The first frame
        // reads it and writes the file, and the callback follows in the second frame.
        Assert.Equal(0, screen.Reads);
        host.RunFrame();
        Assert.Equal(1, screen.Reads);
        Assert.True(File.Exists(filePath));
        Assert.Empty(results);
        host.RunFrame();
        Assert.Equal([true], results);
        // Exactly one file may be left, so the ../ in the name led nowhere else and no helper file
        // stays behind.
        Assert.Equal([fileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Without_a_time_in_the_name_the_default_folder_is_the_data_folder()
    {
        // No folder is passed to the call below, so the path has to come from here.
        host.Engine.Application.DataFolder = folder.Path;
        host.Engine.ScreenReader = new FakeScreen();

        Release_C.OnScreenCapture_Func("Shot", out _, out var filePath, out var folderPath, _isAddTimeInName: false);
        host.RunFrame();

        Assert.Equal(folder.Path, folderPath);
        Assert.Equal(Path.Combine(folder.Path, "Shot.png"), filePath);
        Assert.True(File.Exists(filePath));
    }

    [Fact]
    public void A_screenshot_that_is_never_written_reports_false_after_5_seconds()
    {
        using var log = new LogCapture();
        var results = new List<bool>();

        Release_C.OnScreenCapture_Func("Title", results.Add, folder.Path);

        // No screen reader is set, so the file cannot appear. Nothing may be reported while the
        // wait is still short of its limit.
        host.RunUntil(() => host.Engine.Time.Time >= 4.9, 1000);
        Assert.Empty(results);
        host.RunUntil(() => results.Count > 0, 20);
        Assert.Equal([false], results);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("no screen to capture"));
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void Without_any_folder_the_screenshot_fails_at_once()
    {
        using var log = new LogCapture();
        var results = new List<bool>();

        Release_C.OnScreenCapture_Func("Title", results.Add);

        // No frame has run, so false must have been reported inside the call itself, unlike the
        // delayed answer when a folder is known.
        Assert.Equal([false], results);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error);
    }
}
