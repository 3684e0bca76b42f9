using System.Globalization;
using System.Text;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Backends;
using FiveDays.Engine.Storage;

namespace FiveDays.Ui;

/// <summary>
/// The player's settings: music and effects volume, mute, full screen and the reader's text speed,
/// auto wait and skip of unread text, kept in a small text file of "name value" lines beside the
/// saved data. A missing or damaged file gives the defaults; a line it cannot read gives that one's.
/// </summary>
public sealed class GameSettings
{
    public const float DefaultVolume = 1f;

    /// <summary>The slowest text speed, the game's own pace; each step up is faster, the last is instant.</summary>
    public const int DefaultTextSpeed = 0;

    public const int MaxTextSpeed = 4;

    /// <summary>The auto wait's middle step; lower steps wait longer, higher ones read on sooner.</summary>
    public const int DefaultAutoSpeed = 2;

    public const int MaxAutoSpeed = 4;

    private const string MusicName = "music";
    private const string EffectsName = "effects";
    private const string FullScreenName = "fullscreen";
    private const string MuteName = "mute";
    private const string TextSpeedName = "textspeed";
    private const string AutoSpeedName = "autospeed";
    private const string SkipUnreadName = "skipunread";

    private readonly string? path;
    private readonly Log? log;

    private GameSettings(string? path, Log? log)
    {
        this.path = path;
        this.log = log;
    }

    public float MusicVolume { get; set; } = DefaultVolume;

    public float EffectsVolume { get; set; } = DefaultVolume;

    public bool FullScreen { get; set; }

    /// <summary>All sound off, whatever the volumes say; the volumes are kept for when it comes back.</summary>
    public bool Muted { get; set; }

    /// <summary>0 (the game's own pace) to <see cref="MaxTextSpeed"/> (the whole page at once).</summary>
    public int TextSpeed { get; set; } = DefaultTextSpeed;

    /// <summary>0 (the longest wait before auto reads on) to <see cref="MaxAutoSpeed"/> (the shortest).</summary>
    public int AutoSpeed { get; set; } = DefaultAutoSpeed;

    /// <summary>Skipping runs through text not yet read as well.</summary>
    public bool SkipUnread { get; set; }

    /// <summary>Settings that live only as long as the game (tests, and games without a data folder).</summary>
    public static GameSettings InMemory() => new(null, null);

    public static GameSettings Load(string path, Log log)
    {
        var settings = new GameSettings(path, log);
        string[] lines;
        try
        {
            // A regular file of a sensible size only: a pipe or a huge file there must not stall or fill the start.
            lines = File.Exists(path) ? RegularFile.ReadAllLines(path) : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"the settings in '{path}' cannot be read, so the defaults apply: {error.Message}");
            return settings;
        }
        foreach (var line in lines)
        {
            if (line.Trim().Length > 0 && !settings.TryRead(line))
            {
                log.Warning($"the settings line '{line}' in '{path}' is not understood and is left out");
            }
        }
        return settings;
    }

    /// <summary>Sound and window as the settings say.</summary>
    public void ApplyTo(IBackend backend)
    {
        ApplySound(backend);
        backend.FullScreen = FullScreen;
    }

    /// <summary>The volumes, or silence while muted.</summary>
    public void ApplySound(IBackend backend)
    {
        backend.Audio.SetChannelVolume(AudioChannel.Music, Muted ? 0f : MusicVolume);
        backend.Audio.SetChannelVolume(AudioChannel.Effects, Muted ? 0f : EffectsVolume);
    }

    /// <summary>Writes the file whole, so a game ended mid-write keeps the old settings.</summary>
    public void Save()
    {
        if (path is null)
        {
            return;
        }
        var text = string.Create(CultureInfo.InvariantCulture,
            $"{MusicName} {MusicVolume:0.###}\n{EffectsName} {EffectsVolume:0.###}\n{FullScreenName} {(FullScreen ? 1 : 0)}\n"
            + $"{MuteName} {(Muted ? 1 : 0)}\n{TextSpeedName} {TextSpeed}\n{AutoSpeedName} {AutoSpeed}\n{SkipUnreadName} {(SkipUnread ? 1 : 0)}\n");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            AtomicFile.RemoveLeftovers(path);
            new AtomicFile(path).Write(Encoding.UTF8.GetBytes(text), AtomicFlush.RenameOnly);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"the settings could not be kept in '{path}': {error.Message}");
        }
    }

    private bool TryRead(string line)
    {
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2)
        {
            return false;
        }
        switch (parts[0])
        {
            case MusicName when TryVolume(parts[1], out var music):
                MusicVolume = music;
                return true;
            case EffectsName when TryVolume(parts[1], out var effects):
                EffectsVolume = effects;
                return true;
            case FullScreenName when parts[1] is "0" or "1":
                FullScreen = parts[1] == "1";
                return true;
            case MuteName when parts[1] is "0" or "1":
                Muted = parts[1] == "1";
                return true;
            case SkipUnreadName when parts[1] is "0" or "1":
                SkipUnread = parts[1] == "1";
                return true;
            case TextSpeedName when TryStep(parts[1], MaxTextSpeed, out var textSpeed):
                TextSpeed = textSpeed;
                return true;
            case AutoSpeedName when TryStep(parts[1], MaxAutoSpeed, out var autoSpeed):
                AutoSpeed = autoSpeed;
                return true;
            default:
                return false;
        }
    }

    private static bool TryStep(string text, int max, out int step) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out step) && step <= max;

    private static bool TryVolume(string text, out float volume) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out volume) && volume is >= 0f and <= 1f;
}
