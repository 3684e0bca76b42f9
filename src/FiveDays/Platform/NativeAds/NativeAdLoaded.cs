namespace FiveDays.Platform.NativeAds;

/// <summary>The answer to a native-ad load: an ad, or none with an error code and a message.</summary>
public delegate void NativeAdLoaded(NativeAd? ad, int code, string message);
