namespace FiveDays.Engine.Backends.Raylib;

/// <summary>How the pictures of one draw are uploaded.</summary>
/// <param name="Least">
/// The least level a picture is uploaded at: the one the target needs for a picture shown at its own
/// reference size, so that a picture first seen small (growing in) is not uploaded again as it grows.
/// </param>
/// <param name="Borrowed">
/// Whether a picture kept at less detail than this draw needs is read again for this draw only and freed
/// after it (a screenshot at the reference size), rather than kept at the higher level.
/// </param>
internal readonly record struct UploadDetail(float Least, bool Borrowed)
{
    public static UploadDetail Full => new(1f, false);
}
