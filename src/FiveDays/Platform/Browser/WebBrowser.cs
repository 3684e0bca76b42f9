namespace FiveDays.Platform.Browser;

/// <summary>
/// Opens an address in the system browser: http and https addresses, and the game's own privacy
/// page. Anything else is refused with a log line and the game goes on.
/// </summary>
public static class WebBrowser
{
    /// <summary>True when the address was handed to the system by the host's game.</summary>
    public static bool Open(EngineHost host, string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            {
                host.App.OpenUrl(uri.AbsoluteUri);
                return true;
            }
            if (PrivacyPolicyPage.Is(uri))
            {
                if (!File.Exists(PrivacyPolicyPage.FilePath))
                {
                    host.Log.Error($"the privacy page '{PrivacyPolicyPage.FilePath}' is missing from the game's folder");
                    return false;
                }
                host.App.OpenFile(PrivacyPolicyPage.FilePath);
                return true;
            }
        }
        host.Log.Warning($"refused to open '{address}': only http and https addresses and the game's own privacy page are opened");
        return false;
    }
}
