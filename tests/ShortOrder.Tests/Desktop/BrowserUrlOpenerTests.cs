/*
 * Calls BrowserUrlOpener.Accept directly, which returns the address to open or null to refuse it.
 * An accepted address comes back normalised, not as typed: scheme and host in lower case, a slash
 * for an empty path, and a space written as %20.
 */
using ShortOrder.Desktop.Services;

namespace ShortOrder.Tests.Desktop;

/// <summary>Only web addresses reach the system's opener; anything that could run or open something else is refused.</summary>
public sealed class BrowserUrlOpenerTests
{
    [Theory]
    [InlineData("https://example.com/store?id=1", "https://example.com/store?id=1")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.com/a b", "https://example.com/a%20b")]
    public void Web_addresses_are_opened(string url, string opened) => Assert.Equal(opened, BrowserUrlOpener.Accept(url));

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=game")]
    [InlineData("--help")]
    [InlineData("example.com")]
    [InlineData("")]
    [InlineData("/usr/bin/xterm")]
    public void Anything_else_is_refused(string url) => Assert.Null(BrowserUrlOpener.Accept(url));
}
