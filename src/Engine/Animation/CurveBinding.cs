namespace FiveDays.Engine.Animation;

/// <summary>A curve over a property of the object at <see cref="Path"/> below the animator ("" is the animator's own object; "A/B" a grandchild).</summary>
public sealed record CurveBinding(string Path, AnimatedProperty Property, AnimationCurve Curve);
