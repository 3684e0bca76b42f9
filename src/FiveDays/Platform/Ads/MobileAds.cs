using System.Runtime.CompilerServices;

namespace FiveDays.Platform.Ads;

/// <summary>
/// The ads service of each running game. A game runs one engine host, so this is the process's one
/// service and its rewarded video the process's one video object; each new host (tests make many)
/// starts with a fresh one.
/// </summary>
public static class MobileAds
{
    private static readonly ConditionalWeakTable<EngineHost, IMobileAds> Services = new();

    /// <summary>The host's service; the stand-in with its usual behaviour unless one was given with <see cref="Use"/>.</summary>
    public static IMobileAds For(EngineHost host) => Services.GetValue(host, static h => new StandInAds(h, AdBehaviour.Default));

    /// <summary>Gives the host its service before anything uses it: the stand-in set from the command line, or a test's own.</summary>
    public static void Use(EngineHost host, IMobileAds service)
    {
        if (!Services.TryAdd(host, service))
        {
            throw new InvalidOperationException("this game already uses its ads service; give it one before the first ad is asked for");
        }
    }
}
