using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Sounds;

/// <summary>The synthesised sounds, one job each so the long tune does not hold up the short ones.</summary>
public sealed class SoundProducer : IAssetProducer
{
    public IEnumerable<AssetJob> Jobs() =>
    [
        // The tune alone is about fifty pictures' work: started first, it ends with the rest.
        Job(SoundPaths.Tune, Tune.Render) with { Cost = 50 },
        Job(SoundPaths.Click, SoundEffects.Click),
        Job(SoundPaths.RevealChime, SoundEffects.RevealChime),
        Job(SoundPaths.Swipe, SoundEffects.Swipe),
        Job(SoundPaths.DayChange, SoundEffects.DayChange),
    ];

    private static AssetJob Job(string path, Func<Signal> render)
    {
        var file = path + ".wav";
        return new AssetJob(path, [file], () => [new AssetFile(file, Wav.Encode(render()))]);
    }
}
