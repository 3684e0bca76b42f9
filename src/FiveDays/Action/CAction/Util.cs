using System.Collections;

namespace CAction;

/// <summary>Drives an action from a frame routine, one Apply per frame with the frame delta.</summary>
public static class Util
{
    /// <summary>
    /// Starts the driving routine on <paramref name="updater"/>; the action has had its first Apply when this
    /// returns. An updater that is not active and enabled gets nothing, the action is left untouched, and
    /// the result is null.
    /// </summary>
    public static Routine? RunAsCoroutine(Component updater, Action action) =>
        updater.IsActiveAndEnabled ? updater.StartRoutine(Drive(action, updater.Object.Host)) : null;

    /// <summary>
    /// The routine that applies the action each frame until it finishes, by the frame delta of the game
    /// on the thread that runs it; it never calls Init.
    /// </summary>
    public static IEnumerator OnCoroutine(Action action) => Drive(action, null);

    private static IEnumerator Drive(Action action, EngineHost? host)
    {
        while (action.Apply((host ?? EngineHost.Current).Time.DeltaTime) < 0f)
        {
            yield return null;
        }
    }
}
