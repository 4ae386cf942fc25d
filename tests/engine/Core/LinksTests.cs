/*
 * Checks that OpenUrl accepts only absolute http and https addresses, whatever the case of the
 * scheme.
 */
namespace Verdance.Engine.Tests.Core;

public class LinksTests
{
    [Theory]
    [InlineData("https://example.org/help?q=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("example.org/help", false)]
    [InlineData("/usr/bin/env", false)]
    [InlineData("", false)]
    public void Only_absolute_web_addresses_leave_the_game(string url, bool opens)
    {
        using var host = new HeadlessHost();
        Assert.Equal(opens, host.Runtime.Platform.OpenUrl(url));
        // Checks the effect as well as the return value: an accepted address arrives unaltered, a
        // refused one never reaches the platform.
        Assert.Equal(opens ? [url] : [], host.Platform.OpenedUrls);
    }
}
