using System.Runtime.InteropServices;
using FiveDays.Engine.Core;

using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// Uploads engine textures on first use, at the detail their draw needs, and keeps them until they are
/// released, or until the engine texture itself is gone (a picture made in code and dropped); a
/// released one is uploaded again when drawn again, and one drawn larger than its level is uploaded
/// again at more. A picture that does not decode is reported once and drawn white.
/// </summary>
internal sealed unsafe class RaylibTextures : IDisposable
{
    private readonly Log log;
    private readonly List<RaylibTexture> uploaded = new();
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private bool freedSinceUpload;
    // One picture is lent at a time, two for a masked draw (its picture and its mask), so a
    // screenshot never holds its pictures at full size together.
    private RaylibTexture? lent;
    private RaylibTexture? lentBefore;

    public RaylibTextures(Log log)
    {
        this.log = log;
        NativeHeap.MapBigBlocks();
    }

    /// <summary>How many textures are on the GPU now.</summary>
    public int Count => uploaded.Count;

    /// <summary>What the textures on the GPU take, mipmaps included.</summary>
    public long Bytes { get; private set; }

    /// <summary>The texture's whole copy as it is, or uploaded at full detail when it has none (a shader samples all of it).</summary>
    public RaylibTexture Get(Graphics.Texture texture) =>
        texture.BackendHandle is RaylibTexture { IsWhole: true } known ? known : Get(texture, (texture.BackendHandle as RaylibTexture)?.Detail ?? 1f);

    /// <summary>
    /// The texture's copy at <paramref name="detail"/> or more, uploaded again when it has less. Given the
    /// <paramref name="part"/> a draw shows (picture pixels), a new copy may hold only what is not clear of
    /// it and of the parts shown before; without, it holds the whole picture.
    /// </summary>
    public RaylibTexture Get(Graphics.Texture texture, float detail, System.Drawing.RectangleF? part = null)
    {
        System.Drawing.RectangleF? cut = part is { } shown ? RaylibTexture.PartOf(texture, shown) : null;
        if (texture.BackendHandle is RaylibTexture known)
        {
            if (known.Serves(detail, cut))
            {
                return known;
            }
            // A sheet drawn from in more than one place keeps every part shown, at the most detail asked.
            cut = cut is { } more ? System.Drawing.RectangleF.Union(known.Cut, more) : null;
            detail = MathF.Max(detail, known.Detail);
            // What is drawn of the frame so far may still sample the old copy.
            Rlgl.DrawRenderBatchActive();
            texture.Release();
        }
        FreeOrphans();
        if (freedSinceUpload)
        {
            // What the released textures took goes back to the system before the heap grows again.
            NativeHeap.GiveBackFreePages();
            freedSinceUpload = false;
        }
        var handle = texture is Graphics.RenderTexture target ? CreateTarget(target) : Upload(texture, detail, Free, cut);
        texture.BackendHandle = handle;
        uploaded.Add(handle);
        Bytes += handle.Bytes;
        return handle;
    }

    /// <summary>
    /// Adds mipmaps to a copy drawn at less than half its level; a trimmed one is uploaded whole first,
    /// since its smaller levels would smear what is near its edge past it. Gives the copy to draw with.
    /// </summary>
    public RaylibTexture AddMipmaps(Graphics.Texture texture, RaylibTexture handle)
    {
        if (!handle.IsWhole)
        {
            handle = Get(texture, handle.Detail);
        }
        var before = handle.Bytes;
        handle.AddMipmaps();
        if (handle != lent && handle != lentBefore)
        {
            Bytes += handle.Bytes - before;
        }
        return handle;
    }

    /// <summary>
    /// A copy at <paramref name="detail"/> for the draw under way only, leaving the kept one as it is.
    /// The copies lent before are freed first, all but <paramref name="alongside"/> (a mask the draw
    /// is cut by); the rest go with <see cref="ReturnBorrowed"/>.
    /// </summary>
    public RaylibTexture Borrow(Graphics.Texture texture, float detail, RaylibTexture? alongside = null)
    {
        foreach (var copy in (ReadOnlySpan<RaylibTexture?>)[lent, lentBefore])
        {
            if (copy is not null && copy.IsFor(texture) && copy.Detail >= detail)
            {
                return copy;
            }
        }
        foreach (var copy in (ReadOnlySpan<RaylibTexture?>)[lentBefore, lent])
        {
            if (copy is not null && copy != alongside)
            {
                GiveBack(copy);
            }
        }
        lentBefore = lent ?? lentBefore;
        return lent = Upload(texture, detail, ForgetBorrowed);
    }

    /// <summary>Frees the borrowed copies, once what was drawn with them is drawn.</summary>
    public void ReturnBorrowed()
    {
        foreach (var copy in (ReadOnlySpan<RaylibTexture?>)[lentBefore, lent])
        {
            if (copy is not null)
            {
                GiveBack(copy);
            }
        }
    }

    private static void GiveBack(RaylibTexture copy)
    {
        Rlgl.DrawRenderBatchActive();
        // The GPU frees a picture only once it has drawn everything asked of it; reading a pixel waits for that.
        Rl.MemFree(Rlgl.ReadScreenPixels(1, 1));
        copy.Dispose();
        NativeHeap.GiveBackFreePages();
    }

    public void Dispose()
    {
        ReturnBorrowed();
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

    private void ForgetBorrowed(RaylibTexture handle)
    {
        if (handle.Texture.Id != RaylibQuads.White)
        {
            Rl.UnloadTexture(handle.Texture);
        }
        lentBefore = lentBefore == handle ? null : lentBefore;
        lent = lent == handle ? null : lent;
    }

    private RaylibTexture CreateTarget(Graphics.RenderTexture target)
    {
        var created = ColourTarget.Load(target.Width, target.Height);
        Rl.SetTextureFilter(created.Texture, TextureFilter.Bilinear);
        return new RaylibTexture(target, created.Texture, created, 1f, Free);
    }

    /// <summary>The texture's copy at <paramref name="detail"/>, holding what is not clear of <paramref name="cut"/> (0..1), or all of it without.</summary>
    private RaylibTexture Upload(Graphics.Texture texture, float detail, Action<RaylibTexture> free, System.Drawing.RectangleF? cut = null)
    {
        if (!TryRead(texture, out var file, out var length, out var problem))
        {
            return White(texture, problem, free);
        }
        Image image;
        float level;
        try
        {
            var encoded = new ReadOnlySpan<byte>(file, length);
            if (!PngDecoding.TryDecode(encoded, detail, out image, out level) && !DecodeOther(encoded, detail, out image, out level))
            {
                return White(texture, "it is not a PNG picture raylib can decode", free);
            }
        }
        finally
        {
            NativeMemory.Free(file);
        }
        var area = cut is { } part ? ClearEdges.Trim(ref image, part) : null;
        var uploaded = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        // Mipmaps wait for a draw that shrinks the picture past half its level; most never do.
        Rl.SetTextureFilter(uploaded, TextureFilter.Bilinear);
        // Past a trimmed copy's edge, the clamp repeats its clear border: what the rest of the picture shows.
        Rl.SetTextureWrap(uploaded, TextureWrap.Clamp);
        return new RaylibTexture(texture, uploaded, null, level, free, area, area is null ? null : cut);
    }

    /// <summary>The picture's file, in memory of its own that goes back to the system once it is decoded; false, saying why, when it cannot be read.</summary>
    internal static bool TryRead(Graphics.Texture texture, out byte* file, out int length, out string problem)
    {
        file = null;
        length = 0;
        problem = "";
        try
        {
            using var stream = texture.OpenEncoded();
            if (stream is null)
            {
                problem = "it has no picture data";
                return false;
            }
            length = checked((int)stream.Length);
            file = (byte*)NativeMemory.Alloc((nuint)Math.Max(length, 1));
            stream.ReadExactly(new Span<byte>(file, length));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            NativeMemory.Free(file);
            file = null;
            problem = $"its file cannot be read ({error.Message})";
            return false;
        }
    }

    /// <summary>A PNG picture of another kind than the game writes, decoded whole by raylib, then halved.</summary>
    private static bool DecodeOther(ReadOnlySpan<byte> encoded, float detail, out Image image, out float level)
    {
        fixed (byte* type = ".png\0"u8)
        fixed (byte* data = encoded)
        {
            image = Rl.LoadImageFromMemory((sbyte*)type, data, encoded.Length);
        }
        level = 1f;
        if (image.Data == null)
        {
            return false;
        }
        if (detail < 1f)
        {
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            level = ImageHalving.HalveDownTo(ref image, level, detail);
        }
        return true;
    }

    private RaylibTexture White(Graphics.Texture texture, string why, Action<RaylibTexture> free)
    {
        // A picture released and drawn again would otherwise be reported at each upload.
        if (reported.Add(texture.Name))
        {
            log.Error($"the texture '{texture.Name}' cannot be drawn: {why}");
        }
        return new RaylibTexture(texture, new Texture2D { Id = RaylibQuads.White, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, null, 1f, free);
    }
}
