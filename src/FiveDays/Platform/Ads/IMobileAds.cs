namespace FiveDays.Platform.Ads;

/// <summary>The mobile ads service: banners and the one rewarded-video object.</summary>
public interface IMobileAds
{
    void Initialize(string appId);

    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);

    IRewardedVideoAd RewardedVideo { get; }
}
