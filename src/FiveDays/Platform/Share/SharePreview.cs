using FiveDays.Engine.Graphics;

namespace FiveDays.Platform.Share;

/// <summary>
/// The shared picture for the sheet, read once: the file may be replaced by the next capture while
/// the sheet is open. Drawn small, it is uploaded at the small size it is shown at.
/// </summary>
internal static class SharePreview
{
    /// <summary>The picture at <paramref name="path"/>, or null (and a warning) when it cannot be read as a PNG picture.</summary>
    public static Texture? Load(string path, Log log)
    {
        try
        {
            return Texture.FromPng("share/preview", SharePictureFile.Read(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log.Warning($"the shared picture '{path}' cannot be shown: {error.Message}");
            return null;
        }
    }
}
