namespace FiveDays.Engine.Graphics;

/// <summary>
/// A shader chosen by name plus its named properties. The backend compiles the shader and
/// feeds it the properties each time something is drawn with the material.
/// </summary>
public sealed class Material(string shaderName)
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    public string ShaderName { get; } = shaderName;

    /// <summary>Grows with every property write, so a backend can tell a changed material from a still one.</summary>
    public int Version { get; private set; }

    public IReadOnlyDictionary<string, float> Floats => floats;

    public IReadOnlyDictionary<string, Texture?> Textures => textures;

    public IReadOnlyDictionary<string, Color> Colors => colors;

    // Views for the backend, so walking them each frame allocates nothing.
    public MaterialValues<float> FloatValues => new(floats);

    public MaterialValues<Texture?> TextureValues => new(textures);

    public MaterialValues<Color> ColorValues => new(colors);

    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        Version++;
    }

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? value)
    {
        textures[name] = value;
        Version++;
    }

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public void SetColor(string name, Color value)
    {
        colors[name] = value;
        Version++;
    }

    public Color GetColor(string name) => colors.GetValueOrDefault(name);

    public bool HasProperty(string name) => floats.ContainsKey(name) || textures.ContainsKey(name) || colors.ContainsKey(name);
}
