namespace FiveDays.Tests.Window;

/// <summary>Raylib has one window per process, so tests that open one run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
