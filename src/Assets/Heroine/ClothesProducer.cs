/*
 * Yields one image job for each outfit number from 1 to Outfits.Count.
 */
using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Heroine;

/// <summary>The 55 outfits, one job each.</summary>
public sealed class ClothesProducer : IAssetProducer
{
    public IEnumerable<AssetJob> Jobs()
    {
        for (var number = 1; number <= Outfits.Count; number++)
        {
            var path = Paths.Clothes(number);
            // A for loop shares its variable between closures, so without this copy a delegate run
            // later would draw the wrong number.
            var outfit = number;
            yield return new AssetJob(path, [path], () => [new AssetFile(path, Png.Draw(HeroineCanvas.Width, HeroineCanvas.Height, canvas => Outfits.Draw(canvas, outfit)))]);
        }
    }
}
