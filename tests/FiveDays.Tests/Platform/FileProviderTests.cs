/*
 * Checks the mapping between files in the app's data folder and content addresses, in both
 * directions. GetUriForFile turns a path into an address and Resolve turns it back; both must
 * throw ArgumentException for what lies outside the folder or belongs to another authority.
 */
using FiveDays.Platform.Share;

namespace FiveDays.Tests.Platform;

public sealed class FileProviderTests
{
    /// <summary>
    /// No test creates this folder or a file in it, so the mapping has to work on paths alone.
    /// </summary>
    private static readonly string Data = Path.Combine(Path.GetTempPath(), "five-days-provider", "data");
    private static readonly ApplicationContext Context = new("jp.example.game", Data);
    private const string Authority = "jp.example.game.fileprovider";

    /// <summary>
    /// Characters outside ASCII become percent-encoded UTF-8 and the space becomes %20, while the
    /// slash between folders stays a slash.
    /// </summary>
    [Theory]
    [InlineData("image.png", "content://jp.example.game.fileprovider/data/image.png")]
    [InlineData("shots/彼女 1.png", "content://jp.example.game.fileprovider/data/shots/%E5%BD%BC%E5%A5%B3%201.png")]
    public void A_file_in_the_data_folder_gets_a_content_address_that_leads_back_to_it(string relative, string address)
    {
        var file = Path.Combine(Data, relative);

        var content = FileProvider.GetUriForFile(Context, Authority, file);

        Assert.Equal(address, content.AbsoluteUri);
        Assert.Equal(file, FileProvider.Resolve(Context, content));
    }

    /// <summary>
    /// "../data-other" begins with the same letters as the data folder, so comparing bare prefixes
    /// would let it through. Path.Combine drops the folder before an absolute path, and an empty
    /// name leaves the folder itself.
    /// </summary>
    [Theory]
    [InlineData("../image.png")]
    [InlineData("../data-other/image.png")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void A_file_outside_the_data_folder_gets_no_address(string relative)
    {
        Assert.Throws<ArgumentException>(() => FileProvider.GetUriForFile(Context, Authority, Path.Combine(Data, relative)));
    }

    [Fact]
    public void An_authority_no_provider_is_declared_for_is_refused()
    {
        Assert.Throws<ArgumentException>(() => FileProvider.GetUriForFile(Context, "jp.example.other.fileprovider", Path.Combine(Data, "image.png")));
    }

    /// <summary>
    /// Here the dots and slashes that climb out of the folder are percent-encoded.
    /// </summary>
    [Theory]
    [InlineData("content://jp.example.game.fileprovider/data/%2E%2E/secret.txt")]
    [InlineData("content://jp.example.game.fileprovider/data/..%2Fsecret.txt")]
    [InlineData("content://jp.example.game.fileprovider/data/a%2F..%2F..%2Fsecret.txt")]
    [InlineData("content://jp.example.game.fileprovider/cache/image.png")]
    [InlineData("content://jp.example.game.fileprovider/data")]
    [InlineData("content://jp.example.other.fileprovider/data/image.png")]
    [InlineData("file:///etc/passwd")]
    public void An_address_that_leaves_the_data_folder_or_is_not_the_providers_resolves_to_nothing(string address)
    {
        Assert.Throws<ArgumentException>(() => FileProvider.Resolve(Context, new Uri(address)));
    }
}
