namespace FiveDays.Startup;

/// <summary>Ends the game a set time after its scene starts.</summary>
internal sealed class QuitAfter : Component
{
    public float Seconds { get; set; }

    protected override void Start() => Invoke(nameof(Quit), Seconds);

    private void Quit() => Host.App.Quit();
}
