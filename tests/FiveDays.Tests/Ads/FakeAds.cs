using FiveDays.Platform.Ads;

namespace FiveDays.Tests.Ads;

/// <summary>An ads service that records the front's calls and lets the test fire the video's events.</summary>
internal sealed class FakeAds : IMobileAds
{
    public FakeRewardedVideo Video { get; } = new();

    public List<string> Initialized { get; } = new();

    public List<FakeBanner> Banners { get; } = new();

    public IRewardedVideoAd RewardedVideo => Video;

    public void Initialize(string appId) => Initialized.Add(appId);

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var banner = new FakeBanner(adUnitId, size, position);
        Banners.Add(banner);
        return banner;
    }
}
