using System.Numerics;
using System.Runtime.CompilerServices;

namespace GodTouches;

/// <summary>
/// One way to read the primary pointer everywhere: the first touch on Android and iOS, the left
/// mouse button and the mouse position anywhere else. Positions are screen pixels, z = 0.
/// Each running game has its own platform and remembered position: the forms without a host read
/// the game running on the calling thread, components pass their own.
/// </summary>
public static class GodTouch
{
    private static readonly ConditionalWeakTable<EngineHost, StrongBox<Vector3>> Remembered = new();

#pragma warning disable IDE1006 // the game's own name
    /// <summary>The mouse position remembered by the last press or the last movement query.</summary>
    public static Vector3 prebPosition
    {
        get => RememberedOf(EngineHost.Current).Value;
        set => RememberedOf(EngineHost.Current).Value = value;
    }
#pragma warning restore IDE1006

    // A game's platform never changes while it runs, so these hold from its first use on.
    public static bool IsAndroid => EngineHost.Current.Input.Platform == RuntimePlatform.Android;

    public static bool IsIOS => EngineHost.Current.Input.Platform == RuntimePlatform.IOS;

    public static bool IsEditor => IsMouse(EngineHost.Current.Input);

    public static GodPhase GetPhase() => GetPhase(EngineHost.Current);

    public static GodPhase GetPhase(EngineHost host)
    {
        var input = host.Input;
        if (!IsMouse(input))
        {
            return input.TouchCount > 0 ? (GodPhase)(int)input.Touches[0].Phase : GodPhase.None;
        }
        if (input.PointerDown)
        {
            RememberedOf(host).Value = MousePosition(input);
            return GodPhase.Began;
        }
        if (input.PointerHeld)
        {
            return GodPhase.Moved;
        }
        return input.PointerUp ? GodPhase.Ended : GodPhase.None;
    }

    public static Vector3 GetPosition() => GetPosition(EngineHost.Current);

    public static Vector3 GetPosition(EngineHost host)
    {
        var input = host.Input;
        if (!IsMouse(input))
        {
            return input.TouchCount > 0 ? new Vector3(input.Touches[0].Position, 0f) : Vector3.Zero;
        }
        return GetPhase(host) != GodPhase.None ? MousePosition(input) : Vector3.Zero;
    }

    public static Vector3 GetDeltaPosition() => GetDeltaPosition(EngineHost.Current);

    public static Vector3 GetDeltaPosition(EngineHost host)
    {
        var input = host.Input;
        if (!IsMouse(input))
        {
            return input.TouchCount > 0 ? new Vector3(input.Touches[0].DeltaPosition, 0f) : Vector3.Zero;
        }
        if (GetPhase(host) == GodPhase.None)
        {
            return Vector3.Zero;
        }
        var remembered = RememberedOf(host);
        var position = MousePosition(input);
        var delta = position - remembered.Value;
        remembered.Value = position;
        return delta;
    }

    private static bool IsMouse(Input input) => input.Platform is not (RuntimePlatform.Android or RuntimePlatform.IOS);

    private static StrongBox<Vector3> RememberedOf(EngineHost host) => Remembered.GetValue(host, static _ => new StrongBox<Vector3>());

    private static Vector3 MousePosition(Input input) => new(input.PointerPosition, 0f);
}
