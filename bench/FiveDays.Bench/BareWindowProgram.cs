/*
 * Draws the benchmark picture with direct raylib calls, as the baseline for the engine's window
 * backend. The constructor opens the window, uploads textures and shader, and lays out all text
 * once; Frame then replays those prepared pieces in back-to-front order. Reference coordinates,
 * with y up from the centre, are turned into window pixels by ToWindow and Box. All GPU resources
 * depend on the open window, so it is created first and closed last.
 */
using System.Numerics;
using Raylib_cs;
using static FiveDays.Bench.WindowContent;

namespace FiveDays.Bench;

/// <summary>
/// The window content with plain Raylib-cs calls, redrawn every frame: what the engine's window
/// backend is measured against. The masked tile is approximated by a scissor rectangle.
/// </summary>
internal sealed unsafe class BareWindowProgram : IWindowProgram
{
    /// <summary>
    /// Only the wipe texture's red channel is read, as a threshold with a soft edge. At range 0.5
    /// the edge value is 0.56: a level of 0.44 or less is fully covered, 0.5 half covered, and 0.56
    /// or more clear. The factor 1.12 lets range 1 cover even level 1 completely, while range 0
    /// covers nothing.
    /// </summary>
    private const string FadeShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float range;
        uniform vec4 cover;
        out vec4 finalColor;
        void main()
        {
            float level = texture(texture0, fragTexCoord).r;
            float amount = clamp((range * 1.12 - level) / 0.12, 0.0, 1.0);
            finalColor = vec4(cover.rgb, cover.a * amount * fragColor.a);
        }
        """;

    /// <summary>
    /// Window pixels per reference pixel, taken from the widths and used on both axes. The cast
    /// comes before the division so that the fraction survives.
    /// </summary>
    private const float Scale = (float)WindowWidth / Engine.Graphics.Screen.ReferenceWidth;

    private readonly Texture2D blossom;
    private readonly Texture2D sunset;
    private readonly Texture2D wipe;
    private readonly Shader fade;
    private readonly BareFonts fonts;
    private readonly BareText[] title;
    private readonly BareText[] story;
    private readonly BareText[][] captions;
    private readonly BareText[] fadeBehind;
    private readonly BareText[] count;
    private readonly BareText[] buttonCaption;
    private readonly bool moving;
    /// <summary>
    /// Frames drawn so far while moving; it stays 0 otherwise, which keeps the spin angle at zero.
    /// </summary>
    private int frame;

    /// <param name="moving">False keeps the sprite from spinning: the same picture, still drawn every frame.</param>
    public BareWindowProgram(byte[] fontFile, bool moving = true)
    {
        this.moving = moving;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Window flags are read by InitWindow, so they have to be set before it.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(WindowWidth, WindowHeight, Title);
        Raylib.SetTargetFPS(60);
        blossom = Upload(WindowArt.Blossom());
        sunset = Upload(WindowArt.Sunset());
        wipe = Upload(WindowArt.Wipe());
        fade = Raylib.LoadShaderFromMemory(null, FadeShader);
        // Uniform values stay with the shader, so setting them once here serves every frame.
        Raylib.SetShaderValue(fade, Raylib.GetShaderLocation(fade, "range"), FadeRange, ShaderUniformDataType.Float);
        var cover = BareFonts.Rgb(Cover, 255);
        // The shader works with components from 0 to 1, so the bytes are divided by 255.
        Raylib.SetShaderValue(fade, Raylib.GetShaderLocation(fade, "cover"), new Vector4(cover.R, cover.G, cover.B, cover.A) / 255f, ShaderUniformDataType.Vec4);
        // Loading a font uploads its glyph atlas and so needs the open window; the Lay calls below
        // in turn need the fonts.
        fonts = new BareFonts(fontFile, Scale);
        title = Lay(TitleLabel);
        story = Lay(Story);
        captions = Captions.Select(Lay).ToArray();
        fadeBehind = Lay(FadeBehind);
        count = Lay(Count);
        buttonCaption = Lay(ButtonCaption);
    }

    /// <summary>
    /// Later calls paint over earlier ones, so the order is part of the picture: the fade has to
    /// follow the text it covers. EndDrawing also waits to hold the 60 frames per second set at
    /// start-up.
    /// </summary>
    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawRectangle(0, 0, WindowWidth, WindowHeight, BareFonts.Rgb(Background, 255));
        Draw(title);
        Draw(story);
        // Raylib turns clockwise for positive degrees, so the minus sign makes a positive
        // SpinPerFrame turn counter-clockwise.
        Sprite(blossom, 0, -frame * SpinPerFrame, BareFonts.Rgb(Tint, 255));
        Draw(captions[0]);
        RadialFill(sunset, Box(TileCentre(1), SpriteSize));
        Draw(captions[1]);
        var masked = Box(TileCentre(2), SpriteSize);
        Raylib.BeginScissorMode((int)masked.X, (int)masked.Y, (int)masked.Width, (int)masked.Height);
        Sprite(sunset, 2, 0f, Color.White);
        Raylib.EndScissorMode();
        Draw(captions[2]);
        // The group's opacity becomes the alpha of this one sprite; the cast drops the fraction,
        // so 0.5 would give 127.
        Sprite(blossom, 3, 0f, new Color(255, 255, 255, (int)(GroupAlpha * 255f)));
        Draw(captions[3]);
        Draw(fadeBehind);
        Raylib.BeginShaderMode(fade);
        // The white tint has alpha 1, so the shader's result depends on the cover colour and the
        // wipe level alone.
        Raylib.DrawTexturePro(wipe, new Rectangle(0, 0, wipe.Width, wipe.Height), Box(FadeCentre, FadeBox), Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        Draw(count);
        Raylib.DrawRectangleRec(Box(ButtonCentre, ButtonBox), BareFonts.Rgb(Pink, 255));
        Draw(buttonCaption);
        Raylib.EndDrawing();
        if (moving)
        {
            frame++;
        }
    }

    /// <summary>
    /// Unloading needs the graphics context that CloseWindow destroys, so the window goes last.
    /// </summary>
    public void Dispose()
    {
        fonts.Dispose();
        Raylib.UnloadShader(fade);
        Raylib.UnloadTexture(wipe);
        Raylib.UnloadTexture(sunset);
        Raylib.UnloadTexture(blossom);
        Raylib.CloseWindow();
    }

    /// <summary>A reference-pixel point (y up from the centre) in window pixels.</summary>
    private static Vector2 ToWindow(Vector2 reference) => new(WindowWidth / 2f + reference.X * Scale, WindowHeight / 2f - reference.Y * Scale);

    /// <summary>
    /// Takes centre and size in reference pixels and returns a window rectangle measured from its
    /// top-left corner.
    /// </summary>
    private static Rectangle Box(Vector2 centre, Vector2 size)
    {
        var at = ToWindow(centre);
        return new Rectangle(at.X - size.X * Scale / 2f, at.Y - size.Y * Scale / 2f, size.X * Scale, size.Y * Scale);
    }

    private static void Sprite(Texture2D texture, int tile, float degrees, Color tint)
    {
        var size = SpriteSize * Scale;
        var at = ToWindow(TileCentre(tile));
        // The origin of size / 2 is the point placed at the destination position, so the sprite is
        // centred there and turns about its middle.
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(at.X, at.Y, size.X, size.Y), size / 2f, degrees, tint);
    }

    /// <summary>The share of the box swept clockwise from the bottom, as a fan of triangles through the corners it passes.</summary>
    private static void RadialFill(Texture2D texture, Rectangle box)
    {
        // Each pass adds one triangle up to the next corner, cut off at the sweep. A share of 0.5,
        // or 180 degrees, gives edges at 45, 135 and 180, and the loop stops because 225 is past
        // the sweep.
        var sweep = FillAmount * MathF.Tau;
        // Angles clockwise from straight down; the corners sit at odd eighths.
        Span<float> angles = [0f, MathF.PI / 4f, MathF.PI * 3f / 4f, MathF.PI * 5f / 4f, MathF.PI * 7f / 4f];
        // A change of draw mode resets the batch's texture, so the texture goes second.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(255, 255, 255, 255);
        var previous = Edge(box, 0f);
        foreach (var angle in angles[1..])
        {
            var next = Edge(box, MathF.Min(angle, sweep));
            // Counter-clockwise on screen, or the triangle is culled.
            Vertex(box, new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f));
            Vertex(box, next);
            Vertex(box, previous);
            if (angle >= sweep)
            {
                break;
            }
            previous = next;
        }
        Rlgl.End();
        // Unbinds the texture so that it does not carry over into later shapes.
        Rlgl.SetTexture(0);
    }

    /// <summary>Where a ray from the box's centre, at an angle clockwise from straight down, leaves the box (window pixels, y down).</summary>
    private static Vector2 Edge(Rectangle box, float angle)
    {
        // Angle 0 points down and a quarter turn points left. The nearer of the two sides limits
        // the reach: in a 100-pixel square, 45 degrees reaches (-50, 50) from the centre, the
        // bottom-left corner. The 1e-6 floor avoids dividing by zero when the ray runs along an
        // axis.
        var direction = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
        var reach = MathF.Min(box.Width / 2f / MathF.Max(MathF.Abs(direction.X), 1e-6f), box.Height / 2f / MathF.Max(MathF.Abs(direction.Y), 1e-6f));
        return new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f) + direction * reach;
    }

    private static void Vertex(Rectangle box, Vector2 point)
    {
        // Rlgl attaches the current texture coordinate to the next vertex, so it must be set
        // first. The box maps to 0 to 1 on both axes.
        Rlgl.TexCoord2f((point.X - box.X) / box.Width, (point.Y - box.Y) / box.Height);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    private static void Draw(BareText[] texts)
    {
        foreach (var text in texts)
        {
            text.Draw();
        }
    }

    /// <summary>
    /// Expects Size × Size pixels of four bytes each, as raylib reads through a bare pointer with
    /// no length. The array is pinned only for the upload, which copies it to the GPU.
    /// </summary>
    private static Texture2D Upload(byte[] pixels)
    {
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = WindowArt.Size, Height = WindowArt.Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
        // Mipmaps must exist before the trilinear filter is chosen, because raylib falls back to
        // bilinear without them. The ref lets it update the texture's mipmap count.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>
    /// ToArray runs the lazy layout at once, so text is measured at start-up and not in every
    /// frame.
    /// </summary>
    private BareText[] Lay(WindowLabel label) => fonts.Lay(label, ToWindow(label.Centre), Scale).ToArray();
}
