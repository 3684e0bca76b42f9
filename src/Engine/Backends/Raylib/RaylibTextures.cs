using FiveDays.Engine.Core;

using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// Uploads engine textures on first use and keeps them until they are released, or until the engine
/// texture itself is gone (a picture made in code and dropped); a released one is uploaded again
/// when drawn again. A picture that does not decode is reported once and drawn white.
/// </summary>
internal sealed unsafe class RaylibTextures : IDisposable
{
    private readonly Log log;
    private readonly List<RaylibTexture> uploaded = new();
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    // The file being uploaded, in one buffer kept for the next, so uploads leave no garbage behind.
    private byte[] encoded = [];
    private bool freedSinceUpload;

    public RaylibTextures(Log log)
    {
        this.log = log;
        NativeHeap.MapBigBlocks();
    }

    /// <summary>How many textures are on the GPU now.</summary>
    public int Count => uploaded.Count;

    /// <summary>What the textures on the GPU take, mipmaps included.</summary>
    public long Bytes { get; private set; }

    public RaylibTexture Get(Graphics.Texture texture)
    {
        if (texture.BackendHandle is RaylibTexture known)
        {
            return known;
        }
        FreeOrphans();
        if (freedSinceUpload)
        {
            // What the released textures took goes back to the system before the heap grows again.
            NativeHeap.GiveBackFreePages();
            freedSinceUpload = false;
        }
        var handle = texture is Graphics.RenderTexture target ? CreateTarget(target) : Upload(texture);
        texture.BackendHandle = handle;
        uploaded.Add(handle);
        Bytes += handle.Bytes;
        return handle;
    }

    public void Dispose()
    {
        foreach (var handle in uploaded.ToArray())
        {
            handle.Dispose();
        }
    }

    /// <summary>Frees the copies of textures the collector has taken; looked for only when something new is uploaded.</summary>
    private void FreeOrphans()
    {
        for (var i = uploaded.Count - 1; i >= 0; i--)
        {
            if (uploaded[i].Orphaned)
            {
                uploaded[i].Dispose();
            }
        }
    }

    private void Free(RaylibTexture handle)
    {
        if (handle.Target is { } target)
        {
            Rl.UnloadRenderTexture(target);
        }
        else if (handle.Texture.Id != RaylibQuads.White)
        {
            Rl.UnloadTexture(handle.Texture);
        }
        uploaded.Remove(handle);
        Bytes -= handle.Bytes;
        freedSinceUpload = true;
    }

    private RaylibTexture CreateTarget(Graphics.RenderTexture target)
    {
        var created = Rl.LoadRenderTexture(target.Width, target.Height);
        Rl.SetTextureFilter(created.Texture, TextureFilter.Bilinear);
        return new RaylibTexture(target, created.Texture, created, Free);
    }

    private RaylibTexture Upload(Graphics.Texture texture)
    {
        int length;
        try
        {
            using var stream = texture.OpenEncoded();
            if (stream is null)
            {
                return White(texture, "it has no picture data");
            }
            length = checked((int)stream.Length);
            if (encoded.Length < length)
            {
                encoded = new byte[length];
            }
            stream.ReadExactly(encoded, 0, length);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return White(texture, $"its file cannot be read ({error.Message})");
        }
        Image image;
        fixed (byte* type = ".png\0"u8)
        fixed (byte* data = encoded)
        {
            image = Rl.LoadImageFromMemory((sbyte*)type, data, length);
        }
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
        return new RaylibTexture(texture, uploaded, null, Free);
    }

    private RaylibTexture White(Graphics.Texture texture, string why)
    {
        // A picture released and drawn again would otherwise be reported at each upload.
        if (reported.Add(texture.Name))
        {
            log.Error($"the texture '{texture.Name}' cannot be drawn: {why}");
        }
        return new RaylibTexture(texture, new Texture2D { Id = RaylibQuads.White, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, null, Free);
    }
}
