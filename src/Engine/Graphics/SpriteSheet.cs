/*
 * Keeps a sprite list in its given order beside an ordinal index from name to sprite, which the
 * constructor fills once so that Find needs no scan.
 */
namespace FiveDays.Engine.Graphics;

/// <summary>The named sprites cut from one texture, in atlas order.</summary>
public sealed class SpriteSheet
{
    private readonly Dictionary<string, Sprite> byName;

    public SpriteSheet(string name, Texture texture, IReadOnlyList<Sprite> sprites)
    {
        Name = name;
        Texture = texture;
        Sprites = sprites;
        byName = new Dictionary<string, Sprite>(sprites.Count, StringComparer.Ordinal);
        foreach (var sprite in sprites)
        {
            // TryAdd returns false on a repeated name, so a duplicate stops construction and each
            // name leads Find to one sprite.
            if (!byName.TryAdd(sprite.Name, sprite))
            {
                throw new InvalidDataException($"sprite sheet '{name}' names the sprite '{sprite.Name}' twice");
            }
        }
    }

    public string Name { get; }

    public Texture Texture { get; }

    public IReadOnlyList<Sprite> Sprites { get; }

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? Find(string spriteName) => byName.GetValueOrDefault(spriteName);
}
