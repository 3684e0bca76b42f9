using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Ui;

/// <summary>The pointer as a widget handler sees it; positions are screen pixels (origin bottom left).</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The object the hit landed on (not necessarily the handler's own).</summary>
    public SceneObject? HitObject { get; internal set; }

    public bool IsDragging { get; internal set; }
}
