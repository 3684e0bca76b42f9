using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Content;

/// <summary>A component that draws textures; what it holds is kept when unheld textures are released.</summary>
internal interface ITextureHolder
{
    void CollectTextures(HashSet<Texture> into);
}
