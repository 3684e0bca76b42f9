/*
 * Checks which resource paths Resources accepts, first by their spelling and then by where
 * symbolic links lead. A path is relative to the root, uses forward slashes and leaves out the
 * extension, which the loader adds. Refusals surface as ResourcePathException carrying the path as
 * given and a reason, separate from the error for a missing file. The link tests build real links
 * in a temporary folder whose Base lies just outside the root, so that escaping links have
 * somewhere to point.
 */
using FiveDays.Engine.Content;
using static FiveDays.Engine.Tests.Content.AssetBytes;

namespace FiveDays.Engine.Tests.Content;

public sealed class ResourcePathTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with an
    /// empty root and Dispose removes it afterwards.
    /// </summary>
    private readonly TempAssetRoot assets = new();

    public void Dispose() => assets.Dispose();

    [Theory]
    [InlineData("", "empty")]
    [InlineData("   ", "empty")]
    [InlineData("/etc/passwd", "absolute")]
    [InlineData("//server/share/x", "absolute")]
    [InlineData("C:/Windows/win", "':'")]
    [InlineData("C:x", "':'")]
    [InlineData("RawDate/png/BG001.png:hidden", "':'")]
    [InlineData("..", "'..'")]
    [InlineData("../outside", "'..'")]
    [InlineData("RawDate/../../outside", "'..'")]
    [InlineData("./RawDate/png/BG001", "'.'")]
    [InlineData("RawDate/./png/BG001", "'.'")]
    [InlineData("RawDate//png", "empty segment")]
    [InlineData("RawDate/png/", "empty segment")]
    [InlineData("RawDate\\png\\BG001", "backslash")]
    [InlineData("..\\outside", "backslash")]
    [InlineData("RawDate/\0/BG001", "U+0000")]
    [InlineData("RawDate/png/BG001\n", "U+000A")]
    [InlineData("RawDate/\u007f", "U+007F")]
    [InlineData("RawDate/.../BG001", "ends in '.'")]
    [InlineData("RawDate./png", "ends in '.'")]
    [InlineData("RawDate /png", "ends in '.' or a space")]
    public void Refused_path_names_the_path_and_the_reason(string path, string reason)
    {
        // The picture really exists, so a spelling such as "./RawDate/png/BG001" would load if the
        // path were merely handed to the file system. The refusal must therefore come from the
        // path rules.
        assets.Write("RawDate/png/BG001.png", Png(4, 4));
        var resources = new Resources(assets.Root);

        var error = Assert.Throws<ResourcePathException>(() => resources.LoadTexture(path));

        Assert.Equal(path, error.ResourcePath);
        Assert.Contains(reason, error.Reason);
        Assert.IsAssignableFrom<ArgumentException>(error);
        // Control characters must not reach the message raw; the reason spells them as code
        // points, such as U+0000.
        Assert.DoesNotContain('\0', error.Message);
        Assert.StartsWith("resource path '", error.Message);
    }

    [Theory]
    [InlineData("a..b")]
    [InlineData(".hidden")]
    [InlineData("RawDate/png/BG.001")]
    [InlineData("RawDate/png/背景 01")]
    [InlineData(" leading space")]
    public void Names_that_only_look_unusual_are_loaded(string path)
    {
        // The extension is appended, never swapped: "RawDate/png/BG.001" is stored as
        // "BG.001.png", so ".001" must stay part of the name.
        assets.Write(path + ".png", Png(4, 4));

        Assert.Equal(path, new Resources(assets.Root).LoadTexture(path).Name);
    }

    [Fact]
    public void Paths_differing_only_in_case_are_different_resources()
    {
        assets.Write("Common/Click.png", Png(4, 4));
        assets.Write("Common/click.png", Png(8, 8));
        if (Directory.GetFiles(Path.Combine(assets.Root, "Common")).Length < 2)
        {
            return; // a case-insensitive file system keeps one file for both names
        }
        var resources = new Resources(assets.Root);

        // The differing widths expose a cache that ignores case, which would return the first
        // texture twice and give (4, 4).
        Assert.Equal((4, 8), (resources.LoadTexture("Common/Click").Width, resources.LoadTexture("Common/click").Width));
    }

    [UnixFact]
    public void Symbolic_link_out_of_the_root_is_refused()
    {
        var outside = Path.Combine(assets.Base, "outside");
        Directory.CreateDirectory(outside);
        File.WriteAllBytes(Path.Combine(outside, "secret.png"), Png(4, 4));
        Directory.CreateDirectory(Path.Combine(assets.Root, "RawDate"));
        Link("RawDate/out", outside);
        // A relative target is resolved from the folder holding the link: from RawDate, "../.."
        // climbs past the root to Base, so "RawDate/up/outside/secret" reaches the outside
        // picture.
        Link("RawDate/up", "../..");
        Link("RawDate/secret.png", Path.Combine(outside, "secret.png"));
        // This link looks harmless because its target is a neighbour; only following the chain
        // through hop2.png shows that it leaves the root.
        Link("RawDate/hop.png", "hop2.png");
        Link("RawDate/hop2.png", "../../outside/secret.png");
        Link("RawDate/dangling.png", Path.Combine(outside, "not-yet.png"));
        Link("RawDate/loop.png", "loop2.png");
        Link("RawDate/loop2.png", "loop.png");
        var resources = new Resources(assets.Root);

        // The dangling link and the loop reach no file, but they too must be reported as refused
        // paths rather than as missing resources.
        foreach (var path in new[] { "RawDate/out/secret", "RawDate/up/outside/secret", "RawDate/secret", "RawDate/hop", "RawDate/dangling", "RawDate/loop" })
        {
            var error = Assert.Throws<ResourcePathException>(() => resources.LoadTexture(path));
            Assert.Equal(path, error.ResourcePath);
        }
        // Missing behind an escaping link is still refused, not "missing".
        Assert.Throws<ResourcePathException>(() => resources.TryLoadTexture("RawDate/out/none"));
    }

    [UnixFact]
    public void Symbolic_links_that_stay_inside_the_root_are_followed()
    {
        assets.Write("Real/BG001.png", Png(4, 4));
        Link("Alias", "Real");
        // The absolute target runs through the real root. When the resources are opened by way of
        // linkedRoot below, it counts as inside only if the root's own links are resolved before
        // comparing.
        Link("Real/Same.png", Path.Combine(assets.Root, "Real/BG001.png"));
        // The root itself reached through a link, as /tmp is on some systems.
        var linkedRoot = Path.Combine(assets.Base, "linked root");
        Directory.CreateSymbolicLink(linkedRoot, assets.Root);

        foreach (var root in new[] { assets.Root, linkedRoot })
        {
            var resources = new Resources(root);
            Assert.Equal(4, resources.LoadTexture("Alias/BG001").Width);
            Assert.Equal(4, resources.LoadTexture("Real/Same").Width);
        }
    }

    private void Link(string relativePath, string target)
    {
        var link = Path.Combine(assets.Root, relativePath);
        // The call is chosen by the link's name, not its target, because the target may not exist
        // yet. A file link therefore needs an extension in its name and a folder link must have
        // none. The parent folder has to exist beforehand.
        if (Path.HasExtension(link))
        {
            File.CreateSymbolicLink(link, target);
        }
        else
        {
            Directory.CreateSymbolicLink(link, target);
        }
    }
}
