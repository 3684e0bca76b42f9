using FiveDays.Assets.Backgrounds;
using FiveDays.Assets.Tests.Text;

namespace FiveDays.Assets.Tests.Backgrounds;

/// <summary>The backgrounds and date sheets, made once for all their tests.</summary>
public sealed class BackgroundPack
{
    public ProducerRun Run { get; } = new("Backgrounds", new BackgroundProducer(), new DateSheetProducer());
}
