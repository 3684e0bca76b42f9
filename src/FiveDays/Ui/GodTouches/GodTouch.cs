using System.Numerics;

namespace GodTouches;

/// <summary>
/// One way to read the primary pointer everywhere: the first touch on Android and iOS, the left
/// mouse button and the mouse position anywhere else. Positions are screen pixels, z = 0.
/// </summary>
public static class GodTouch
{
    private static bool? isAndroid;
    private static bool? isIOS;

#pragma warning disable IDE1006 // the game's own name
    /// <summary>The mouse position remembered by the last press or the last movement query.</summary>
    public static Vector3 prebPosition;
#pragma warning restore IDE1006

    public static bool IsAndroid => isAndroid ??= Input.Platform == RuntimePlatform.Android;

    public static bool IsIOS => isIOS ??= Input.Platform == RuntimePlatform.IOS;

    public static bool IsEditor => !IsAndroid && !IsIOS;

    private static Input Input => EngineHost.Current.Input;

    public static GodPhase GetPhase()
    {
        var input = Input;
        if (!IsEditor)
        {
            return input.TouchCount > 0 ? (GodPhase)(int)input.Touches[0].Phase : GodPhase.None;
        }
        if (input.PointerDown)
        {
            prebPosition = MousePosition(input);
            return GodPhase.Began;
        }
        if (input.PointerHeld)
        {
            return GodPhase.Moved;
        }
        return input.PointerUp ? GodPhase.Ended : GodPhase.None;
    }

    public static Vector3 GetPosition()
    {
        var input = Input;
        if (!IsEditor)
        {
            return input.TouchCount > 0 ? new Vector3(input.Touches[0].Position, 0f) : Vector3.Zero;
        }
        return GetPhase() != GodPhase.None ? MousePosition(input) : Vector3.Zero;
    }

    public static Vector3 GetDeltaPosition()
    {
        var input = Input;
        if (!IsEditor)
        {
            return input.TouchCount > 0 ? new Vector3(input.Touches[0].DeltaPosition, 0f) : Vector3.Zero;
        }
        if (GetPhase() == GodPhase.None)
        {
            return Vector3.Zero;
        }
        var position = MousePosition(input);
        var delta = position - prebPosition;
        prebPosition = position;
        return delta;
    }

    /// <summary>Forgets the platform flags, so a test can start on another platform.</summary>
    internal static void ForgetPlatform()
    {
        isAndroid = null;
        isIOS = null;
        prebPosition = Vector3.Zero;
    }

    private static Vector3 MousePosition(Input input) => new(input.PointerPosition, 0f);
}
