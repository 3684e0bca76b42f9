namespace FiveDays.Tests.Action;

/// <summary>A component that does nothing but own routines.</summary>
public sealed class Updater : Component
{
}
