using System.Collections.Concurrent;
using FiveDays.Assets.Heroine;
using FiveDays.Assets.Tests.Text;
using SkiaSharp;

namespace FiveDays.Assets.Tests.Heroine;

/// <summary>Every heroine layer and face sheet, made once for all the heroine tests, with decoded pictures on demand.</summary>
public sealed class HeroinePack : IDisposable
{
    private readonly ConcurrentDictionary<string, SKBitmap> pictures = new();

    public ProducerRun Run { get; } = new("Heroine", new BodyProducer(), new HairProducer(), new ClothesProducer(), new AccessoryProducer(), new FaceSheetProducer());

    public static string Chara(string name) => $"RawDate/png/Chara/{name}.png";

    public SKBitmap Picture(string path) => pictures.GetOrAdd(path, p => SKBitmap.Decode(Run.Files[p]));

    /// <summary>The sprites of a sheet in the order its atlas lists them.</summary>
    public IReadOnlyList<(string Name, SKRectI Rect)> Sprites(string sheet)
    {
        var lines = System.Text.Encoding.UTF8.GetString(Run.Files[sheet + ".atlas"]).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return lines.Skip(1).Select(line => line.Split('\t')).Select(f =>
        {
            int N(int i) => (int)float.Parse(f[i], System.Globalization.CultureInfo.InvariantCulture);
            return (f[0], SKRectI.Create(N(1), N(2), N(3), N(4)));
        }).ToArray();
    }

    public void Dispose()
    {
        foreach (var picture in pictures.Values)
        {
            picture.Dispose();
        }
    }
}
