/*
 * Turns a frame's draw commands into an encoded picture on the CPU. Draw starts from an opaque
 * black canvas, maps each command's window rectangle to reference pixels and passes it to Fill,
 * which mixes the colour in through Blend. List order matters, since later boxes cover earlier
 * ones.
 */
using RectangleF = System.Drawing.RectangleF;
using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Backends.Headless;

/// <summary>Paints a draw list as flat boxes at reference resolution: enough to see the layout without a GPU.</summary>
internal static class HeadlessRaster
{
    public static byte[] Draw(DrawList list, int windowWidth, int windowHeight, bool playerPicture)
    {
        const int width = Screen.ReferenceWidth;
        const int height = Screen.ReferenceHeight;
        var pixels = new byte[width * height * 4];
        // Fill writes only the three colour bytes, so the alpha set here stays 255.
        for (var i = 3; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
        }
        // Undoes the centred fit of the picture in the window: at 540 by 1000, scale is 0.5 and
        // offsetY 20, so window y 20 becomes row 0.
        var scale = MathF.Min((float)windowWidth / width, (float)windowHeight / height);
        var offsetX = (windowWidth - width * scale) / 2f;
        var offsetY = (windowHeight - height * scale) / 2f;
        foreach (ref readonly var command in list.Commands)
        {
            if (command.MaskOnly || (playerPicture && Ui.LeftOutOfPictures.Covers(command.Object)))
            {
                continue;
            }
            // A command wholly outside its clip gets an empty rectangle, which fills no pixels.
            var area = command.Clip is { } clip ? RectangleF.Intersect(command.ScreenRect, clip) : command.ScreenRect;
            var color = command.Kind == DrawKind.Text ? command.Color with { A = command.Color.A * 0.5f } : command.Color;
            Fill(pixels, width, height, new RectangleF((area.X - offsetX) / scale, (area.Y - offsetY) / scale, area.Width / scale, area.Height / scale), color);
        }
        return PngWriter.Encode(pixels, width, height);
    }

    private static void Fill(byte[] pixels, int width, int height, RectangleF area, Color color)
    {
        // Clamped edges keep the index inside the array; the right and bottom ones are exclusive,
        // so boxes sharing an edge neither overlap nor leave a gap.
        var x0 = Math.Clamp((int)MathF.Round(area.Left), 0, width);
        var x1 = Math.Clamp((int)MathF.Round(area.Right), 0, width);
        var y0 = Math.Clamp((int)MathF.Round(area.Top), 0, height);
        var y1 = Math.Clamp((int)MathF.Round(area.Bottom), 0, height);
        var a = Math.Clamp(color.A, 0f, 1f);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var i = (y * width + x) * 4;
                pixels[i] = Blend(pixels[i], color.R, a);
                pixels[i + 1] = Blend(pixels[i + 1], color.G, a);
                pixels[i + 2] = Blend(pixels[i + 2], color.B, a);
            }
        }
    }

    private static byte Blend(byte under, float over, float alpha) =>
        (byte)Math.Clamp(MathF.Round(under * (1f - alpha) + Math.Clamp(over, 0f, 1f) * 255f * alpha), 0f, 255f);
}
