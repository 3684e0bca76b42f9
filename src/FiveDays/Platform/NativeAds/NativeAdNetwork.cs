using System.Runtime.CompilerServices;
using FiveDays.Assets;
using FiveDays.Platform.Browser;

namespace FiveDays.Platform.NativeAds;

/// <summary>
/// Where the stand-in native-ad client gets its ads: the game's own house ad, served after a short
/// wait, or no ad at all when fill is off (so the failure path can be tried). Each running game
/// has one network.
/// </summary>
public sealed class NativeAdNetwork
{
    public const int NoFillCode = 204;
    public const int BadAccountCode = 400;
    public const string HouseAdImagePath = AssetPaths.NativeAdImage;
    /// <summary>Game seconds between a load and its answer, as a network round trip would take.</summary>
    public const float LoadSeconds = 0.4f;
    /// <summary>Game seconds the main image takes to "download".</summary>
    public const float ImageSeconds = 0.3f;
    /// <summary>The house ad's short text, in the game's own voice.</summary>
    public const string HouseAdText = "五日間で選んだ答えが、\nきみだけの彼女を\n連れてくる。";

    private static readonly ConditionalWeakTable<EngineHost, NativeAdNetwork> Networks = new();

    /// <summary>False: every load answers with no ad, a code and a message.</summary>
    public bool Fill { get; init; } = true;

    /// <summary>The host's network; one that fills unless another was given with <see cref="Use"/>.</summary>
    public static NativeAdNetwork For(EngineHost host) => Networks.GetValue(host, static _ => new NativeAdNetwork());

    /// <summary>Gives the host its network (the command line's fill, or a test's) before the first load.</summary>
    public static void Use(EngineHost host, NativeAdNetwork network)
    {
        if (!Networks.TryAdd(host, network))
        {
            throw new InvalidOperationException("this game already uses its native-ad network; give it one before the first ad is asked for");
        }
    }

    /// <summary>The ad for a request of the host's game, or why there is none.</summary>
    internal (NativeAd? Ad, int Code, string Message) Serve(EngineHost host, string spotId, string apiKey)
    {
        if (string.IsNullOrWhiteSpace(spotId) || string.IsNullOrWhiteSpace(apiKey))
        {
            return (null, BadAccountCode, "the spot id and the api key must both be given");
        }
        if (!Fill)
        {
            return (null, NoFillCode, "no ad to show (fill is off)");
        }
        return (new NativeAd(host, HouseAdText, PrivacyPolicyPage.Address), 0, "");
    }
}
