namespace FiveDays.Assets.Heroine;

/// <summary>The pack files of the heroine's layers, as the game names them.</summary>
internal static class Paths
{
    public const string Folder = AssetPaths.Chara;

    public static string Body(int number) => $"{Folder}body_{number:000}.png";

    public static string Clothes(int number) => $"{Folder}clothes_{number:000}.png";

    public static string Accessory(int number) => $"{Folder}acce_{number:000}.png";

    public static string FrontHair(int hair) => $"{Folder}f_hair_{hair:000}.png";

    public static string BackHair(int hair, int variant) => $"{Folder}b_hair_{hair:000}_{variant:000}.png";

    public static string Sheet(int number) => $"{Folder}eye_mouth{number}";
}
