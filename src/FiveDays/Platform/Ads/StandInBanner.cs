using System.Numerics;
using FiveDays.Assets;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Platform.Ads;

/// <summary>
/// A banner on a desktop: the house banner of the asset pack, at the size the banner has on a
/// 360-point-wide phone, along the chosen edge of the picture once its load has answered and it is shown.
/// Clicking it opens its ad, which here only raises the opening event: it advertises this very game.
/// </summary>
internal sealed class StandInBanner(StandInAds service, string adUnitId, AdSize size, AdPosition position) : IBannerView
{
    public const string ObjectName = "adBanner";
    public const string PicturePath = AssetPaths.Banner;

    /// <summary>Reference pixels per point: the 1080-pixel-wide picture is a 360-point-wide phone screen.</summary>
    public const float PixelsPerPoint = Screen.ReferenceWidth / 360f;

    private bool loading;
    private bool loaded;
    private bool shown;
    private bool destroyed;
    private double loadDue;
    private SceneObject? view;

    public event EventHandler<EventArgs>? Opening;

    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (destroyed || loading || loaded)
        {
            return;
        }
        loading = true;
        loadDue = service.Now + service.Behaviour.LoadSeconds;
    }

    public void Show()
    {
        if (destroyed)
        {
            return;
        }
        shown = true;
        Appear();
    }

    public void Destroy()
    {
        if (destroyed)
        {
            return;
        }
        destroyed = true;
        view?.Destroy();
        view = null;
        service.Forget(this);
    }

    /// <summary>Once a frame: answers a load that is due.</summary>
    public void Advance(double now)
    {
        if (!loading || now < loadDue)
        {
            return;
        }
        loading = false;
        if (string.IsNullOrWhiteSpace(adUnitId) || !service.Behaviour.Fill)
        {
            service.Log.Info(string.IsNullOrWhiteSpace(adUnitId)
                ? "ads: the banner failed to load (invalid request: no ad unit id was given)"
                : "ads: the banner failed to load (no fill: there is no banner to serve, --ad-fill no)");
            return;
        }
        loaded = true;
        Appear();
    }

    private void Appear()
    {
        if (!loaded || !shown || view is not null)
        {
            return;
        }
        view = SceneObject.CreateUi(ObjectName, service.Layer.Object);
        var rect = view.RectTransform;
        var edge = position == AdPosition.Top ? 1f : 0f;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, edge);
        rect.SizeDelta = new Vector2(size.Width, size.Height) * PixelsPerPoint;
        var image = view.AddComponent<Image>();
        if (service.Host.Resources.TryLoadTexture(PicturePath) is { } texture)
        {
            image.Sprite = Sprite.FromTexture(texture);
        }
        else
        {
            service.Log.Error($"the picture '{PicturePath}' is missing from the asset pack; the banner shows a plain plate");
            image.Color = new Color(0.98f, 0.8f, 0.86f);
        }
        var button = view.AddComponent<Button>();
        // An ad is for the pointer only: the focus passing by must never open the browser.
        button.Focusable = false;
        button.OnClick.AddListener(() => service.Raise(nameof(Opening), () => Opening, this, EventArgs.Empty));
    }
}
