using System.Numerics;

namespace FiveDays.Engine.Core;

/// <summary>One finger on a touch screen; position in screen pixels (origin bottom left).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
