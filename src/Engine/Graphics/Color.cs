/*
 * Represents a colour as four floats and converts it to and from bytes and hex text. Construction,
 * WithAlpha and multiplication don't clamp, so channels can leave the 0 to 1 range until ToHex
 * clamps them.
 */
using System.Globalization;

namespace FiveDays.Engine.Graphics;

/// <summary>A colour with float channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Multiplies channel by channel, alpha included, so White leaves the other colour unchanged.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "RRGGBB" or "RRGGBBAA", with or without a leading '#'.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        // A failed parse leaves the result at transparent black.
        color = default;
        if (hex.Length > 0 && hex[0] == '#')
        {
            hex = hex[1..];
        }
        if (hex.Length != 6 && hex.Length != 8)
        {
            return false;
        }
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }
        if (hex.Length == 6)
        {
            // Six digits gain an opaque alpha byte: "336699" becomes 0x336699FF.
            value = (value << 8) | 0xFF;
        }
        // Each cast keeps the low eight bits, so 0x336699FF splits into 33, 66, 99 and FF.
        color = FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    public static Color FromHex(string hex) =>
        TryParseHex(hex, out var color) ? color : throw new FormatException($"'{hex}' is not a colour: expected #RRGGBB or #RRGGBBAA");

    /// <summary>"RRGGBB" or "RRGGBBAA" when not opaque, upper case, no '#'.</summary>
    public string ToHex()
    {
        // Rounds to the nearest byte: 0.5 gives 127.5, then 128, written as "80".
        static int Channel(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        var rgb = $"{Channel(R):X2}{Channel(G):X2}{Channel(B):X2}";
        // Tests the float, not the rounded byte, so an alpha of 0.999 still appends "FF".
        return A >= 1f ? rgb : rgb + $"{Channel(A):X2}";
    }
}
