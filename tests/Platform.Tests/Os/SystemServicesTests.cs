/*
 * Checks the services taken from the desktop: language, device model, and opening links and mail.
 * The environment lookup, product name file and process starter are passed in, so no test depends
 * on the machine's settings or opens a browser. Links and mail go through the starter, where the
 * tests inspect the command that would have run, and refusals and failures are read from the
 * captured log.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Platform.Tests.Os;

public class SystemServicesTests
{
    /// <summary>
    /// Records start requests instead of running them; an empty list proves that nothing would have
    /// been launched.
    /// </summary>
    sealed class Starter
    {
        public List<ProcessStartInfo> Started { get; } = new();
        public void Start(ProcessStartInfo info) => Started.Add(info);
    }

    /// <summary>
    /// The encoding after the dot and the modifier after the at sign are cut, then the case is
    /// normalised, so FIL_ph gives fil-PH. A value that does not have the shape of a locale gives
    /// en-US.
    /// </summary>
    [Theory]
    [InlineData("ko_KR.UTF-8", "ko-KR")]
    [InlineData("en_GB", "en-GB")]
    [InlineData("de_DE@euro", "de-DE")]
    [InlineData("sr_RS.UTF-8@latin", "sr-RS")]
    [InlineData("es_419.UTF-8", "es-419")]
    [InlineData("fr", "fr")]
    [InlineData("FIL_ph", "fil-PH")]
    [InlineData("C", "en-US")]
    [InlineData("C.UTF-8", "en-US")]
    [InlineData("POSIX", "en-US")]
    [InlineData("", "en-US")]
    [InlineData("../../etc", "en-US")]
    [InlineData("en_US_extra", "en-US")]
    public void Posix_locales_become_locale_codes(string posix, string expected) =>
        Assert.Equal(expected, SystemServices.LocaleCode(posix));

    /// <summary>
    /// An empty variable counts as unset, so the third row falls through to LANG.
    /// </summary>
    [Theory]
    [InlineData("ja_JP.UTF-8", "ko_KR.UTF-8", "de_DE.UTF-8", "ja-JP")]
    [InlineData(null, "ko_KR.UTF-8", "de_DE.UTF-8", "ko-KR")]
    [InlineData("", "", "de_DE.UTF-8", "de-DE")]
    [InlineData(null, null, null, "en-US")]
    public void Language_takes_the_first_set_of_lc_all_lc_messages_and_lang(string? all, string? messages, string? lang, string expected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(expected, new SystemServices(name => variables.GetValueOrDefault(name)).Language);
    }

    [Theory]
    [InlineData("  Aurora Laptop 14\n", "Aurora Laptop 14")]
    [InlineData("\n", "Desktop")]
    [InlineData(null, "Desktop")]
    public void Device_model_comes_from_the_product_name_file(string? content, string expected)
    {
        using var temp = new TempFolder();
        var file = temp.File("product_name");
        // For null the file is never written, so that row covers a missing file, and the newline
        // row a blank one.
        if (content != null) File.WriteAllText(file, content);

        Assert.Equal(expected, new SystemServices(productNameFile: file).DeviceModel);
    }

    /// <summary>
    /// The argument is the normalised address, not the text given: scheme and host in lower case,
    /// spaces, backticks and quotes percent-encoded. The $( ) survives, but with UseShellExecute
    /// off and a single list entry no shell reads it.
    /// </summary>
    [Theory]
    [InlineData("https://velmora.example/news?id=3", "https://velmora.example/news?id=3")]
    [InlineData("HTTP://Velmora.example/a b", "http://velmora.example/a%20b")]
    [InlineData("https://x.example/?q=`$(reboot)`\"", "https://x.example/?q=%60$(reboot)%60%22")]
    [InlineData("mailto:help@velmora.example", "mailto:help@velmora.example")]
    public void Allowed_links_go_to_xdg_open_as_one_argument(string url, string argument)
    {
        var starter = new Starter();

        Assert.True(new SystemServices(startProcess: starter.Start).OpenUrl(url));

        var info = Assert.Single(starter.Started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([argument], info.ArgumentList);
    }

    /// <summary>
    /// On Unix .NET reads a rooted path such as /etc/passwd as an absolute file URI, so being
    /// absolute is not enough; the scheme decides.
    /// </summary>
    [Theory]
    [InlineData("file:///home/pat/.ssh/id_rsa")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://files.example/x")]
    [InlineData("--help")]
    [InlineData("")]
    public void Other_links_are_refused_with_a_log_line(string url)
    {
        using var log = new LogCapture();
        var starter = new Starter();

        Assert.False(new SystemServices(startProcess: starter.Start).OpenUrl(url));

        Assert.Empty(starter.Started);
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Lines).Level);
    }

    /// <summary>
    /// In the second row the ? and = of the address become %3F and %3D, so bcc stays part of the
    /// address instead of becoming a field. Only the last at sign stays literal. An empty body
    /// still leaves its field in place.
    /// </summary>
    [Theory]
    [InlineData("help@velmora.example", "Bug report", "Hi,\nit broke & 100% crashed?",
        "mailto:help@velmora.example?subject=Bug%20report&body=Hi%2C%0Ait%20broke%20%26%20100%25%20crashed%3F")]
    [InlineData("help@velmora.example?bcc=all@evil.example", "x&cc=more@evil.example", "",
        "mailto:help%40velmora.example%3Fbcc%3Dall@evil.example?subject=x%26cc%3Dmore%40evil.example&body=")]
    public void Mail_parts_are_escaped_so_they_cannot_add_fields(string to, string subject, string body, string argument)
    {
        var starter = new Starter();

        Assert.True(new SystemServices(startProcess: starter.Start).OpenMail(to, subject, body));

        Assert.Equal([argument], Assert.Single(starter.Started).ArgumentList);
    }

    [Fact]
    public void A_missing_xdg_open_is_logged_and_reported_as_failure()
    {
        using var log = new LogCapture();
        // Process.Start throws this exception when the program cannot be found. OpenUrl has to
        // turn it into false and one Error line, where a refused link gives a Warning.
        var services = new SystemServices(startProcess: _ => throw new Win32Exception(2, "No such file or directory"));

        Assert.False(services.OpenUrl("https://velmora.example"));

        Assert.Equal(LogLevel.Error, Assert.Single(log.Lines).Level);
    }
}
