using FiveDays.Assets.Pipeline;

namespace FiveDays.Startup;

/// <summary>
/// A picture the renderer cannot draw while the game runs is named in the log ("the texture '…'
/// cannot be drawn: …"). Its file passed the check at this start, or was trusted from the stamp, so
/// the first such line drops the pack's stamp: the next start checks every file in full, each picture
/// decoded as the game decodes it, and makes the damaged one again. Dispose it to stop watching.
/// </summary>
internal sealed class PackPictureWatch : IDisposable
{
    private const string Start = "the texture '";
    private const string End = "' cannot be drawn: ";

    private readonly string folder;
    private readonly Log log;
    private readonly IDisposable sink;
    private int seen;

    public PackPictureWatch(AssetPackCache pack, Log log)
    {
        folder = pack.Folder;
        this.log = log;
        sink = log.AddSink(Watch, "the asset pack's watch for pictures that cannot be drawn");
    }

    public void Dispose() => sink.Dispose();

    private void Watch(LogLevel level, string message)
    {
        if (level != LogLevel.Error || !message.StartsWith(Start, StringComparison.Ordinal) || message.IndexOf(End, StringComparison.Ordinal) is not (> 0 and var end)
            || Interlocked.Exchange(ref seen, 1) != 0)
        {
            return;
        }
        PackStamp.Remove(folder);
        log.Warning($"asset pack: the picture '{message[Start.Length..end]}' could not be drawn; every file is checked in full at the next start");
    }
}
