namespace FiveDays.Engine.Animation;

/// <summary>A named input of a state machine with its kind and the value it starts with.</summary>
public sealed record AnimatorParameter(string Name, ParameterKind Kind, float DefaultFloat = 0f, int DefaultInt = 0, bool DefaultBool = false);
