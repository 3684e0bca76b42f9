using FiveDays.Assets.Screens;
using FiveDays.Assets.Tests.Text;

namespace FiveDays.Assets.Tests.Screens;

/// <summary>The screen pictures, made once for all screen tests.</summary>
public sealed class ScreenPack
{
    public ProducerRun Run { get; } = new("Screens", new TitleProducer(), new ButtonProducer(), new WindowProducer(), new FadeMaskProducer(), new BrandProducer(), new SettingsProducer());
}
