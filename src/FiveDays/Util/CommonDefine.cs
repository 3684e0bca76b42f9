namespace FiveDays.Util;

/// <summary>Shared constants and the game's data sub-directories.</summary>
public class CommonDefine
{
    /// <summary>Seconds a dialog window takes to open or close.</summary>
    public const float DDialogOpenCloseTime = 0.2f;

    /// <summary>Seconds of a scene fade.</summary>
    public const float DSceneFadeTime = 0.5f;

    /// <summary>The platform this build was made for.</summary>
    public const Platform OS = Platform.Android;

    public enum Platform
    {
        IOS = 0,
        Android = 1,
    }

    // These name the folders only; nothing creates them.
    public static string SaveDataDirectoryPath => NSSystem.CachesDirectoryPath + "/user/";

    public static string ParameterDirectoryPath => NSSystem.CachesDirectoryPath + "/param/";

    public static string AssetDirectoryPath => NSSystem.CachesDirectoryPath + "/asset/";
}
