using FiveDays.Engine.Graphics;
using RectangleF = System.Drawing.RectangleF;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// Which of a frame's commands lie wholly under a later opaque plain rectangle (a sheet of one colour
/// over the screen while a picture behind it waits to be shown): drawing them would change no pixel,
/// so they are not drawn, and their pictures need not be decoded before the frame is shown.
/// </summary>
internal sealed class HiddenCommands
{
    // Room for what a text may draw outside its box: the edges of a glyph. A picture stays inside its quad.
    private const float TextMargin = 2f;

    private readonly List<RectangleF> covers = new();
    private bool[] hidden = [];

    /// <summary>Whether the command at <paramref name="index"/> of the last list found is hidden.</summary>
    public bool this[int index] => hidden[index];

    /// <summary>Looks from the top of <paramref name="commands"/> down, keeping the covers seen so far.</summary>
    public void Find(ReadOnlySpan<DrawCommand> commands)
    {
        if (hidden.Length < commands.Length)
        {
            hidden = new bool[Math.Max(commands.Length, hidden.Length * 2)];
        }
        covers.Clear();
        for (var i = commands.Length - 1; i >= 0; i--)
        {
            ref readonly var command = ref commands[i];
            hidden[i] = Under(command.ScreenRect, command.Kind == DrawKind.Text ? TextMargin : 0f);
            if (!hidden[i] && Cover(command) is { } cover)
            {
                covers.Add(cover);
            }
        }
    }

    private bool Under(RectangleF rect, float margin)
    {
        rect.Inflate(margin, margin);
        foreach (var cover in covers)
        {
            if (cover.Contains(rect))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The window pixels a command paints over with one opaque colour, whatever lies beneath: a plain,
    /// unrotated, unmasked rectangle of full alpha with no shader, within its clip.
    /// </summary>
    private static RectangleF? Cover(in DrawCommand command)
    {
        if (command.Kind != DrawKind.Rectangle || command.MaskOnly || command.MaskIndex >= 0 || command.Material is not null
            || command.Color.A < 1f || command.RadialFill < 1f || command.Transform.M12 != 0f || command.Transform.M21 != 0f)
        {
            return null;
        }
        var area = command.ScreenRect;
        if (command.Clip is { } clip)
        {
            area.Intersect(clip);
        }
        return area.IsEmpty ? null : area;
    }
}
