/*
 * Tests the rules an AssetCatalog sets on the outputs its jobs declare, and the list of producers
 * it is built from. Small made-up jobs provoke refusals in the constructor, while the last two
 * tests look at the generator's real producers.
 */
using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Tests.Pipeline;

public sealed class CatalogTests
{
    /// <summary>
    /// The job makes no files, since these tests concern only the declared paths.
    /// </summary>
    private static AssetJob Job(string name, params string[] outputs) => new(name, outputs, () => []);

    [Theory]
    [InlineData("x.png", "x.png")]
    // Case-blind, since the pack must also work on Windows and macOS file systems.
    [InlineData("RawDate/png/BG001.png", "rawdate/png/bg001.png")]
    public void Two_jobs_declaring_one_output_are_refused_with_both_names(string first, string second)
    {
        // The clash sits in the first job's second output, so comparing only first outputs would
        // miss it. The message must quote the path as the second job spells it.
        var error = Assert.Throws<AssetPackException>(() => new AssetCatalog("v", [Job("one", "other.png", first), Job("two", second)]));
        Assert.Contains("'one'", error.Message);
        Assert.Contains("'two'", error.Message);
        Assert.Contains(second, error.Message);
    }

    [Theory]
    [InlineData("../outside.png", "'..'")]
    [InlineData("/etc/passwd", "absolute")]
    [InlineData("RawDate\\png\\x.png", "backslash")]
    [InlineData("C:/x.png", "':'")]
    [InlineData("a//b.png", "empty segment")]
    [InlineData("", "empty")]
    [InlineData("manifest.json", "manifest")]
    public void An_output_that_is_not_a_plain_pack_path_is_refused(string output, string reason)
    {
        var error = Assert.Throws<AssetPackException>(() => new AssetCatalog("v", [Job("bad", output)]));
        Assert.Contains("'bad'", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void The_real_producers_declare_disjoint_plain_outputs()
    {
        var catalog = AssetCatalog.Discover();

        Assert.NotEmpty(catalog.Jobs);
        Assert.Matches("^[0-9a-f]{12}$", catalog.Version);
        Assert.Contains(catalog.Jobs, job => job.Outputs.Contains("RawDate/sound/bgm_afternoon.wav"));
    }

    [Fact]
    public void The_named_producers_are_every_producer_in_the_generator()
    {
        // Reflection finds the concrete producer classes, sorted by full name in ordinal order.
        // The comparison respects order, so a new producer must be added to AssetCatalog.Producers
        // at its sorted place.
        var found = typeof(AssetCatalog).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && typeof(IAssetProducer).IsAssignableFrom(type))
            .Select(type => type.FullName)
            .Order(StringComparer.Ordinal);

        Assert.Equal(found, AssetCatalog.Producers().Select(producer => producer.GetType().FullName));
    }
}
