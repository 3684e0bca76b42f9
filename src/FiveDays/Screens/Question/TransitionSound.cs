using FiveDays.Engine.Audio;

namespace FiveDays.Scenes;

/// <summary>Plays <see cref="Clip"/> when its transition's animation calls <see cref="PlayTransitionSound"/>.</summary>
internal sealed class TransitionSound : Component
{
    public AudioClip? Clip { get; set; }

    public void PlayTransitionSound()
    {
        if (Clip is not null)
        {
            (GetComponent<AudioSource>() ?? Object.AddComponent<AudioSource>()).PlayOneShot(Clip);
        }
    }
}
