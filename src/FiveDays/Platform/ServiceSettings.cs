using FiveDays.Ads;
using FiveDays.Platform.Browser;

namespace FiveDays.Platform;

/// <summary>
/// The identifiers and addresses of the services the game reaches. The ad values are placeholders
/// until the game has an ad account of its own: the stand-in ads accept any identifier.
/// </summary>
public static class ServiceSettings
{
    /// <summary>The application identifier (the package name); the picture provider's authority is made from it.</summary>
    public const string ApplicationId = "jp.fivedays.schoolgate";

    /// <summary>The values the ad front's scene object stores.</summary>
    public static readonly AdIdentifiers Ads = new()
    {
        AppAndroidId = "five-days-android-app",
        BannerAndroidUnitId = "five-days-android-banner-bottom",
        RewardAndroidUnitId = "five-days-android-rewarded-video",
        AppIosId = "five-days-ios-app",
        BannerIosUnitId = "five-days-ios-banner-bottom",
        RewardIosUnitId = "five-days-ios-rewarded-video",
        IosDeviceId = "five-days-ios-device",
    };

    public const string NativeAdSpotId = "Android spot id";

    public const string NativeAdApiKey = "Android api key";

    /// <summary>The privacy policy: the game's own page, shipped beside the program.</summary>
    public static string PrivacyPolicyUrl => PrivacyPolicyPage.Address;
}
