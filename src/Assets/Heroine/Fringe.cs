namespace FiveDays.Assets.Heroine;

/// <summary>
/// The shape of a front hair: the locks across the forehead, left to right, and the locks that
/// frame the face on the viewer's right (mirrored to the left unless the fringe lists both).
/// </summary>
internal sealed record Fringe(IReadOnlyList<Lock> Front, IReadOnlyList<Lock> RightSide, IReadOnlyList<Lock>? LeftSide = null)
{
    public IEnumerable<Lock> Sides() => RightSide.Concat(LeftSide ?? RightSide.Select(l => l.Mirrored()));
}
