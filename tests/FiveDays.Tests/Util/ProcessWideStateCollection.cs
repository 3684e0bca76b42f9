namespace FiveDays.Tests.Util;

/// <summary>
/// Tests that change process-wide state (the stand-in device's API level) run alone, after the
/// parallel tests, so no other test shares under a level it did not set.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideStateCollection
{
    public const string Name = "Process-wide utility state";
}
