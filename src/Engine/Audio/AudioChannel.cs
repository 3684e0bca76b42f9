namespace FiveDays.Engine.Audio;

/// <summary>Music and effects have separate volumes.</summary>
public enum AudioChannel
{
    Effects,
    Music,
}
