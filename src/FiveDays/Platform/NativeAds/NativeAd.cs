using System.Collections;
using FiveDays.Engine.Graphics;

namespace FiveDays.Platform.NativeAds;

/// <summary>
/// One native ad: its label in the wording the panel asks for, its short text, a loader for its
/// main image, and activation, after which a click on the panel opens the advertised address.
/// </summary>
public sealed class NativeAd
{
    private readonly EngineHost host;

    internal NativeAd(EngineHost host, string shortText, string clickUrl)
    {
        this.host = host;
        ShortText = shortText;
        ClickUrl = clickUrl;
    }

    public string ShortText { get; }

    /// <summary>The advertised address, opened in the browser when the panel is clicked.</summary>
    public string ClickUrl { get; }

    public bool IsActivated { get; private set; }

    public string GetAdvertisingExplicitlyText(AdvertisingExplicitly wording) => wording switch
    {
        AdvertisingExplicitly.PR => "PR",
        AdvertisingExplicitly.Sponsored => "Sponsored",
        AdvertisingExplicitly.AD => "AD",
        AdvertisingExplicitly.Promotion => "Promotion",
        _ => throw new ArgumentOutOfRangeException(nameof(wording), wording, "no such wording"),
    };

    /// <summary>
    /// A routine, to be run as a frame routine, that fetches the main image and hands it over; a
    /// picture that cannot be had is handed over as null, once.
    /// </summary>
    public IEnumerator LoadMainImage(Action<Texture?> loaded)
    {
        yield return new WaitForSeconds(NativeAdNetwork.ImageSeconds);
        var texture = host.Resources.TryLoadTexture(NativeAdNetwork.HouseAdImagePath);
        if (texture is null)
        {
            host.Log.Warning($"the native ad's image '{NativeAdNetwork.HouseAdImagePath}' could not be fetched");
        }
        loaded(texture);
    }

    /// <summary>Counts the impression and makes the ad's object and its label open <see cref="ClickUrl"/> when clicked.</summary>
    public void Activate(SceneObject adObject, SceneObject labelObject)
    {
        if (IsActivated)
        {
            return;
        }
        IsActivated = true;
        adObject.AddComponent<NativeAdClickArea>(area =>
        {
            area.Ad = this;
            area.Label = labelObject;
        });
    }
}
