/*
 * Checks which addresses WebBrowser.Open hands to the system: http and https ones, and the game's
 * own privacy page, while others are refused with a warning. The test host records opened
 * addresses and log lines instead of starting a browser.
 */
using FiveDays.Platform;
using FiveDays.Platform.Browser;
using FiveDays.Tests.Share;

namespace FiveDays.Tests.Platform;

public sealed class WebBrowserTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so both lists start fresh.
    /// </summary>
    private readonly ShareHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("http://example.org/")]
    [InlineData("https://example.org/policy?lang=ja")]
    public void A_web_address_opens_in_the_system_browser(string address)
    {
        Assert.True(WebBrowser.Open(game.Host, address));

        Assert.Equal([new Uri(address)], game.Backend.OpenedUrls);
    }

    [Fact]
    public void The_privacy_policy_setting_opens_the_games_own_page_as_a_file_address()
    {
        // The setting is opened as a local file, although other file addresses are refused below.
        Assert.True(WebBrowser.Open(game.Host, ServiceSettings.PrivacyPolicyUrl));

        var opened = Assert.Single(game.Backend.OpenedUrls);
        Assert.True(opened.IsFile);
        Assert.Equal(PrivacyPolicyPage.FilePath, opened.LocalPath);
    }

    [Fact]
    public void The_privacy_page_ships_beside_the_program_as_a_japanese_page()
    {
        var page = File.ReadAllText(PrivacyPolicyPage.FilePath);

        Assert.Contains("<html lang=\"ja\">", page, StringComparison.Ordinal);
        Assert.Contains("プライバシーポリシー", page, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/file")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("example.org")]
    [InlineData("privacy/privacy-policy.html")]
    [InlineData("")]
    public void Any_other_address_is_refused_with_one_log_line_and_nothing_opens(string address)
    {
        // This file really exists, so its refusal cannot come from a missing page.
        var other = Path.Combine(game.Folder, "page.html");
        File.WriteAllText(other, "<p>");

        Assert.False(WebBrowser.Open(game.Host, address));
        Assert.False(WebBrowser.Open(game.Host, new Uri(other).AbsoluteUri));

        Assert.Empty(game.Backend.OpenedUrls);
        // Two refusals, one for the given address and one for the existing file, make two lines.
        Assert.Equal(2, game.LogLines.Count(l => l.StartsWith("Warning: refused to open", StringComparison.Ordinal)));
    }
}
