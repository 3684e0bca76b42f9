using FiveDays.Platform.Browser;

namespace FiveDays.Platform;

/// <summary>
/// The identifiers and addresses of the services the game reaches. The native-ad values are
/// placeholders until the game has an ad account of its own.
/// </summary>
public static class ServiceSettings
{
    /// <summary>The application identifier (the package name); the picture provider's authority is made from it.</summary>
    public const string ApplicationId = "jp.fivedays.schoolgate";

    public const string NativeAdSpotId = "Android spot id";

    public const string NativeAdApiKey = "Android api key";

    /// <summary>The privacy policy: the game's own page, shipped beside the program.</summary>
    public static string PrivacyPolicyUrl => PrivacyPolicyPage.Address;
}
