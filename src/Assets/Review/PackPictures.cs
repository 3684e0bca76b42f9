using FiveDays.Engine.Content;
using FiveDays.Engine.Graphics;
using SkiaSharp;

namespace FiveDays.Assets.Review;

/// <summary>
/// Pictures and sheet sprites read through the engine's resource loader, so the sheet finds exactly
/// what the game would; each picture is decoded once. What cannot be found is remembered by name.
/// </summary>
internal sealed class PackPictures(Resources resources) : IDisposable
{
    private readonly Dictionary<string, SKImage?> images = new(StringComparer.Ordinal);
    private readonly SortedSet<string> missing = new(StringComparer.Ordinal);

    public IReadOnlyList<string> MissingNames => missing.ToArray();

    public SKImage? Picture(string path)
    {
        if (images.TryGetValue(path, out var cached))
        {
            return cached;
        }
        var texture = resources.TryLoadTexture(path);
        var image = texture is null ? null : Decode(texture);
        if (image is null)
        {
            missing.Add(path);
        }
        images.Add(path, image);
        return image;
    }

    /// <summary>The first sprite of the sheet with exactly that name, with its sheet picture, or null.</summary>
    public (SKImage Image, SKRect Source)? SheetSprite(string sheetPath, string spriteName)
    {
        var sheet = resources.TryLoadSprites(sheetPath);
        var sprite = sheet?.Sprites.FirstOrDefault(s => string.Equals(s.Name, spriteName, StringComparison.Ordinal));
        if (sheet is null || sprite is null)
        {
            missing.Add($"{sheetPath} {spriteName}");
            return null;
        }
        var key = sheetPath + ".png";
        if (!images.TryGetValue(key, out var image))
        {
            image = Decode(sheet.Texture);
            images.Add(key, image);
        }
        if (image is null)
        {
            missing.Add(key);
            return null;
        }
        var rect = sprite.Rect;
        return (image, SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height));
    }

    public void Dispose()
    {
        foreach (var image in images.Values)
        {
            image?.Dispose();
        }
    }

    private static SKImage? Decode(Texture texture) => texture.Encoded is { } png ? SKImage.FromEncodedData(png) : null;
}
