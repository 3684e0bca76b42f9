namespace FiveDays.Ads;

/// <summary>The advertising identifiers an ads account gives the game; the game's values are in <see cref="FiveDays.Platform.ServiceSettings.Ads"/>.</summary>
public sealed record AdIdentifiers
{
    public string AppAndroidId { get; init; } = "";

    public string BannerAndroidUnitId { get; init; } = "";

    public string RewardAndroidUnitId { get; init; } = "";

    public string AppIosId { get; init; } = "";

    public string BannerIosUnitId { get; init; } = "";

    public string RewardIosUnitId { get; init; } = "";

    public string IosDeviceId { get; init; } = "";
}
