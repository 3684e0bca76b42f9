namespace FiveDays.Platform.Ads;

/// <summary>The reward a watched video earned, as its ad unit describes it.</summary>
public sealed class AdRewardEventArgs(string type, double amount) : EventArgs
{
    public string Type { get; } = type;

    public double Amount { get; } = amount;
}
