/*
 * Turns the numbers that pick a layer of the heroine into pack paths, taking each stem from
 * AssetPaths and appending the shared PNG extension here.
 */
namespace FiveDays.Assets.Heroine;

/// <summary>The pack files of the heroine's layers.</summary>
internal static class Paths
{
    public static string Body(int number) => AssetPaths.Body(number) + AssetPaths.Png;

    public static string Clothes(int number) => AssetPaths.Clothes(number) + AssetPaths.Png;

    public static string Accessory(int number) => AssetPaths.Accessory(number) + AssetPaths.Png;

    public static string FrontHair(int hair) => AssetPaths.FrontHair(hair) + AssetPaths.Png;

    public static string BackHair(int hair, int variant) => AssetPaths.BackHair(hair, variant) + AssetPaths.Png;

    /// <summary>
    /// Unlike the layers above, AssetPaths.FaceSheet's result is returned unchanged, with no
    /// extension added.
    /// </summary>
    public static string Sheet(int number) => AssetPaths.FaceSheet(number);
}
