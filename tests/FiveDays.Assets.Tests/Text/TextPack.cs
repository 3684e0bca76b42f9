using FiveDays.Assets.Text;

namespace FiveDays.Assets.Tests.Text;

/// <summary>The tables, name plates and comments, made once for all text tests.</summary>
public sealed class TextPack
{
    public ProducerRun Run { get; } = new("Text", new TableProducer(), new NamePlateProducer(), new CommentProducer());
}
