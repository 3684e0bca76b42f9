namespace FiveDays.Platform.NativeAds;

/// <summary>The wordings a native ad's label can mark it as advertising with.</summary>
public enum AdvertisingExplicitly
{
    PR,
    Sponsored,
    AD,
    Promotion,
}
