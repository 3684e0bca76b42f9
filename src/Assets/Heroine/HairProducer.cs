/*
 * Yields one job for each front picture and one for each back shape: 32 fronts plus 16 * 4 + 16 *
 * 6 = 160 backs, 192 in all. Drawing waits until a job's delegate runs.
 */
using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Heroine;

/// <summary>Front hair 1 to 32 and every back-hair shape of each, one job per picture.</summary>
public sealed class HairProducer : IAssetProducer
{
    public IEnumerable<AssetJob> Jobs()
    {
        for (var number = 1; number <= HairStyles.Count; number++)
        {
            // Declared inside the loop so that each delayed lambda keeps its own style.
            var style = HairStyles.Get(number);
            yield return Job(Paths.FrontHair(number), canvas => FrontHairPainter.Draw(canvas, style));
            for (var variant = 1; variant <= style.Variants; variant++)
            {
                // The cast ties variant numbers, counted from 1, to the values of BackShape.
                var shape = (BackShape)variant;
                yield return Job(Paths.BackHair(number, variant), canvas => BackHairPainter.Draw(canvas, style, shape));
            }
        }
    }

    private static AssetJob Job(string path, Action<SkiaSharp.SKCanvas> draw) =>
        new(path, [path], () => [new AssetFile(path, Png.Draw(HeroineCanvas.Width, HeroineCanvas.Height, draw))]);
}
