namespace FiveDays.Assets.Screens;

/// <summary>The small pictograms drawn on buttons and windows.</summary>
public enum Icon
{
    None,
    Heart,
    Album,
    Share,
    Retry,
    Back,
    Trash,
    Close,
    Play,
    Shield,
    Gear,
}
