/*
 * Shader programs are compiled on first request and kept by name until disposal, along with the
 * uniform locations looked up in them. Begin turns a material into an active shader with its
 * values set, while a caller with its own uniforms uses Get and Location directly. A name that
 * yields no shader gives null or false, and the caller then draws without it.
 */
using System.Numerics;
using FiveDays.Engine.Core;
using Material = FiveDays.Engine.Graphics.Material;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>Compiles the named shaders once and feeds them a material's properties.</summary>
internal sealed class RaylibShaders(RaylibTextures textures, Log log) : IDisposable
{
    /// <summary>
    /// A null value records a name already tried without success.
    /// </summary>
    private readonly Dictionary<string, Shader?> byName = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by program as well as name, since the same uniform can sit at different locations in
    /// two programs.
    /// </summary>
    private readonly Dictionary<(uint, string), int> locations = new();
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>The compiled shader of that name, or null when it is unknown or failed (reported once).</summary>
    public Shader? Get(string name)
    {
        if (byName.TryGetValue(name, out var known))
        {
            return known;
        }
        var source = name switch
        {
            RaylibShaderSources.FadeName => RaylibShaderSources.Fade,
            RaylibShaderSources.FadeCutoutName => RaylibShaderSources.FadeCutout,
            SpriteMaskName => RaylibShaderSources.SpriteMask,
            _ => null,
        };
        Shader? shader = null;
        if (source is null)
        {
            Report(name, $"no shader is named '{name}'; its materials draw plainly");
        }
        else
        {
            var compiled = Compile(source);
            // When compiling fails raylib can hand back its default shader, which passes as valid,
            // so the id is compared too.
            if (Rl.IsShaderValid(compiled) && compiled.Id != Rlgl.GetShaderIdDefault())
            {
                shader = compiled;
            }
            else
            {
                Report(name, $"the shader '{name}' did not compile; drawing without it");
            }
        }
        // Failures are stored as well, or a broken shader would be compiled again at every draw.
        byName[name] = shader;
        return shader;
    }

    public const string SpriteMaskName = "Internal/SpriteMask";

    /// <summary>Starts drawing with the material's shader and properties; false when it has none that works.</summary>
    public bool Begin(Material material)
    {
        if (Get(material.ShaderName) is not { } shader)
        {
            return false;
        }
        // Switching shaders flushes the batch, which drops the extra textures bound to it, so this
        // must precede the texture values below.
        Rl.BeginShaderMode(shader);
        foreach (var (name, value) in material.FloatValues)
        {
            Rl.SetShaderValue(shader, Location(shader, name), value, ShaderUniformDataType.Float);
        }
        foreach (var (name, colour) in material.ColorValues)
        {
            Rl.SetShaderValue(shader, Location(shader, name), new Vector4(colour.R, colour.G, colour.B, colour.A), ShaderUniformDataType.Vec4);
        }
        foreach (var (name, texture) in material.TextureValues)
        {
            var id = texture is null ? RaylibQuads.White : textures.Get(texture).Texture.Id;
            // Only the id matters for binding; the other fields merely complete the struct.
            Rl.SetShaderValueTexture(shader, Location(shader, name), new Texture2D { Id = id, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
        return true;
    }

    /// <summary>
    /// The added zero byte ends the C string raylib reads, and the array stays pinned during the
    /// call.
    /// </summary>
    private static unsafe Shader Compile(string fragment)
    {
        // A null vertex stage keeps raylib's own, which every batch draw expects.
        var bytes = System.Text.Encoding.UTF8.GetBytes(fragment + "\0");
        fixed (byte* code = bytes)
        {
            return Rl.LoadShaderFromMemory(null, (sbyte*)code);
        }
    }

    public int Location(Shader shader, string name)
    {
        if (!locations.TryGetValue((shader.Id, name), out var location))
        {
            location = Rl.GetShaderLocation(shader, name);
            locations[(shader.Id, name)] = location;
        }
        return location;
    }

    public void Dispose()
    {
        foreach (var shader in byName.Values)
        {
            if (shader is { } s)
            {
                Rl.UnloadShader(s);
            }
        }
        byName.Clear();
    }

    private void Report(string name, string message)
    {
        if (reported.Add(name))
        {
            log.Warning(message);
        }
    }
}
