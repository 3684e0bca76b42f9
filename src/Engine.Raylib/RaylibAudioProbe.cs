namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// Tells when opening the sound device is sure to fail, so the sound library is not asked and
/// does not fill the terminal with errors on machines that have no sound at all.
/// </summary>
internal static class RaylibAudioProbe
{
    private const string Cards = "/proc/asound/cards";

    /// <summary>True only on Linux with neither a sound card nor a sound server; elsewhere the device is simply tried.</summary>
    public static bool HasNoDevice()
    {
        if (!OperatingSystem.IsLinux() || HasSoundServer())
        {
            return false;
        }
        // Without the file the kernel has no sound driver at all.
        if (!File.Exists(Cards))
        {
            return true;
        }
        try
        {
            return File.ReadAllText(Cards).Contains("no soundcards", StringComparison.Ordinal);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Cannot tell, so let the device be tried.
            return false;
        }
    }

    private static bool HasSoundServer()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
        {
            return true;
        }
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
        {
            return true;
        }
        // A system-wide PulseAudio daemon.
        return File.Exists("/run/pulse/native") || File.Exists("/var/run/pulse/native");
    }
}
