/*
 * Checks that version text loses everything from the plus sign on, keeps a prerelease suffix, and
 * becomes 0.1.0 for null or empty input.
 */
namespace Platform.Tests.Os;

public class AppInfoTests
{
    [Theory]
    [InlineData(null, "0.1.0")]
    [InlineData("", "0.1.0")]
    [InlineData("1.4.2", "1.4.2")]
    [InlineData("1.4.2-beta.3", "1.4.2-beta.3")]
    [InlineData("1.4.2+9cc1e5cabcdef", "1.4.2")]
    public void Version_is_the_informational_version_without_build_metadata(string? informational, string expected) =>
        Assert.Equal(expected, AppInfo.VersionText(informational));
}
