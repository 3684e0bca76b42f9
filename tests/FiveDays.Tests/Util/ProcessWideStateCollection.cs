namespace FiveDays.Tests.Util;

/// <summary>
/// Tests that reset or follow the process-wide CRandom and NSSystem state run alone, after the
/// parallel tests, so no other test draws numbers or initialises directories in between.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideStateCollection
{
    public const string Name = "Process-wide utility state";
}
