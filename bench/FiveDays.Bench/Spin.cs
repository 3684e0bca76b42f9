using FiveDays.Engine.Core;

namespace FiveDays.Bench;

/// <summary>Turns its object a fixed step every frame, so every frame has something new to draw.</summary>
internal sealed class Spin : Component
{
    protected override void Update()
    {
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = angles with { Z = (angles.Z + WindowContent.SpinPerFrame) % 360f };
    }
}
