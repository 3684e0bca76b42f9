/*
 * Starts the platform's own opener for an http or https address; any other scheme throws, while an
 * opener that fails to start only leaves a warning in the log.
 */
using System.Diagnostics;
using System.ComponentModel;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>Opens an address with the system's opener, passed as one argument and never through a shell.</summary>
internal static class SystemBrowser
{
    public static void Open(Uri address, Log log)
    {
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
        {
            throw new ArgumentException($"only http and https addresses are opened, not '{address}'", nameof(address));
        }
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("rundll32.exe") { ArgumentList = { "url.dll,FileProtocolHandler", address.AbsoluteUri } }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { address.AbsoluteUri } };
        start.UseShellExecute = false;
        try
        {
            // Disposing releases the handle and does not end the opener, which is not waited for,
            // so a failure after its start goes unnoticed here.
            using var opener = Process.Start(start);
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException)
        {
            // Reached, for example, when xdg-open is not installed.
            log.Warning($"could not open '{address.AbsoluteUri}' in the browser: {error.Message}");
        }
    }
}
