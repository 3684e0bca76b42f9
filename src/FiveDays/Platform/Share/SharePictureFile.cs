using FiveDays.Engine.Storage;

namespace FiveDays.Platform.Share;

/// <summary>
/// The share picture read back from its file: a regular file only (a pipe put there would block
/// the game in open()) and no larger than a capture can be.
/// </summary>
internal static class SharePictureFile
{
    /// <summary>A capture is 1080 × 1920; even stored uncompressed, with PNG's framing, it stays well under this.</summary>
    public const int MostBytes = 32 * 1024 * 1024;

    public static byte[] Read(string path) => RegularFile.ReadAllBytes(path, MostBytes);
}
