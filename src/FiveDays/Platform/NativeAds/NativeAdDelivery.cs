namespace FiveDays.Platform.NativeAds;

/// <summary>
/// Carries one load answer to the main thread after the network's wait. It outlives scene loads,
/// as an SDK's answer does, so a panel whose scene is gone can still be called and must ignore it.
/// </summary>
public sealed class NativeAdDelivery : Component
{
    private float left;
    private Action? answer;

    internal void Begin(float seconds, Action call)
    {
        left = seconds;
        answer = call;
    }

    protected override void Update()
    {
        left -= Time.DeltaTime;
        if (left > 0f || answer is null)
        {
            return;
        }
        var call = answer;
        answer = null;
        Object.Destroy();
        call();
    }
}
