using FiveDays.Engine.Backends;

namespace FiveDays.Engine.Core;

/// <summary>Services of the machine the game runs on: folders, the browser, the clipboard, screenshots, quitting.</summary>
public sealed class App
{
    private readonly IBackend backend;
    private readonly List<(string Path, bool PlayerPicture)> pendingScreenshots = new();
    private readonly List<string> screenshotFailures = new();
    private bool quitRequested;

    internal App(IBackend backend, string persistentDataPath, string applicationDataPath)
    {
        this.backend = backend;
        PersistentDataPath = persistentDataPath;
        ApplicationDataPath = applicationDataPath;
    }

    /// <summary>The player's saved-data folder.</summary>
    public string PersistentDataPath { get; }

    /// <summary>The folder of the game's program files.</summary>
    public string ApplicationDataPath { get; }

    public bool QuitRequested => Volatile.Read(ref quitRequested);

    /// <summary>Why each screenshot that could not be written failed, in order.</summary>
    public IReadOnlyList<string> ScreenshotFailures => screenshotFailures;

    /// <summary>The system clipboard's text. Setting it throws <see cref="IOException"/> when the clipboard did not take the text.</summary>
    public string Clipboard
    {
        get => backend.ClipboardText;
        set
        {
            backend.ClipboardText = value;
            // A desktop without a clipboard owner drops the text quietly; reading it back is the only sign.
            if (backend.ClipboardText != value)
            {
                throw new IOException("the clipboard did not take the text");
            }
        }
    }

    /// <summary>Opens an absolute http or https address in the system browser; anything else is refused.</summary>
    public void OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            throw new ArgumentException($"only http and https addresses can be opened, not '{address}'", nameof(address));
        }
        backend.OpenUrl(uri);
    }

    /// <summary>Opens an existing local file or folder, given by its full path, with the system's opener.</summary>
    public void OpenFile(string path)
    {
        if (!Path.IsPathFullyQualified(path) || !(File.Exists(path) || Directory.Exists(path)))
        {
            throw new ArgumentException($"only an existing file or folder, by its full path, can be opened, not '{path}'", nameof(path));
        }
        backend.OpenUrl(new Uri(Path.GetFullPath(path)));
    }

    /// <summary>Saves the frame as a PNG file of that name in the saved-data folder once the frame is drawn.</summary>
    public void CaptureScreenshot(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName != Path.GetFileName(fileName) || fileName is "." or ".." || fileName.Contains('\\'))
        {
            throw new ArgumentException($"a screenshot name is a plain file name, not '{fileName}'", nameof(fileName));
        }
        CaptureScreenshotTo(Path.Combine(PersistentDataPath, fileName));
    }

    /// <summary>Saves the frame to any path the caller chose (command line and scripts).</summary>
    public void CaptureScreenshotTo(string path) => pendingScreenshots.Add((Path.GetFullPath(path), false));

    /// <summary>Saves the frame as the player's own picture of the game: without what lies under a <see cref="Ui.LeftOutOfPictures"/>.</summary>
    public void CapturePictureTo(string path) => pendingScreenshots.Add((Path.GetFullPath(path), true));

    /// <summary>Ends the frame loop after this frame; safe from any thread (a signal handler).</summary>
    public void Quit() => Volatile.Write(ref quitRequested, true);

    internal void TakePendingScreenshots(Log log)
    {
        if (pendingScreenshots.Count == 0)
        {
            return;
        }
        foreach (var (path, playerPicture) in pendingScreenshots)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                if (playerPicture)
                {
                    backend.SavePicture(path);
                }
                else
                {
                    backend.SaveScreenshot(path);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                var failure = $"could not save the screenshot '{path}': {error.Message}";
                screenshotFailures.Add(failure);
                log.Error(failure);
            }
        }
        pendingScreenshots.Clear();
    }
}
