namespace FiveDays.Ads;

/// <summary>
/// The advertising identifiers the game's ads account gives it. These are placeholders: the stand-in
/// ads accept any identifier, and a release build puts the account's own values here.
/// </summary>
public sealed record AdIdentifiers
{
    /// <summary>The values the game's scene objects store.</summary>
    public static readonly AdIdentifiers Game = new()
    {
        AppAndroidId = "five-days-android-app",
        BannerAndroidUnitId = "five-days-android-banner-bottom",
        RewardAndroidUnitId = "five-days-android-rewarded-video",
        AppIosId = "five-days-ios-app",
        BannerIosUnitId = "five-days-ios-banner-bottom",
        RewardIosUnitId = "five-days-ios-rewarded-video",
        IosDeviceId = "five-days-ios-device",
    };

    public string AppAndroidId { get; init; } = "";

    public string BannerAndroidUnitId { get; init; } = "";

    public string RewardAndroidUnitId { get; init; } = "";

    public string AppIosId { get; init; } = "";

    public string BannerIosUnitId { get; init; } = "";

    public string RewardIosUnitId { get; init; } = "";

    public string IosDeviceId { get; init; } = "";
}
