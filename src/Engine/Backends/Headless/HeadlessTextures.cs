using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Backends.Headless;

/// <summary>
/// Stands for the GPU copies a window would make: a texture is "uploaded" the first time a frame
/// draws it and counted with its decoded size until it is released, so checks can count what a
/// window would hold without one.
/// </summary>
public sealed class HeadlessTextures
{
    private readonly HashSet<Texture> held = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many textures are uploaded now.</summary>
    public int Count => held.Count;

    /// <summary>What the uploaded textures take, decoded to four bytes a pixel.</summary>
    public long Bytes { get; private set; }

    /// <summary>Uploads made so far, first ones and those after a release alike.</summary>
    public int Uploads { get; private set; }

    public bool IsUploaded(Texture texture) => held.Contains(texture);

    internal void Draw(DrawList frame)
    {
        foreach (ref readonly var command in frame.Commands)
        {
            if (command.Sprite is { } sprite)
            {
                Upload(sprite.Texture);
            }
            if (command.Material is { } material)
            {
                foreach (var texture in material.TextureValues.Values)
                {
                    if (texture is not null)
                    {
                        Upload(texture);
                    }
                }
            }
        }
    }

    private void Upload(Texture texture)
    {
        if (texture.BackendHandle is not null)
        {
            return;
        }
        texture.BackendHandle = new Handle(this, texture);
        held.Add(texture);
        Bytes += Size(texture);
        Uploads++;
    }

    private static long Size(Texture texture) => 4L * texture.Width * texture.Height;

    private sealed class Handle(HeadlessTextures owner, Texture texture) : IDisposable
    {
        public void Dispose()
        {
            if (owner.held.Remove(texture))
            {
                owner.Bytes -= Size(texture);
            }
        }
    }
}
