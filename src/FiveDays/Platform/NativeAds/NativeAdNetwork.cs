namespace FiveDays.Platform.NativeAds;

/// <summary>
/// Where the stand-in native-ad client gets its ads: the game's own house ad, served after a short
/// wait, or no ad at all when fill is off (so the failure path can be tried).
/// </summary>
public sealed class NativeAdNetwork
{
    public const int NoFillCode = 204;
    public const int BadAccountCode = 400;
    public const string HouseAdImagePath = "RawDate/png/UI/Ad/native";
    /// <summary>The house ad's short text, in the game's own voice.</summary>
    public const string HouseAdText = "五日間で選んだ答えが、\nきみだけの彼女を\n連れてくる。";

    private volatile bool fill = true;

    /// <summary>The network every client uses unless given another; the game runner sets its fill from the command line.</summary>
    public static NativeAdNetwork Default { get; } = new();

    public bool Fill
    {
        get => fill;
        set => fill = value;
    }

    /// <summary>Game seconds between a load and its answer, as a network round trip would take.</summary>
    public float LoadSeconds { get; init; } = 0.4f;

    /// <summary>Game seconds the main image takes to "download".</summary>
    public float ImageSeconds { get; init; } = 0.3f;

    public string ImagePath { get; init; } = HouseAdImagePath;

    /// <summary>The ad for a request, or why there is none.</summary>
    internal (NativeAd? Ad, int Code, string Message) Serve(string spotId, string apiKey)
    {
        if (string.IsNullOrWhiteSpace(spotId) || string.IsNullOrWhiteSpace(apiKey))
        {
            return (null, BadAccountCode, "the spot id and the api key must both be given");
        }
        if (!Fill)
        {
            return (null, NoFillCode, "no ad to show (fill is off)");
        }
        return (new NativeAd(this, HouseAdText, Browser.PrivacyPolicyPage.Address), 0, "");
    }
}
