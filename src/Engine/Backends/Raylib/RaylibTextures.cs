using FiveDays.Engine.Core;

using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>Uploads engine textures on first use and keeps them; a picture that does not decode is reported once and drawn white.</summary>
internal sealed unsafe class RaylibTextures(Log log) : IDisposable
{
    private readonly List<RaylibTexture> uploaded = new();

    public RaylibTexture Get(Graphics.Texture texture)
    {
        if (texture.BackendHandle is RaylibTexture known)
        {
            return known;
        }
        var handle = texture is Graphics.RenderTexture target ? CreateTarget(target) : Upload(texture);
        texture.BackendHandle = handle;
        uploaded.Add(handle);
        return handle;
    }

    public void Dispose()
    {
        foreach (var handle in uploaded)
        {
            if (handle.Target is { } target)
            {
                Rl.UnloadRenderTexture(target);
            }
            else if (handle.Texture.Id != RaylibQuads.White)
            {
                Rl.UnloadTexture(handle.Texture);
            }
        }
        uploaded.Clear();
    }

    private static RaylibTexture CreateTarget(Graphics.RenderTexture target)
    {
        var created = Rl.LoadRenderTexture(target.Width, target.Height);
        Rl.SetTextureFilter(created.Texture, TextureFilter.Bilinear);
        return new RaylibTexture(created.Texture, created);
    }

    private RaylibTexture Upload(Graphics.Texture texture)
    {
        if (texture.Encoded is not { } encoded)
        {
            return White(texture, "it has no picture data");
        }
        var image = Rl.LoadImageFromMemory(".png", encoded);
        if (image.Data == null)
        {
            return White(texture, "it is not a PNG picture raylib can decode");
        }
        var uploaded = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        // Pictures are often shown much smaller than they are; mipmaps keep them from shimmering.
        Rl.GenTextureMipmaps(ref uploaded);
        Rl.SetTextureFilter(uploaded, TextureFilter.Trilinear);
        Rl.SetTextureWrap(uploaded, TextureWrap.Clamp);
        return new RaylibTexture(uploaded, null);
    }

    private RaylibTexture White(Graphics.Texture texture, string why)
    {
        log.Error($"the texture '{texture.Name}' cannot be drawn: {why}");
        return new RaylibTexture(new Texture2D { Id = RaylibQuads.White, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, null);
    }
}
