using System.Globalization;
using System.Numerics;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using FiveDays.Platform;
using FiveDays.Platform.NativeAds;
using RectangleF = System.Drawing.RectangleF;

namespace FiveDays.Ads;

/// <summary>
/// Fills a small advertising panel from the native-ad service: the label that marks it as an ad,
/// the ad's short text and its main image. One request when the panel starts; nothing reloads.
/// The panel's pieces show only once the ad's image is in, so no ad (or no image) shows no card.
/// </summary>
public sealed class NendAdCtrl : Component
{
    public const string FailedToLoadFormat = "Failed to load ad. code = {0}, message = {1}";

#pragma warning disable IDE1006 // the game's own names
    public NativeAdClient? m_AdClient;
    public MeshText? prText;
    public MeshText? shortText;
    public SpriteRenderer? adImage;
#pragma warning restore IDE1006

    protected override void Start()
    {
        m_AdClient = new NativeAdClient(Host, ServiceSettings.NativeAdSpotId, ServiceSettings.NativeAdApiKey);
        m_AdClient.LoadNativeAd(OnLoaded);
    }

    private void OnLoaded(NativeAd? ad, int code, string message)
    {
        // The answer can come after the panel's scene was left; then there is no panel to fill.
        if (IsDestroyed)
        {
            return;
        }
        if (ad is null)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, FailedToLoadFormat, code, message));
            return;
        }
        if (prText is not null)
        {
            prText.Content = ad.GetAdvertisingExplicitlyText(AdvertisingExplicitly.AD);
        }
        if (shortText is not null)
        {
            shortText.Content = ad.ShortText;
        }
        if (Object.ActiveInHierarchy)
        {
            StartRoutine(ad.LoadMainImage(OnImageLoaded));
        }
        ad.Activate(Object, (prText?.Object) ?? Object);
    }

    private void OnImageLoaded(Texture? texture)
    {
        // No picture keeps the image the panel already shows.
        if (IsDestroyed || texture is null || adImage is null)
        {
            return;
        }
        adImage.Sprite = new Sprite(texture.Name, texture, new RectangleF(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
        foreach (var piece in Object.Children)
        {
            piece.SetActive(true);
        }
    }
}
