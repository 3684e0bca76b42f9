namespace FiveDays.Assets.Tests.Text;

/// <summary>Shares one <see cref="TextPack"/> among the text test classes.</summary>
[CollectionDefinition(nameof(TextPack))]
public sealed class TextPackCollection : ICollectionFixture<TextPack>;
