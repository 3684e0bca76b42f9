using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Animation;

/// <summary>Receives animation events and writes them down with the animator time at which they arrived.</summary>
public sealed class EventListener : Component
{
    public List<string> Heard { get; } = new();

    public Action? WhenTick { get; set; }

    public void Tick()
    {
        Heard.Add("Tick");
        WhenTick?.Invoke();
    }

    public void Tock() => Heard.Add("Tock");

    public void Done() => Heard.Add("Done");
}
