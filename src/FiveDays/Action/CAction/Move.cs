using System.Numerics;
using FiveDays.Engine.Ui;

namespace CAction;

/// <summary>Moves a scene object between two positions in the chosen space.</summary>
public sealed class Move : InterpolateAction<Vector3>
{
    public enum CroodinateSpace
    {
        World = 0,
        Local = 1,
        /// <summary>The anchored position of the target's rectangle transform, x and y only.</summary>
        AnchorPos = 2,
    }

    public SceneObject Target;

    // The name is the game's own.
#pragma warning disable IDE1006
    private CroodinateSpace __Crood;
#pragma warning restore IDE1006

    public Move(SceneObject target, float second, Vector3 start, Vector3 end, Easing.Func? easeF, CroodinateSpace crood)
        : base(second, start, end, easeF)
    {
        __Crood = crood;
        Target = target;
    }

    public CroodinateSpace Crood
    {
        get => __Crood;
        set => __Crood = value;
    }

    public static Move Create(SceneObject target, float second, Vector3 start, Vector3 end, Easing.Func? easeF, CroodinateSpace crood) =>
        new(target, second, start, end, easeF, crood);

    /// <summary>A move that takes as long as its distance needs at <paramref name="speed"/> units a second.</summary>
    public static Move CreateWithSpeed(SceneObject target, float speed, Vector3 start, Vector3 end, Easing.Func? easeF, CroodinateSpace crood) =>
        new(target, Vector3.Distance(start, end) / speed, start, end, easeF, crood);

    protected override void Interpolate(Vector3 start, Vector3 end, float f)
    {
        var v = new Vector3(
            NumberOrZero(_EaseFunc(start.X, end.X, f)),
            NumberOrZero(_EaseFunc(start.Y, end.Y, f)),
            NumberOrZero(_EaseFunc(start.Z, end.Z, f)));
        switch (__Crood)
        {
            case CroodinateSpace.World:
                Target.Transform.Position = v;
                break;
            case CroodinateSpace.Local:
                Target.Transform.LocalPosition = v;
                break;
            // An object without a widget rectangle has no anchored position; it stays where it is, as a fade
            // on an object with nothing to fade does.
            case CroodinateSpace.AnchorPos when Target.Transform is RectTransform rect:
                rect.AnchoredPosition = new Vector2(v.X, v.Y);
                break;
        }
    }

    private static float NumberOrZero(float value) => float.IsNaN(value) ? 0f : value;
}
