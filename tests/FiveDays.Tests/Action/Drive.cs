namespace FiveDays.Tests.Action;

internal static class Drive
{
    /// <summary>Applies the action once per delta and returns what each Apply returned.</summary>
    public static float[] Apply(CAction.Action action, params float[] deltas) => deltas.Select(action.Apply).ToArray();
}
