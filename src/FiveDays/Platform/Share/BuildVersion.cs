namespace FiveDays.Platform.Share;

/// <summary>The Android API level the share helper reads; a setting here, so both address kinds can be tried.</summary>
public static class BuildVersion
{
    public const int DefaultSdkInt = 34;

    private static int sdkInt = DefaultSdkInt;

    public static int SdkInt
    {
        get => Volatile.Read(ref sdkInt);
        set => Volatile.Write(ref sdkInt, value);
    }
}
