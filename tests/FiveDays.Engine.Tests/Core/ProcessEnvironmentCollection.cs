namespace FiveDays.Engine.Tests.Core;

/// <summary>Tests that set the process's environment variables run alone, so no other test reads them meanwhile.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessEnvironmentCollection
{
    public const string Name = "Process environment";
}
