using FiveDays.Engine.Core;

namespace FiveDays.Engine.Ui;

/// <summary>
/// Marks what the window shows but a picture the player takes leaves out (<see cref="App.CapturePictureTo"/>):
/// the ads a phone lays over the game in views of their own, which the game's own capture never holds.
/// </summary>
public sealed class LeftOutOfPictures : Component
{
    /// <summary>Whether <paramref name="obj"/> is marked or lies under a marked object.</summary>
    public static bool Covers(SceneObject obj) => obj.GetComponentInParent<LeftOutOfPictures>() is not null;
}
