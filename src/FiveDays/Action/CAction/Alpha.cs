using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace CAction;

/// <summary>
/// Fades a widget group, or else one widget, between two alphas. A widget keeps the colour it had when the
/// action was made: each frame writes that colour back with the new alpha.
/// </summary>
public class Alpha : InterpolateAction<float>
{
    public SceneObject Target;

    // The names are the game's own.
#pragma warning disable IDE1006
    protected Image? _TargetSprite;
    protected Text? _TargetLabel;
    protected MeshText? _TargetTextMesh;
    protected AlphaGroup? _TargetCanvasGroup;
    /// <summary>White with the group's alpha, or the widget's colour, when the action was made; clear with neither.</summary>
    protected Color _Color;
#pragma warning restore IDE1006

    public Alpha(SceneObject target, float second, float start, float end, Easing.Func? easeF = null)
        : base(second, start, end, easeF)
    {
        Target = target;
        _Color = new Color(0f, 0f, 0f, 0f);
        // Only the first found is kept: a group fades its whole subtree, so its widgets are left alone.
        if ((_TargetCanvasGroup = target.GetComponent<AlphaGroup>()) is not null)
        {
            _Color = new Color(1f, 1f, 1f, _TargetCanvasGroup.Alpha);
        }
        else if ((_TargetSprite = target.GetComponent<Image>()) is not null)
        {
            _Color = _TargetSprite.Color;
        }
        else if ((_TargetLabel = target.GetComponent<Text>()) is not null)
        {
            _Color = _TargetLabel.Color;
        }
        else if ((_TargetTextMesh = target.GetComponent<MeshText>()) is not null)
        {
            _Color = _TargetTextMesh.Color;
        }
    }

    public static Alpha Create(SceneObject target, float second, float start, float end, Easing.Func? easeF = null) =>
        new(target, second, start, end, easeF);

    protected override void Interpolate(float start, float end, float f)
    {
        var a = _EaseFunc(start, end, f);
        if (_TargetCanvasGroup is not null)
        {
            _TargetCanvasGroup.Alpha = a;
        }
        else if (_TargetSprite is not null)
        {
            _TargetSprite.Color = _Color with { A = a };
        }
        else if (_TargetLabel is not null)
        {
            _TargetLabel.Color = _Color with { A = a };
        }
        else if (_TargetTextMesh is not null)
        {
            _TargetTextMesh.Color = _Color with { A = a };
        }
    }
}
