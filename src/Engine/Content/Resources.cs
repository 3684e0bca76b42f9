using System.Text;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Content;

/// <summary>
/// Loads the game's assets from one folder. Game paths use '/' and no extension
/// ("RawDate/png/BG001"); the extension is chosen here by the kind of asset. Textures, sprite
/// sheets and sounds are read once and shared, so every layer showing a picture holds the same
/// instance. A texture holds only its size: its pixels are read from the file when it is uploaded,
/// and its upload is released once nothing holds it (<see cref="ReleaseUnheld"/>).
/// </summary>
public sealed class Resources
{
    private static readonly string[] TextExtensions = [".txt", ".csv", ".json"];
    private static readonly string[] AudioExtensions = ["." + AudioClip.Wav, "." + AudioClip.Ogg];

    // Strict, so a table saved as Shift_JIS fails at load instead of showing mojibake.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Dictionary<string, Texture> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteSheet> sheets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    // One lock over the caches, so two callers never read the same file into two instances.
    private readonly Lock gate = new();

    public Resources(string assetRoot)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(assetRoot));
    }

    /// <summary>The asset folder as a full path.</summary>
    public string Root { get; }

    /// <summary>How many times a picture or sprite sheet has been asked for, read or found in the cache alike.</summary>
    public int PicturesAsked { get; private set; }

    /// <summary>Reads <c>&lt;path&gt;.png</c>; later calls return the same texture.</summary>
    public Texture LoadTexture(string path) => LoadTexture(path, required: true)!;

    /// <summary>Like <see cref="LoadTexture(string)"/>, but null when the file is missing.</summary>
    public Texture? TryLoadTexture(string path) => LoadTexture(path, required: false);

    /// <summary>Reads <c>&lt;path&gt;.png</c> cut by <c>&lt;path&gt;.atlas</c>; later calls return the same sheet.</summary>
    public SpriteSheet LoadSprites(string sheetPath) => LoadSprites(sheetPath, required: true)!;

    /// <summary>Like <see cref="LoadSprites(string)"/>, but null when the picture or the atlas is missing.</summary>
    public SpriteSheet? TryLoadSprites(string sheetPath) => LoadSprites(sheetPath, required: false);

    /// <summary>Reads <c>&lt;path&gt;.txt</c>, <c>.csv</c> or <c>.json</c>, whichever comes first, as UTF-8.</summary>
    public string LoadText(string path)
    {
        var file = Locate(path, TextExtensions, required: true)!;
        return ReadUtf8(file);
    }

    /// <summary>Reads <c>&lt;path&gt;.wav</c>, else <c>&lt;path&gt;.ogg</c>; later calls return the same clip.</summary>
    public AudioClip LoadAudioClip(string path)
    {
        lock (gate)
        {
            if (clips.TryGetValue(path, out var cached))
            {
                return cached;
            }
            var file = Locate(path, AudioExtensions, required: true)!;
            var format = Path.GetExtension(file)[1..];
            var clip = Decode(file, () => AudioClip.FromFile(path, file, format));
            clips.Add(path, clip);
            return clip;
        }
    }

    /// <summary>
    /// Frees the uploads of the pictures read here that <paramref name="held"/> lacks; a picture
    /// released and drawn again is read from its file again. Call it on the thread that draws.
    /// </summary>
    public void ReleaseUnheld(IReadOnlySet<Texture> held)
    {
        lock (gate)
        {
            foreach (var texture in textures.Values)
            {
                if (texture.BackendHandle is not null && !held.Contains(texture))
                {
                    texture.Release();
                }
            }
        }
    }

    private Texture? LoadTexture(string path, bool required)
    {
        lock (gate)
        {
            return LoadTextureLocked(path, required);
        }
    }

    private SpriteSheet? LoadSprites(string sheetPath, bool required)
    {
        lock (gate)
        {
            if (sheets.TryGetValue(sheetPath, out var cached))
            {
                PicturesAsked++;
                return cached;
            }
            var atlasFile = Locate(sheetPath, [".atlas"], required);
            if (atlasFile is null)
            {
                return null;
            }
            var texture = LoadTextureLocked(sheetPath, required);
            if (texture is null)
            {
                return null;
            }
            using var reader = new StringReader(ReadUtf8(atlasFile));
            var sheet = new SpriteSheet(sheetPath, texture, AtlasFile.Read(reader, texture, atlasFile));
            sheets.Add(sheetPath, sheet);
            return sheet;
        }
    }

    private Texture? LoadTextureLocked(string path, bool required)
    {
        PicturesAsked++;
        if (textures.TryGetValue(path, out var cached))
        {
            return cached;
        }
        var file = Locate(path, [".png"], required);
        if (file is null)
        {
            return null;
        }
        var (width, height) = Decode(file, () => Texture.PngSize(path, ReadHeader(file)));
        var texture = Texture.FromFile(path, width, height, file);
        textures.Add(path, texture);
        return texture;
    }

    /// <summary>The first candidate file that exists; refused paths throw even when not required.</summary>
    private string? Locate(string path, string[] extensions, bool required)
    {
        var candidates = new string[extensions.Length];
        for (var i = 0; i < extensions.Length; i++)
        {
            candidates[i] = AssetPath.Resolve(Root, path, extensions[i]);
            if (File.Exists(candidates[i]))
            {
                return candidates[i];
            }
        }
        return required ? throw new ResourceNotFoundException(path, Root, candidates) : null;
    }

    private static byte[] ReadHeader(string file)
    {
        using var stream = File.OpenRead(file);
        var header = new byte[Texture.PngHeaderSize];
        return header[..stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false)];
    }

    private static string ReadUtf8(string file)
    {
        ReadOnlySpan<byte> bytes = File.ReadAllBytes(file);
        var byteOrderMark = "\uFEFF"u8;
        if (bytes.StartsWith(byteOrderMark))
        {
            bytes = bytes[byteOrderMark.Length..];
        }
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            throw new InvalidDataException($"{file}: not UTF-8 text (saved in another encoding?)", e);
        }
    }

    // Decoders name the asset by its game path; the message should also say which file it was.
    private static T Decode<T>(string file, Func<T> decode)
    {
        try
        {
            return decode();
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{file}: {e.Message}", e);
        }
    }
}
