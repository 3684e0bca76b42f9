namespace FiveDays.Engine.Animation;

/// <summary>At <see cref="Time"/> seconds into the clip, calls the public no-argument method of that name on the animator's object.</summary>
public sealed record AnimationEvent(float Time, string FunctionName);
