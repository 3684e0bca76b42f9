/*
 * Yields one job per accessory number, which draws that accessory alone on a heroine-sized canvas.
 */
using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Heroine;

/// <summary>The 28 accessories, one job each.</summary>
public sealed class AccessoryProducer : IAssetProducer
{
    public IEnumerable<AssetJob> Jobs()
    {
        for (var number = 1; number <= Accessories.Count; number++)
        {
            var path = Paths.Accessory(number);
            // The loop variable is shared between passes, so the lambda captures this copy.
            var accessory = number;
            yield return new AssetJob(path, [path], () => [new AssetFile(path, Png.Draw(HeroineCanvas.Width, HeroineCanvas.Height, canvas => Accessories.Draw(canvas, accessory)))]);
        }
    }
}
