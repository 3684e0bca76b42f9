namespace FiveDays.Platform.Ads;

/// <summary>What a load asks the ads service for. The game asks with no options: no keywords, test devices, birthday, gender, child-directed tag or extras.</summary>
public sealed class AdRequest
{
}
