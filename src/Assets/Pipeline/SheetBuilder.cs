using System.Drawing;
using System.Numerics;
using FiveDays.Engine.Content;
using FiveDays.Engine.Graphics;
using SkiaSharp;

namespace FiveDays.Assets.Pipeline;

/// <summary>
/// Packs named pictures into one sprite sheet: a PNG plus its atlas of named rectangles, in the order
/// the pictures were added. Cells are placed in rows with a clear margin so filtering never bleeds.
/// </summary>
public sealed class SheetBuilder(string sheetPath, int maxWidth = 4096)
{
    private const int Margin = 4;

    private readonly List<(string Name, int Width, int Height, Vector2 Pivot, Action<SKCanvas> Draw)> cells = new();

    /// <summary>Adds a picture drawn on a transparent cell of that size; the pivot is normalised from the bottom left.</summary>
    public SheetBuilder Add(string name, int width, int height, Action<SKCanvas> draw, Vector2? pivot = null)
    {
        cells.Add((name, width, height, pivot ?? new Vector2(0.5f, 0.5f), draw));
        return this;
    }

    /// <summary>The sheet's two files, "&lt;path&gt;.png" and "&lt;path&gt;.atlas".</summary>
    public IReadOnlyList<string> Outputs => [sheetPath + ".png", sheetPath + ".atlas"];

    public IReadOnlyList<AssetFile> Build()
    {
        var places = new List<(int X, int Y)>(cells.Count);
        int x = Margin, y = Margin, rowHeight = 0, width = 0;
        foreach (var cell in cells)
        {
            if (x + cell.Width + Margin > maxWidth && x > Margin)
            {
                x = Margin;
                y += rowHeight + Margin;
                rowHeight = 0;
            }
            places.Add((x, y));
            x += cell.Width + Margin;
            rowHeight = Math.Max(rowHeight, cell.Height);
            width = Math.Max(width, x);
        }
        var height = y + rowHeight + Margin;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            for (var i = 0; i < cells.Count; i++)
            {
                canvas.Save();
                canvas.Translate(places[i].X, places[i].Y);
                canvas.ClipRect(new SKRect(0, 0, cells[i].Width, cells[i].Height));
                cells[i].Draw(canvas);
                canvas.Restore();
            }
        }
        var png = Png.Encode(bitmap);
        var texture = Texture.FromPng(sheetPath, png);
        var sprites = cells.Select((cell, i) => new Sprite(cell.Name, texture, new RectangleF(places[i].X, places[i].Y, cell.Width, cell.Height), cell.Pivot));
        using var atlas = new StringWriter();
        AtlasFile.Write(atlas, sprites);
        return [new AssetFile(sheetPath + ".png", png), new AssetFile(sheetPath + ".atlas", System.Text.Encoding.UTF8.GetBytes(atlas.ToString()))];
    }
}
