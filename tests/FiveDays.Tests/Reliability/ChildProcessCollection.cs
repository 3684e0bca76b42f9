namespace FiveDays.Tests.Reliability;

/// <summary>Child games run one at a time, so they do not crowd the machine the other tests run on.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ChildProcessCollection
{
    public const string Name = "child processes";
}
