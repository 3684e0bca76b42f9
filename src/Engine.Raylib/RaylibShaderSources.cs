namespace FiveDays.Engine.Backends.Raylib;

/// <summary>The GLSL of the shaders the backend offers by name; the vertex stage is raylib's own.</summary>
internal static class RaylibShaderSources
{
    /// <summary>Material shader name of the screen fade.</summary>
    public const string FadeName = "UI/Fade";

    /// <summary>
    /// The screen fade: at _Range 1 the whole area is covered in _Color, at 0 nothing is, and in
    /// between the grey levels of _MaskTex decide where the cover has reached, with a soft edge.
    /// </summary>
    public static readonly string Fade = FadeProgram("_Range");

    /// <summary>Material shader name of the fade whose _Range is the part left uncovered.</summary>
    public const string FadeCutoutName = "UI/FadeCutout";

    /// <summary>The same cover with _Range counted the other way: 0 covers everything, 1 nothing.</summary>
    public static readonly string FadeCutout = FadeProgram("(1.0 - _Range)");

    /// <summary>Draws as usual but only where the mask sprite is opaque; targetToMask maps target pixels to the mask's texture.</summary>
    public const string SpriteMask = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D maskTexture;
        uniform mat4 targetToMask;
        uniform vec4 maskBounds;
        uniform float targetHeight;
        out vec4 finalColor;
        void main()
        {
            vec2 target = vec2(gl_FragCoord.x, targetHeight - gl_FragCoord.y);
            vec2 uv = (targetToMask * vec4(target, 0.0, 1.0)).xy;
            float inside = step(maskBounds.x, uv.x) * step(uv.x, maskBounds.z) * step(maskBounds.y, uv.y) * step(uv.y, maskBounds.w);
            float mask = texture(maskTexture, uv).a * inside;
            vec4 colour = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            finalColor = vec4(colour.rgb, colour.a * mask);
        }
        """;

    private static string FadeProgram(string covered) => $$"""
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MaskTex;
        uniform float _Range;
        uniform vec4 _Color;
        out vec4 finalColor;
        const float soft = 0.12;
        void main()
        {
            float level = texture(_MaskTex, fragTexCoord).r;
            float cover = clamp(({{covered}} * (1.0 + soft) - level) / soft, 0.0, 1.0);
            finalColor = vec4(_Color.rgb, _Color.a * cover * fragColor.a);
        }
        """;
}
