using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Sounds;

/// <summary>The synthesised sounds, one job each so the long tune does not hold up the short ones.</summary>
public sealed class SoundProducer : IAssetProducer
{
    public IEnumerable<AssetJob> Jobs() =>
    [
        // The tune alone is some sixty pictures' work: started first and played in parts at once, it ends with the rest.
        Job(SoundPaths.Tune, Tune.Render) with { Cost = 65, Threads = Tune.Parts },
        Job(SoundPaths.Click, SoundEffects.Click),
        Job(SoundPaths.RevealChime, SoundEffects.RevealChime) with { Cost = 2 },
        Job(SoundPaths.Swipe, SoundEffects.Swipe),
        Job(SoundPaths.DayChange, SoundEffects.DayChange) with { Cost = 2 },
    ];

    private static AssetJob Job(string path, Func<Signal> render)
    {
        var file = path + ".wav";
        return new AssetJob(path, [file], () => [new AssetFile(file, Wav.Encode(render()))]);
    }
}
