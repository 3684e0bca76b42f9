using Raylib_cs;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>A texture on the GPU. Render targets are stored upside down, so they are sampled flipped.</summary>
internal sealed class RaylibTexture(Texture2D texture, RenderTexture2D? target)
{
    public Texture2D Texture { get; } = texture;

    public RenderTexture2D? Target { get; } = target;

    public bool FlippedVertically => Target is not null;
}
