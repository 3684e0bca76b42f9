/*
 * Checks how the host's app services open files and web addresses and use the clipboard. The test
 * backend lists the addresses it was given, so a refusal is proved by an exception together with
 * an empty list.
 */
namespace FiveDays.Engine.Tests.Core;

public sealed class AppServicesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly TestHost test = new();

    public void Dispose()
    {
        test.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void An_existing_file_and_folder_open_as_file_addresses()
    {
        var page = folder.File("page.html");
        File.WriteAllText(page, "<p>");

        test.Host.App.OpenFile(page);
        test.Host.App.OpenFile(folder.Path);

        Assert.Equal([new Uri(page), new Uri(folder.Path)], test.Backend.OpenedUrls);
        Assert.All(test.Backend.OpenedUrls, address => Assert.True(address.IsFile));
    }

    [Theory]
    [InlineData("page.html")]
    [InlineData("")]
    [InlineData("missing")]
    public void A_relative_or_missing_path_is_refused_before_anything_opens(string name)
    {
        // "missing" stands for an absolute path with no file behind it, which is only known at run
        // time. The other names are passed as they are: one relative, one empty.
        var path = name == "missing" ? folder.File("nothing-here.html") : name;

        Assert.Throws<ArgumentException>(() => test.Host.App.OpenFile(path));
        Assert.Empty(test.Backend.OpenedUrls);
    }

    /// <summary>
    /// OpenUrl refuses even a well-formed file address; local paths go through OpenFile, which
    /// checks that they exist.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/")]
    [InlineData("example.org")]
    public void Only_web_addresses_open_as_web_addresses(string address)
    {
        Assert.Throws<ArgumentException>(() => test.Host.App.OpenUrl(address));
        Assert.Empty(test.Backend.OpenedUrls);
    }

    [Fact]
    public void The_clipboard_holds_what_was_set_and_says_so_when_it_cannot_take_it()
    {
        test.Host.App.Clipboard = "彼女ができました";
        Assert.Equal("彼女ができました", test.Host.App.Clipboard);

        test.Backend.ClipboardWorks = false;
        Assert.Throws<IOException>(() => test.Host.App.Clipboard = "ほかの文");
        // A failed set throws and leaves the earlier text in place.
        Assert.Equal("彼女ができました", test.Host.App.Clipboard);
    }
}
