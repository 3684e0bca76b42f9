namespace FiveDays.Assets.Pipeline;

/// <summary>
/// A family of resources (backgrounds, character layers, sounds…). Every non-abstract class that
/// implements this and has a public parameterless constructor takes part in the pack.
/// </summary>
public interface IAssetProducer
{
    IEnumerable<AssetJob> Jobs();
}
