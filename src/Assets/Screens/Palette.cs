using SkiaSharp;

namespace FiveDays.Assets.Screens;

/// <summary>The colours the game's screens share: sakura pinks, cream paper, cocoa ink and a touch of gold.</summary>
public static class Palette
{
    public static readonly SKColor Rose = new(0xE8, 0x6F, 0x8E);
    public static readonly SKColor RoseDeep = new(0xC2, 0x4B, 0x6C);
    public static readonly SKColor Blush = new(0xF9, 0xC5, 0xD3);
    public static readonly SKColor BlushPale = new(0xFD, 0xE6, 0xEC);
    public static readonly SKColor CreamDeep = new(0xF7, 0xE9, 0xD8);
    public static readonly SKColor Cocoa = new(0x6E, 0x46, 0x52);
    public static readonly SKColor Gold = new(0xF3, 0xC6, 0x6B);
}
