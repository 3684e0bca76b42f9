using System.Diagnostics;
using System.ComponentModel;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>Opens a web or file address with the system's opener, passed as one argument and never through a shell.</summary>
internal static class SystemBrowser
{
    public static void Open(Uri address, Log log)
    {
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps && !address.IsFile)
        {
            throw new ArgumentException($"only http, https and file addresses are opened, not '{address}'", nameof(address));
        }
        // Openers take a local path more readily than a file address.
        var argument = address.IsFile ? address.LocalPath : address.AbsoluteUri;
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("rundll32.exe") { ArgumentList = { "url.dll,FileProtocolHandler", argument } }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { argument } };
        start.UseShellExecute = false;
        try
        {
            using var opener = Process.Start(start);
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException)
        {
            log.Warning($"could not open '{argument}': {error.Message}");
        }
    }
}
