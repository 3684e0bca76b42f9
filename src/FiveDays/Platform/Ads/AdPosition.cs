namespace FiveDays.Platform.Ads;

/// <summary>Where a banner sits: along the top or the bottom edge of the picture, centred.</summary>
public enum AdPosition
{
    Top,
    Bottom,
}
