using System.Collections;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Ui;

/// <summary>
/// A fade drawn in two steps: <see cref="texture"/> is rendered through <see cref="mat"/> into a small
/// render texture that this graphic shows, then the mask on the object is rebuilt with the new cut-out.
/// </summary>
public sealed class FadeUI : Image, IFade
{
#pragma warning disable IDE1006 // the game's own names
    private float cutoutRange;

    public Texture? maskTexture { get; set; }

    /// <summary>The material the cut-out is rendered through ("_Range" = range).</summary>
    public Material? mat { get; set; }

    /// <summary>The source picture rendered through <see cref="mat"/>.</summary>
    public Texture? texture { get; set; }

    public RenderTexture? rt { get; private set; }
#pragma warning restore IDE1006

    public float Range
    {
        get => cutoutRange;
        set
        {
            cutoutRange = value;
            if (IsActiveAndEnabled)
            {
                StartRoutine(UpdateMaskCutout(cutoutRange));
            }
        }
    }

    public IEnumerator UpdateMaskCutout(float range)
    {
        mat?.SetFloat("_Range", range);
        yield return WaitForEndOfFrame.Instance;
        if (rt is not null)
        {
            Host.Backend.Blit(texture, rt, mat);
        }
        if (GetComponent<Mask>() is { } mask)
        {
            mask.Enabled = false;
            mask.Enabled = true;
        }
    }

    public void UpdateMaskTexture(Texture? mask)
    {
        Material?.SetTexture("_MaskTex", mask);
        Material?.SetColor("_Color", Color);
    }

    protected override void Awake()
    {
        rt = new RenderTexture($"{Object.Name} cut-out", 128, 128);
        Sprite = Sprite.FromTexture(rt);
    }

    protected override void Start() => UpdateMaskTexture(maskTexture);

    protected override void OnDestroy() => rt = null;
}
