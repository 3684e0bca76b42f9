namespace FiveDays.Engine.Graphics;

/// <summary>A texture the backend draws into (screen captures, blits through a material).</summary>
public sealed class RenderTexture(string name, int width, int height) : Texture(name, width, height, null)
{
}
