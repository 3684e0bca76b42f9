using System.Globalization;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>The window's place and size in logical pixels, kept between runs in a small text file.</summary>
internal readonly record struct RaylibWindowState(int X, int Y, int Width, int Height)
{
    public static RaylibWindowState? Read(string? path)
    {
        if (path is null || !File.Exists(path))
        {
            return null;
        }
        try
        {
            var parts = File.ReadAllText(path).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 4 && parts.All(p => int.TryParse(p, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)))
            {
                var n = parts.Select(p => int.Parse(p, CultureInfo.InvariantCulture)).ToArray();
                if (n[2] > 0 && n[3] > 0)
                {
                    return new RaylibWindowState(n[0], n[1], n[2], n[3]);
                }
            }
        }
        catch (IOException)
        {
        }
        return null;
    }

    public void Write(string path)
    {
        // Written beside and renamed, so a crash never leaves half a line.
        var temp = path + ".tmp";
        File.WriteAllText(temp, string.Create(CultureInfo.InvariantCulture, $"{X} {Y} {Width} {Height}"));
        File.Move(temp, path, overwrite: true);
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
