using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Ui;

/// <summary>A fade drawn by its own material: "_Range" is the share left uncovered, so the graphic switches off when clear.</summary>
public sealed class FadeImage : Image, IFade
{
    /// <summary>The shader of the material this drawer expects: 1 − range is uncovered.</summary>
    public const string ShaderName = "UI/FadeCutout";

#pragma warning disable IDE1006 // the game's own names
    private float cutoutRange;

    /// <summary>The mask picture whose grey levels shape the cover.</summary>
    public Texture? maskTexture { get; set; }
#pragma warning restore IDE1006

    public float Range
    {
        get => cutoutRange;
        set
        {
            cutoutRange = value;
            UpdateMaskCutout(value);
        }
    }

    public void UpdateMaskCutout(float range)
    {
        Enabled = true;
        Material?.SetFloat("_Range", 1f - range);
        if (range <= 0f)
        {
            Enabled = false;
        }
    }

    public void UpdateMaskTexture(Texture? texture)
    {
        Material?.SetTexture("_MaskTex", texture);
        Material?.SetColor("_Color", Color);
    }

    protected override void Start() => UpdateMaskTexture(maskTexture);
}
