/*
 * Tests the application-level calls: opening web addresses, quitting, and reading version and data
 * folder. OpenUrl is judged by its return value, by the addresses recorded in
 * AppInfo.Opener.Opened and by the log. Each test gets its own host, so these records start empty.
 */
using Xunit;

namespace KnockoutLeague.Engine.Tests.Devices;

public sealed class AppInfoTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineOptions { LogToConsole = false, AppVersion = "2.3.4" });
    private readonly LogRecorder log;

    public AppInfoTests()
    {
        // Created here because it needs the runtime, which the field initializer above has already
        // built.
        log = new LogRecorder(host.Runtime);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("https://example.com/privacy?lang=ru")]
    [InlineData("http://example.com/")]
    [InlineData("HTTPS://EXAMPLE.COM/tos")]
    public void Http_and_https_addresses_are_opened(string url)
    {
        Assert.True(AppInfo.OpenUrl(url));
        Assert.Equal(new Uri(url).AbsoluteUri, Assert.Single(AppInfo.Opener.Opened));
    }

    /// <summary>
    /// Besides other schemes, this refuses an address with no scheme and ones containing a space or
    /// a line break, even if they begin with https.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/x")]
    [InlineData("example.com")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\n--new-window")]
    [InlineData("")]
    public void Any_other_address_is_refused_and_logged(string url)
    {
        Assert.False(AppInfo.OpenUrl(url));
        Assert.Empty(AppInfo.Opener.Opened);
        Assert.True(log.Has(LogType.Error, "OpenUrl: refused"));
    }

    [Fact]
    public void Quit_asks_the_runtime_to_end_with_the_exit_code()
    {
        AppInfo.Quit(3);
        // Quit records a request and the exit code for the runtime, then returns; the process goes
        // on.
        Assert.True(host.Runtime.QuitRequested);
        Assert.Equal(3, host.Runtime.ExitCode);
    }

    [Fact]
    public void The_version_and_data_folder_come_from_the_options()
    {
        Assert.Equal("2.3.4", AppInfo.Version);
        // No DataPath was given in the options, and none is made up in its place.
        Assert.Null(AppInfo.DataPath);
    }
}
