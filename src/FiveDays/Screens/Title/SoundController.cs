using System.Runtime.CompilerServices;
using FiveDays.Engine.Audio;
using FiveDays.Game;

namespace GodTouches;

/// <summary>
/// The background music player. The first one made in a game becomes <see cref="Instance"/> and
/// survives every scene load, so one tune plays through the whole game; every later one (the title
/// brings one along each time it loads) stays silent and goes with its scene.
/// </summary>
public sealed class SoundController : Component
{
    // One per running game rather than per process, so games side by side (as tests run them) keep their own.
    private static readonly ConditionalWeakTable<EngineHost, SoundController> Instances = new();

#pragma warning disable IDE1006 // the names are the game's own
    public bool DontDestroyEnabled = true;
    public AudioSource? audioSource;
#pragma warning restore IDE1006

    private bool enabledOnce;

    /// <summary>The surviving player of the calling thread's game, or null before the first one is made.</summary>
    public static SoundController? Instance => For(EngineHost.Current);

    /// <summary>The surviving player of that game, or null before its first one is made.</summary>
    public static SoundController? For(EngineHost host) =>
        Instances.TryGetValue(host, out var player) && !player.IsDestroyed ? player : null;

    protected override void Awake()
    {
        if (DontDestroyEnabled && For(Host) is null)
        {
            Instances.AddOrUpdate(Host, this);
            Scenes.KeepAcrossScenes(Object);
        }
    }

    protected override void OnEnable()
    {
        if (enabledOnce)
        {
            return;
        }
        enabledOnce = true;
        var flag = SavedState.Music.Read(Prefs);
        if (!DontDestroyEnabled)
        {
            return;
        }
        if (flag != SavedState.Music.Default)
        {
            SavedState.Music.Write(Prefs, SavedState.Music.Default);
            Prefs.Save();
        }
        audioSource = GetComponent<AudioSource>();
        if (For(Host) == this)
        {
            // A flag left at "1" by a game that ended on its way to the title must not silence the only tune.
            audioSource?.Play();
        }
        else
        {
            audioSource?.Stop();
        }
    }
}
