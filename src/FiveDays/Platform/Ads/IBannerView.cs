namespace FiveDays.Platform.Ads;

/// <summary>A banner drawn over the game. Its events may be raised on another thread, like the video's.</summary>
public interface IBannerView
{
    /// <summary>The player opened the banner's ad.</summary>
    event EventHandler<EventArgs>? Opening;

    void Load(AdRequest request);

    /// <summary>Shows the banner once its ad has loaded.</summary>
    void Show();

    /// <summary>Removes the banner for good; it raises nothing more.</summary>
    void Destroy();
}
