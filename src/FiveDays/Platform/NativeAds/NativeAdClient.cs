namespace FiveDays.Platform.NativeAds;

/// <summary>
/// The native-ad client of one spot. Each load asks once (nothing reloads by itself) and answers
/// on the main thread, in a later frame, with an ad or with an error code and a message.
/// </summary>
public sealed class NativeAdClient
{
    private readonly NativeAdNetwork network;

    /// <param name="network">Where the ads come from; the running game's network unless given.</param>
    public NativeAdClient(string spotId, string apiKey, NativeAdNetwork? network = null)
    {
        SpotId = spotId;
        ApiKey = apiKey;
        this.network = network ?? NativeAdNetwork.For(EngineHost.Current);
    }

    public string SpotId { get; }

    public string ApiKey { get; }

    public void LoadNativeAd(NativeAdLoaded loaded)
    {
        var (ad, code, message) = network.Serve(SpotId, ApiKey);
        var carrier = new SceneObject("NativeAdDelivery");
        EngineHost.Current.Scenes.KeepAcrossScenes(carrier);
        carrier.AddComponent<NativeAdDelivery>().Begin(network.LoadSeconds, () => loaded(ad, code, message));
    }
}
