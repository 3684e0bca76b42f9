namespace FiveDays.Engine.Storage;

/// <summary>
/// How far an <see cref="AtomicFile"/> write presses its new contents to the disk. Either way a
/// killed game leaves the old file or the new one, never half of one; the difference is a power cut.
/// The rule for the game's files:
/// <list type="bullet">
/// <item><see cref="ToDisk"/> for what the player could not make again: the store and its backup.</item>
/// <item><see cref="RenameOnly"/> for what is made again or matters little: the pack's files (its
/// journal and hashes find a lost one and it is made again, and a flush each would slow the first
/// start), the settings and the window's place (read back leniently, with defaults), screenshots.</item>
/// </list>
/// </summary>
public enum AtomicFlush
{
    /// <summary>The bytes reach the disk before the rename, and the rename before the write returns.</summary>
    ToDisk,

    /// <summary>No flush: after a power cut the file may be the old one, or, on some file systems, empty.</summary>
    RenameOnly,
}
