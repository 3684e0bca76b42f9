namespace FiveDays.Platform.NativeAds;

/// <summary>
/// The native-ad client of one spot. Each load asks once (nothing reloads by itself) and answers
/// on the main thread, in a later frame, with an ad or with an error code and a message.
/// </summary>
public sealed class NativeAdClient
{
    private readonly NativeAdNetwork network;

    /// <summary>A client of the running game's network.</summary>
    public NativeAdClient(string spotId, string apiKey)
    {
        SpotId = spotId;
        ApiKey = apiKey;
        network = NativeAdNetwork.For(EngineHost.Current);
    }

    public string SpotId { get; }

    public string ApiKey { get; }

    public void LoadNativeAd(NativeAdLoaded loaded)
    {
        var (ad, code, message) = network.Serve(SpotId, ApiKey);
        var carrier = new SceneObject("NativeAdDelivery");
        EngineHost.Current.Scenes.KeepAcrossScenes(carrier);
        carrier.AddComponent<NativeAdDelivery>().Begin(NativeAdNetwork.LoadSeconds, () => loaded(ad, code, message));
    }
}
