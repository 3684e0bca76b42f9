namespace FiveDays.Engine.Graphics;

/// <summary>Writes 8-bit RGBA pixels (rows top to bottom) as a PNG file.</summary>
public static class PngWriter
{
    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height)
    {
        using var output = new MemoryStream();
        Write(output, rgba, width, height);
        return output.ToArray();
    }

    /// <summary>Writes the picture to <paramref name="output"/> as it is compressed, holding no copy of it.</summary>
    public static void Write(Stream output, ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"expected {width * height * 4} bytes of RGBA for {width} × {height}, got {rgba.Length}", nameof(rgba));
        }
        using var rows = new PngRowWriter(output, width, height);
        var stride = width * 4;
        for (var y = 0; y < height; y++)
        {
            rows.Add(rgba.Slice(y * stride, stride));
        }
    }
}
