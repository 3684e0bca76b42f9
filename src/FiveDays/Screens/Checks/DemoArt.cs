/*
 * Draws three textures and synthesises one click sound in memory. Each picture method walks its
 * pixels, works out colour and coverage from the position, stores them through Put in an array of
 * four bytes per pixel, and encodes that array as PNG for Texture.FromPng. ClickWav writes a WAV
 * header, then its samples. The methods share no state, so each call builds a new result.
 */
using System.Numerics;
using FiveDays.Engine.Graphics;

namespace FiveDays.Scenes;

/// <summary>Pictures and a sound for the demo scene, made in code so the demo needs no asset pack.</summary>
internal static class DemoArt
{
    /// <summary>A five-petal blossom on a transparent square.</summary>
    public static Texture Blossom(int size = 256)
    {
        var pixels = new byte[size * size * 4];
        var centre = new Vector2(size / 2f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Maps the pixel's centre to a range of about -1 to 1, so the shape scales with
                // size; at 256, x = 0 gives -127.5 / 128.
                var p = (new Vector2(x + 0.5f, y + 0.5f) - centre) / (size / 2f);
                var angle = MathF.Atan2(p.Y, p.X);
                var radius = p.Length();
                // The absolute cosine of 2.5 times the angle repeats every 72 degrees, which makes
                // five petals. The outline runs from 0.62 in the notches to 0.95 at the tips,
                // inside the square.
                var petal = 0.62f + 0.33f * MathF.Abs(MathF.Cos(2.5f * angle));
                // One unit of radius is size / 2 pixels, so this ramp goes from 0 to 1 over three
                // pixels and smooths the outline.
                var edge = Math.Clamp((petal - radius) * size / 6f, 0f, 1f);
                var heart = Math.Clamp((0.22f - radius) * size / 6f, 0f, 1f);
                var white = 1f - 0.35f * radius;
                Put(pixels, size, x, y, Vector3.Lerp(new Vector3(1f, white * 0.8f, white * 0.86f), new Vector3(1f, 0.86f, 0.35f), heart), edge);
            }
        }
        return Texture.FromPng("demo/blossom", PngWriter.Encode(pixels, size, size));
    }

    /// <summary>A left-to-right grey ramp with a wavy edge: the order in which a fade covers the screen.</summary>
    public static Texture WipeMask(int width = 256, int height = 256)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var level = Math.Clamp((float)x / width + 0.06f * MathF.Sin(y * 0.08f), 0f, 1f);
                Put(pixels, width, x, y, new Vector3(level), 1f);
            }
        }
        return Texture.FromPng("demo/wipe", PngWriter.Encode(pixels, width, height));
    }

    /// <summary>A warm diagonal gradient, to be shown through a mask.</summary>
    public static Texture Sunset(int size = 256)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var t = (x + y) / (2f * size);
                Put(pixels, size, x, y, Vector3.Lerp(new Vector3(1f, 0.62f, 0.35f), new Vector3(0.55f, 0.42f, 0.85f), t), 1f);
            }
        }
        return Texture.FromPng("demo/sunset", PngWriter.Encode(pixels, size, size));
    }

    /// <summary>A soft "pop": a short falling tone, 16-bit mono WAV.</summary>
    public static byte[] ClickWav(int sampleRate = 44100)
    {
        var samples = sampleRate / 12;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // RIFF counts the bytes after this field: 36 of remaining header plus two per sample, so
        // 3675 samples at 44100 Hz give 7386.
        writer.Write(36 + samples * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        var phase = 0.0;
        for (var i = 0; i < samples; i++)
        {
            var t = (double)i / samples;
            // The pitch falls from 1200 towards 500 Hz, so phase is summed step by step;
            // multiplying the changing pitch by time would bend the sweep.
            phase += 2 * Math.PI * (1200 - 700 * t) / sampleRate;
            // An 80-sample rise avoids a hard start, and the cubic fall ends near silence.
            var envelope = Math.Min(1.0, i / 80.0) * Math.Pow(1 - t, 3);
            writer.Write((short)(Math.Sin(phase) * envelope * 0.5 * short.MaxValue));
        }
        writer.Flush();
        return stream.ToArray();
    }

    private static void Put(byte[] pixels, int width, int x, int y, Vector3 rgb, float alpha)
    {
        var i = (y * width + x) * 4;
        // Clamping first keeps the cast within a byte; fractions are cut, so 0.5 becomes 127.
        pixels[i] = (byte)(Math.Clamp(rgb.X, 0f, 1f) * 255f);
        pixels[i + 1] = (byte)(Math.Clamp(rgb.Y, 0f, 1f) * 255f);
        pixels[i + 2] = (byte)(Math.Clamp(rgb.Z, 0f, 1f) * 255f);
        pixels[i + 3] = (byte)(Math.Clamp(alpha, 0f, 1f) * 255f);
    }
}
