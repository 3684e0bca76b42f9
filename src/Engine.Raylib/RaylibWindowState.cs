using System.Globalization;
using System.Text;
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>The window's place and size in logical pixels, kept between runs in a small text file.</summary>
internal readonly record struct RaylibWindowState(int X, int Y, int Width, int Height)
{
    // Room for a title bar and borders, which the window system adds outside the size asked for.
    private const int FrameAllowance = 64;

    /// <summary>The remembered state, or null; a file that cannot be read or makes no sense is ignored with one log line.</summary>
    public static RaylibWindowState? Read(string? path, Log log)
    {
        if (path is null || !File.Exists(path))
        {
            return null;
        }
        string text;
        try
        {
            // A regular file of a sensible size only: a pipe or a huge file there must not stall or fill the start.
            text = RegularFile.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"ignored the window's remembered place: '{path}' cannot be read ({error.Message})");
            return null;
        }
        var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var numbers = parts.Select(p => int.TryParse(p, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : (int?)null).ToArray();
        if (numbers.Length == 4 && numbers.All(n => n is not null) && numbers[2] > 0 && numbers[3] > 0)
        {
            return new RaylibWindowState(numbers[0]!.Value, numbers[1]!.Value, numbers[2]!.Value, numbers[3]!.Value);
        }
        var shown = text.Length > 40 ? text[..40] + "…" : text;
        log.Warning($"ignored the window's remembered place: '{path}' holds '{shown.ReplaceLineEndings(" ").Trim()}', not four whole numbers with a positive size");
        return null;
    }

    /// <summary>
    /// A window size that fits the work area (x, y, width, height): as asked when it fits, else scaled
    /// down evenly, keeping its shape, to leave room for the window's frame.
    /// </summary>
    public static (int Width, int Height) FitInside(int width, int height, (int X, int Y, int Width, int Height) area)
    {
        if (width <= area.Width && height <= area.Height)
        {
            return (width, height);
        }
        var roomWidth = Math.Max(1, area.Width - FrameAllowance);
        var roomHeight = Math.Max(1, area.Height - FrameAllowance);
        var scale = Math.Min((double)roomWidth / width, (double)roomHeight / height);
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }

    /// <summary>Writes the file whole, so a crash never leaves half a line.</summary>
    public void Write(string path)
    {
        AtomicFile.RemoveLeftovers(path);
        new AtomicFile(path).Write(Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture, $"{X} {Y} {Width} {Height}")), AtomicFlush.RenameOnly);
    }

    /// <summary>Moves and shrinks the window so that it lies on one of the monitors (x, y, width, height).</summary>
    public RaylibWindowState ClampTo(IReadOnlyList<(int X, int Y, int Width, int Height)> monitors, int minWidth, int minHeight)
    {
        if (monitors.Count == 0)
        {
            return this;
        }
        // The monitor that shows most of the window; with none, the first.
        var monitor = monitors[0];
        var best = 0L;
        foreach (var m in monitors)
        {
            long overlapX = Math.Max(0, Math.Min(X + Width, m.X + m.Width) - Math.Max(X, m.X));
            long overlapY = Math.Max(0, Math.Min(Y + Height, m.Y + m.Height) - Math.Max(Y, m.Y));
            if (overlapX * overlapY > best)
            {
                best = overlapX * overlapY;
                monitor = m;
            }
        }
        var width = Math.Clamp(Width, Math.Min(minWidth, monitor.Width), monitor.Width);
        var height = Math.Clamp(Height, Math.Min(minHeight, monitor.Height), monitor.Height);
        var x = Math.Clamp(X, monitor.X, monitor.X + monitor.Width - width);
        var y = Math.Clamp(Y, monitor.Y, monitor.Y + monitor.Height - height);
        return new RaylibWindowState(x, y, width, height);
    }
}
