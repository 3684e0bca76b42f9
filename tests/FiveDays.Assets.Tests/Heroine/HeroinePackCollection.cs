namespace FiveDays.Assets.Tests.Heroine;

/// <summary>The heroine test classes share one run of the heroine producers.</summary>
[CollectionDefinition(Name)]
public sealed class HeroinePackCollection : ICollectionFixture<HeroinePack>
{
    public const string Name = "Heroine pack";
}
