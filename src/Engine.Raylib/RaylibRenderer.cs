using System.Numerics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using Raylib_cs;
using Color = FiveDays.Engine.Graphics.Color;
using RectangleF = System.Drawing.RectangleF;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// Draws a frame's commands in order into the current target (the window or a render texture),
/// leaving out those an opaque sheet above hides, each picture at the detail its draw needs.
/// <c>windowToTarget</c> maps the commands' window pixels onto the target.
/// </summary>
internal sealed class RaylibRenderer(RaylibTextures textures, RaylibShaders shaders, RaylibText text, Log log)
{
    private readonly HashSet<string> fallbackReported = new(StringComparer.Ordinal);
    private readonly HiddenCommands hidden = new();
    private readonly PictureStrips strips = new();
    private readonly List<(Texture Texture, float Detail, RectangleF Part)> waiting = new();
    private UploadDetail detail = UploadDetail.Full;
    private int targetHeight;
    // The mask of the command being drawn, which a borrowed copy of its picture must not free.
    private RaylibTexture? maskInUse;
    private RectangleF? activeClip;
    private RectangleF? limit;
    private bool clipSet;
    private bool scissorOn;

    /// <param name="area">When given, nothing is drawn outside it (target pixels).</param>
    /// <param name="leaveOutMarked">Whether what lies under a <see cref="LeftOutOfPictures"/> is left out (the player's own picture).</param>
    public void Draw(DrawList list, in Matrix3x2 windowToTarget, int targetWidth, int targetHeight, UploadDetail detail, RectangleF? area = null, bool leaveOutMarked = false)
    {
        this.detail = detail;
        this.targetHeight = targetHeight;
        limit = area;
        clipSet = false;
        var commands = list.Commands;
        hidden.Find(commands);
        waiting.Clear();
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            if (command.MaskOnly || command.Color.A <= 0f || (leaveOutMarked && LeftOutOfPictures.Covers(command.Object)))
            {
                continue;
            }
            // Outside the part being redrawn a picture changes nothing; a text may reach past its box, so it is left to the scissor.
            if (area is { } part && command.Kind != DrawKind.Text && !Widget.Bounds(windowToTarget, command.ScreenRect).IntersectsWith(part))
            {
                continue;
            }
            if (hidden[i])
            {
                if (!detail.Borrowed && command.Sprite is { Texture: { BackendHandle: null } texture })
                {
                    waiting.Add((texture, Level(DetailLevel.Needed(command.Transform * windowToTarget, command.LocalRect, command.SourceRect)), command.SourceRect));
                }
                continue;
            }
            SetClip(command.Clip, windowToTarget, targetWidth, targetHeight);
            var transform = command.Transform * windowToTarget;
            var masked = command.MaskIndex >= 0 && command.Material is null && BeginMask(commands[command.MaskIndex], windowToTarget, targetHeight);
            switch (command.Kind)
            {
                case DrawKind.Text:
                    text.Draw(command, transform);
                    break;
                default:
                    DrawPicture(command, transform);
                    break;
            }
            if (masked)
            {
                Rl.EndShaderMode();
                maskInUse = null;
            }
        }
        if (scissorOn)
        {
            Rl.EndScissorMode();
            scissorOn = false;
        }
        strips.Release();
    }

    /// <summary>
    /// Uploads one picture that the last draw left out because it lay hidden, so that it is ready when
    /// it shows and the frame that showed the rest did not wait for it; false when none waits.
    /// </summary>
    public bool UploadOneHidden()
    {
        while (waiting.Count > 0)
        {
            var (texture, level, part) = waiting[^1];
            waiting.RemoveAt(waiting.Count - 1);
            if (texture.BackendHandle is null)
            {
                textures.Get(texture, level, part);
                return true;
            }
        }
        return false;
    }

    private void DrawPicture(in DrawCommand command, in Matrix3x2 transform)
    {
        if (InStrips(command, transform) && strips.TryDraw(command.Sprite!.Texture, transform, command.LocalRect, command.SourceRect, command.Color, targetHeight))
        {
            return;
        }
        var (textureId, uv) = Source(command, transform);
        if (command.Material is { } material)
        {
            if (shaders.Begin(material))
            {
                DrawShape(command, transform, textureId, uv, command.Color);
                Rl.EndShaderMode();
                return;
            }
            if (material.ShaderName is RaylibShaderSources.FadeName or RaylibShaderSources.FadeCutoutName)
            {
                // Without the shader, a fade is still a cover of its colour, as opaque as far as it has come.
                FallbackOnce(material.ShaderName);
                var range = Math.Clamp(material.GetFloat("_Range"), 0f, 1f);
                var covered = material.ShaderName == RaylibShaderSources.FadeName ? range : 1f - range;
                var cover = material.GetColor("_Color");
                DrawShape(command, transform, RaylibQuads.White, new RectangleF(0, 0, 1, 1), cover with { A = cover.A * covered * command.Color.A });
                return;
            }
        }
        DrawShape(command, transform, textureId, uv, command.Color);
    }

    private void DrawShape(in DrawCommand command, in Matrix3x2 transform, uint textureId, RectangleF uv, Color color)
    {
        if (command.RadialFill < 1f)
        {
            RadialFill.Draw(textureId, transform, command.LocalRect, uv, color, command.RadialFill, command.FillOrigin);
        }
        else
        {
            RaylibQuads.Draw(textureId, transform, command.LocalRect, uv, color);
        }
    }

    /// <summary>
    /// Whether a plain quad of a large picture, borrowed at full detail and not kept at it, is drawn a
    /// band at a time rather than read whole. A shrunk one needs its mipmaps, and a masked one its mask,
    /// which each band's flush would unbind, so those are read whole.
    /// </summary>
    private bool InStrips(in DrawCommand command, in Matrix3x2 transform)
    {
        if (!detail.Borrowed || maskInUse is not null || command.Material is not null || command.RadialFill < 1f || command.Sprite is not { Texture: var texture } || !PictureStrips.Worth(texture))
        {
            return false;
        }
        var needed = DetailLevel.Needed(transform, command.LocalRect, command.SourceRect);
        var level = Level(needed);
        var kept = texture.BackendHandle is RaylibTexture copy && copy.Serves(level, RaylibTexture.PartOf(texture, command.SourceRect));
        return level >= 1f && !kept && !DetailLevel.Shrunk(needed, level);
    }

    /// <summary>The texture and its normalised area for a command; materials without a sprite see the whole quad as 0..1.</summary>
    private (uint TextureId, RectangleF Uv) Source(in DrawCommand command, in Matrix3x2 transform)
    {
        if (command.Sprite is not { } sprite)
        {
            return (RaylibQuads.White, new RectangleF(0, 0, 1, 1));
        }
        // A shader may sample other textures where it samples this one, so it gets the whole picture.
        var gpu = Picture(sprite.Texture, transform, command.LocalRect, command.SourceRect, whole: command.Material is not null);
        var uv = InCopy(gpu, RaylibTexture.PartOf(sprite.Texture, command.SourceRect));
        if (gpu.FlippedVertically)
        {
            uv = new RectangleF(uv.X, 1f - uv.Y, uv.Width, -uv.Height);
        }
        return (gpu.Texture.Id, uv);
    }

    private bool BeginMask(in DrawCommand mask, in Matrix3x2 windowToTarget, int targetHeight)
    {
        if (mask.Sprite is not { } sprite || shaders.Get(RaylibShaders.SpriteMaskName) is not { } shader)
        {
            return false;
        }
        if (!Matrix3x2.Invert(mask.Transform * windowToTarget, out var targetToLocal))
        {
            return false;
        }
        var local = mask.LocalRect;
        var texture = sprite.Texture;
        var area = mask.SourceRect;
        // Local (y up) to texture coordinates (v down) of the mask's area.
        var localToUv = Matrix3x2.CreateTranslation(-local.Left, -local.Bottom)
            * Matrix3x2.CreateScale(area.Width / local.Width / texture.Width, -area.Height / local.Height / texture.Height)
            * Matrix3x2.CreateTranslation(area.X / texture.Width, area.Y / texture.Height);
        maskInUse = Picture(texture, mask.Transform * windowToTarget, local, area);
        var held = maskInUse.Area;
        var pictureToCopy = Matrix3x2.CreateTranslation(-held.X, -held.Y) * Matrix3x2.CreateScale(1f / held.Width, 1f / held.Height);
        var m = targetToLocal * localToUv * pictureToCopy;
        var inCopy = InCopy(maskInUse, RaylibTexture.PartOf(texture, area));
        var bounds = new Vector4(inCopy.Left, inCopy.Top, inCopy.Right, inCopy.Bottom);
        Rl.BeginShaderMode(shader);
        // Row i of the uploaded matrix gives output i, so the affine map goes in transposed.
        var upload = new Matrix4x4(m.M11, m.M21, 0f, m.M31, m.M12, m.M22, 0f, m.M32, 0f, 0f, 1f, 0f, 0f, 0f, 0f, 1f);
        Rl.SetShaderValueMatrix(shader, shaders.Location(shader, "targetToMask"), upload);
        Rl.SetShaderValue(shader, shaders.Location(shader, "maskBounds"), bounds, ShaderUniformDataType.Vec4);
        Rl.SetShaderValue(shader, shaders.Location(shader, "targetHeight"), (float)targetHeight, ShaderUniformDataType.Float);
        Rl.SetShaderValueTexture(shader, shaders.Location(shader, "maskTexture"), maskInUse.Texture);
        return true;
    }

    /// <summary>
    /// The copy of <paramref name="texture"/> to draw a quad with, at the detail the quad shows of it; it may
    /// hold only the part of the picture that is not clear, unless <paramref name="whole"/>.
    /// </summary>
    private RaylibTexture Picture(Texture texture, in Matrix3x2 transform, RectangleF local, RectangleF source, bool whole = false)
    {
        var needed = DetailLevel.Needed(transform, local, source);
        var level = Level(needed);
        var gpu = !detail.Borrowed
            ? textures.Get(texture, level, whole ? null : source)
            : texture.BackendHandle is RaylibTexture kept && kept.Serves(level, whole ? null : RaylibTexture.PartOf(texture, source)) ? kept : textures.Borrow(texture, level, alongside: maskInUse);
        return DetailLevel.Shrunk(needed, gpu.Detail) ? textures.AddMipmaps(texture, gpu) : gpu;
    }

    /// <summary>Texture coordinates of the picture (0..1) in its copy, which may hold only a part of it.</summary>
    private static RectangleF InCopy(RaylibTexture copy, RectangleF uv)
    {
        var held = copy.Area;
        return copy.IsWhole ? uv : new RectangleF((uv.X - held.X) / held.Width, (uv.Y - held.Y) / held.Height, uv.Width / held.Width, uv.Height / held.Height);
    }

    private float Level(float needed) => MathF.Max(detail.Least, DetailLevel.For(needed));

    private void SetClip(RectangleF? clip, in Matrix3x2 windowToTarget, int targetWidth, int targetHeight)
    {
        if (clipSet && clip == activeClip)
        {
            return;
        }
        if (scissorOn)
        {
            Rl.EndScissorMode();
            scissorOn = false;
        }
        activeClip = clip;
        clipSet = true;
        RectangleF? scissor = clip is { } area ? Widget.Bounds(windowToTarget, new RectangleF(area.X, area.Y, area.Width, area.Height)) : null;
        if (limit is { } outer)
        {
            scissor = scissor is { } inner ? RectangleF.Intersect(inner, outer) : outer;
        }
        if (scissor is { } bounds)
        {
            var x = Math.Clamp((int)MathF.Floor(bounds.Left), 0, targetWidth);
            var y = Math.Clamp((int)MathF.Floor(bounds.Top), 0, targetHeight);
            var right = Math.Clamp((int)MathF.Ceiling(bounds.Right), x, targetWidth);
            var bottom = Math.Clamp((int)MathF.Ceiling(bounds.Bottom), y, targetHeight);
            Rl.BeginScissorMode(x, y, right - x, bottom - y);
            scissorOn = true;
        }
    }

    private void FallbackOnce(string shaderName)
    {
        if (fallbackReported.Add(shaderName))
        {
            log.Warning($"the '{shaderName}' shader is unavailable; fades show as a plain cover");
        }
    }
}
