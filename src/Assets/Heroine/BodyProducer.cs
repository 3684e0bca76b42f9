/*
 * Makes one job per entry of BodyBuild.All; the job's delegate draws that build with BodyPainter
 * and returns a single image at its path.
 */
using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Heroine;

/// <summary>The five bodies, one job each.</summary>
public sealed class BodyProducer : IAssetProducer
{
    public IEnumerable<AssetJob> Jobs() => BodyBuild.All.Select(build =>
    {
        var path = Paths.Body(build.Number);
        return new AssetJob(path, [path], () => [new AssetFile(path, Png.Draw(HeroineCanvas.Width, HeroineCanvas.Height, canvas => BodyPainter.Draw(canvas, build)))]);
    });
}
