/*
 * Passes addresses to WebPages.Open and checks what reaches the launcher. A HeadlessHost provides
 * a RecordingUrlLauncher, which keeps the addresses instead of opening a browser. Open returns
 * true only when the launcher was called and did not throw; a refusal or a failed launch returns
 * false and writes one log line.
 */
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Hosting;

namespace Hardpoint.Engine.Tests.Device;

public class WebPagesTests
{
    /// <summary>
    /// The second value is the address after Uri has normalised it: scheme and host go to lower
    /// case and an empty path becomes a slash, while the case of the path, the port, the query and
    /// the escaped %20 are kept.
    /// </summary>
    [Theory]
    [InlineData("https://example.com", "https://example.com/")]
    [InlineData("http://example.com/privacy?lang=en&x=1#top", "http://example.com/privacy?lang=en&x=1#top")]
    [InlineData("HTTPS://Example.COM:8443/Policy", "https://example.com:8443/Policy")]
    [InlineData("http://127.0.0.1/terms", "http://127.0.0.1/terms")]
    [InlineData("http://[::1]:8080/", "http://[::1]:8080/")]
    [InlineData("https://example.com/a%20b", "https://example.com/a%20b")]
    public void An_absolute_http_or_https_address_is_handed_to_the_launcher(string address, string opened)
    {
        using var host = new HeadlessHost();

        Assert.True(WebPages.Open(address));

        var launched = Assert.Single(((RecordingUrlLauncher)WebPages.Launcher).Opened);
        Assert.Equal(opened, launched.AbsoluteUri);
        Assert.Empty(host.LogLines);
    }

    /// <summary>
    /// Covers missing text, other schemes, relative paths, addresses without a scheme and http
    /// addresses with no valid host. Raw spaces and line breaks are refused even at the edges of
    /// the text, although the escaped form %20 is accepted above.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData(@"\\server\share\page.html")]
    [InlineData("/privacy")]
    [InlineData("privacy.html")]
    [InlineData("www.example.com")]
    [InlineData("ftp://example.com/")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("http://x; rm -rf /")]
    [InlineData("https://example.com/a b")]
    [InlineData(" https://example.com")]
    [InlineData("https://example.com\n--new-window")]
    [InlineData("http://")]
    [InlineData("http:///privacy")]
    [InlineData("http://exa$mple.com/")]
    public void Anything_else_is_refused_with_a_log_line(string? address)
    {
        using var host = new HeadlessHost();

        Assert.False(WebPages.Open(address));

        Assert.Empty(((RecordingUrlLauncher)WebPages.Launcher).Opened);
        Assert.Contains("Refused to open", Assert.Single(host.LogLines));
    }

    [Fact]
    public void A_launcher_that_fails_is_logged_and_reported()
    {
        using var host = new HeadlessHost();
        // Must come after the host is created, because the host brings its own launcher.
        WebPages.Launcher = new FailingLauncher();

        // The launcher's exception is caught inside Open: the caller sees only false, and the
        // message goes to the log along with the address.
        Assert.False(WebPages.Open("https://example.com/privacy"));
        Assert.Contains("Could not open https://example.com/privacy: no browser", Assert.Single(host.LogLines));
    }

    private sealed class FailingLauncher : IUrlLauncher
    {
        public void Launch(Uri address) => throw new InvalidOperationException("no browser");
    }
}
