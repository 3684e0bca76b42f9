using Raylib_cs;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// A texture on the GPU. Render targets are stored upside down, so they are sampled flipped.
/// Disposing it (through the engine texture's release) frees it; the next draw uploads it again.
/// </summary>
internal sealed class RaylibTexture(Graphics.Texture owner, Texture2D texture, RenderTexture2D? target, Action<RaylibTexture> free) : IDisposable
{
    private readonly WeakReference<Graphics.Texture> owner = new(owner);
    private bool freed;

    public Texture2D Texture { get; } = texture;

    public RenderTexture2D? Target { get; } = target;

    public bool FlippedVertically => Target is not null;

    /// <summary>Whether the engine texture it was made for has been collected, so nothing can draw it again.</summary>
    public bool Orphaned => !owner.TryGetTarget(out _);

    /// <summary>The bytes it takes on the GPU, mipmaps included.</summary>
    public long Bytes
    {
        get
        {
            var level = 4L * Texture.Width * Texture.Height;
            // The smaller levels add up to a third of the first.
            return Texture.Mipmaps > 1 ? level * 4 / 3 : level;
        }
    }

    public void Dispose()
    {
        if (!freed)
        {
            freed = true;
            free(this);
        }
    }
}
