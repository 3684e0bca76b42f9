namespace FiveDays.Platform.NativeAds;

/// <summary>
/// The native-ad client of one spot. Each load asks once (nothing reloads by itself) and answers
/// on the main thread, in a later frame, with an ad or with an error code and a message.
/// </summary>
public sealed class NativeAdClient
{
    private readonly EngineHost host;

    /// <summary>A client of the game's network; the game stands where the phone's SDK takes the app's context.</summary>
    public NativeAdClient(EngineHost host, string spotId, string apiKey)
    {
        this.host = host;
        SpotId = spotId;
        ApiKey = apiKey;
    }

    public string SpotId { get; }

    public string ApiKey { get; }

    public void LoadNativeAd(NativeAdLoaded loaded)
    {
        var (ad, code, message) = NativeAdNetwork.For(host).Serve(host, SpotId, ApiKey);
        var carrier = new SceneObject(host, "NativeAdDelivery");
        host.Scenes.KeepAcrossScenes(carrier);
        carrier.AddComponent<NativeAdDelivery>().Begin(NativeAdNetwork.LoadSeconds, () => loaded(ad, code, message));
    }
}
