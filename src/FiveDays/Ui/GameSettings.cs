using System.Globalization;
using System.Text;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Backends;
using FiveDays.Engine.Storage;

namespace FiveDays.Ui;

/// <summary>
/// The player's settings: music and effects volume and full screen, kept in a small text file of
/// "name value" lines beside the saved data. A missing or damaged file gives the defaults.
/// </summary>
public sealed class GameSettings
{
    public const float DefaultVolume = 1f;

    private const string MusicName = "music";
    private const string EffectsName = "effects";
    private const string FullScreenName = "fullscreen";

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
        backend.Audio.SetChannelVolume(AudioChannel.Music, MusicVolume);
        backend.Audio.SetChannelVolume(AudioChannel.Effects, EffectsVolume);
        backend.FullScreen = FullScreen;
    }

    /// <summary>Writes the file whole, so a game ended mid-write keeps the old settings.</summary>
    public void Save()
    {
        if (path is null)
        {
            return;
        }
        var text = string.Create(CultureInfo.InvariantCulture,
            $"{MusicName} {MusicVolume:0.###}\n{EffectsName} {EffectsVolume:0.###}\n{FullScreenName} {(FullScreen ? 1 : 0)}\n");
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
            default:
                return false;
        }
    }

    private static bool TryVolume(string text, out float volume) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out volume) && volume is >= 0f and <= 1f;
}
