namespace FiveDays.Engine.Tests.Window;

/// <summary>Raylib has one window per process, so tests that use it run one at a time.</summary>
[CollectionDefinition("Window", DisableParallelization = true)]
public sealed class WindowCollection;
