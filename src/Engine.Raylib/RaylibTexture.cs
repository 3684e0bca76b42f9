using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// A texture on the GPU, at <see cref="Detail"/> of its picture's own size. Render targets are stored
/// upside down, so they are sampled flipped. Disposing it (through the engine texture's release) frees
/// it; the next draw uploads it again.
/// </summary>
internal sealed class RaylibTexture(Graphics.Texture owner, Texture2D texture, RenderTexture2D? target, float detail, Action<RaylibTexture> free, System.Drawing.RectangleF? area = null, System.Drawing.RectangleF? cut = null) : IDisposable
{
    private static readonly System.Drawing.RectangleF Whole = new(0, 0, 1, 1);
    // A part given in pixels and divided by the picture's size again lands within this of where it did.
    private const float CutTolerance = 1e-5f;

    private readonly WeakReference<Graphics.Texture> owner = new(owner);
    private Texture2D texture = texture;
    private bool freed;

    public Texture2D Texture => texture;

    public RenderTexture2D? Target { get; } = target;

    /// <summary>Its size as a part of its picture's: 1, or a half, a quarter or an eighth.</summary>
    public float Detail { get; } = detail;

    public bool FlippedVertically => Target is not null;

    /// <summary>
    /// The part of its picture it holds (0..1, v down): all of it, or the part around what is not clear
    /// of <see cref="Cut"/>, with an edge that is clear or lies past what is drawn; sampled past that edge,
    /// it gives what the picture shows there.
    /// </summary>
    public System.Drawing.RectangleF Area { get; } = area ?? Whole;

    /// <summary>The part of its picture (0..1) its draws show, that it was cut for: all of it but for sprite sheets.</summary>
    public System.Drawing.RectangleF Cut { get; } = cut ?? Whole;

    public bool IsWhole => Area == Whole;

    /// <summary>
    /// Whether it can draw <paramref name="part"/> of its picture (0..1) at <paramref name="detail"/>, or the
    /// whole picture when no part is given (a shader samples all of it). A render target always can.
    /// </summary>
    public bool Serves(float detail, System.Drawing.RectangleF? part) =>
        Target is not null || (Detail >= detail && (part is { } shown ? Holds(shown) : IsWhole));

    /// <summary><paramref name="pixels"/> of <paramref name="picture"/> as a part of it, 0..1.</summary>
    public static System.Drawing.RectangleF PartOf(Graphics.Texture picture, System.Drawing.RectangleF pixels) =>
        new(pixels.X / picture.Width, pixels.Y / picture.Height, pixels.Width / picture.Width, pixels.Height / picture.Height);

    private bool Holds(System.Drawing.RectangleF part) =>
        part.Left >= Cut.Left - CutTolerance && part.Top >= Cut.Top - CutTolerance && part.Right <= Cut.Right + CutTolerance && part.Bottom <= Cut.Bottom + CutTolerance;

    /// <summary>Whether it is a copy of <paramref name="picture"/>.</summary>
    public bool IsFor(Graphics.Texture picture) => owner.TryGetTarget(out var made) && ReferenceEquals(made, picture);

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

    /// <summary>Adds the smaller levels, for a picture drawn at less than half its size, so that it does not shimmer.</summary>
    internal void AddMipmaps()
    {
        if (texture.Mipmaps > 1 || Target is not null || texture.Id == RaylibQuads.White)
        {
            return;
        }
        Rl.GenTextureMipmaps(ref texture);
        Rl.SetTextureFilter(texture, TextureFilter.Trilinear);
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
