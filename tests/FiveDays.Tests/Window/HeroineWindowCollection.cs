namespace FiveDays.Tests.Window;

/// <summary>The heroine screens' window tests open real windows: they run alone, after the parallel tests, never beside another window.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HeroineWindowCollection
{
    public const string Name = "Heroine windows";
}
