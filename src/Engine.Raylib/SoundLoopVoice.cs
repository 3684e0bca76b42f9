using System.Runtime.InteropServices;
using FiveDays.Engine.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// A looping play streamed from the clip's file, or from its bytes for a clip made in memory. The
/// stream decoder wraps to the first frame inside the buffer it is filling, so the loop has no gap,
/// which restarting a sound cannot promise.
/// </summary>
internal sealed unsafe class SoundLoopVoice : SoundVoice
{
    // The decoder reads in-memory bytes for as long as the stream lives, so they must not move.
    private readonly GCHandle pinned;
    private readonly Music music;

    private SoundLoopVoice(Music music, GCHandle pinned, AudioChannel channel, float volume)
        : base(channel, volume)
    {
        this.music = music;
        this.pinned = pinned;
    }

    public override bool IsPlaying => Rl.IsMusicStreamPlaying(music);

    /// <summary>Opens a stream of the clip, or returns null when raylib cannot decode it.</summary>
    public static SoundLoopVoice? TryOpen(AudioClip clip, AudioChannel channel, float volume)
    {
        var pinned = default(GCHandle);
        Music music;
        if (clip.SourceFile is { } file)
        {
            music = Rl.LoadMusicStream(file);
        }
        else
        {
            var encoded = clip.Encoded;
            pinned = GCHandle.Alloc(encoded, GCHandleType.Pinned);
            fixed (byte* fileType = clip.Format == AudioClip.Ogg ? ".ogg\0"u8 : ".wav\0"u8)
            {
                music = Rl.LoadMusicStreamFromMemory((sbyte*)fileType, (byte*)pinned.AddrOfPinnedObject(), encoded.Length);
            }
        }
        if (!Rl.IsMusicValid(music))
        {
            // raylib has already let go of a stream it failed to open.
            Unpin(pinned);
            return null;
        }
        music.Looping = true;
        return new SoundLoopVoice(music, pinned, channel, volume);
    }

    public override void Start()
    {
        Rl.PlayMusicStream(music);
        // Fill the first buffers now rather than a frame late.
        Rl.UpdateMusicStream(music);
    }

    public override void ApplyVolume(float effective) => Rl.SetMusicVolume(music, effective);

    public override void Update() => Rl.UpdateMusicStream(music);

    public override void Pause() => Rl.PauseMusicStream(music);

    public override void Resume() => Rl.ResumeMusicStream(music);

    public override void Release()
    {
        Rl.StopMusicStream(music);
        Rl.UnloadMusicStream(music);
        Unpin(pinned);
    }

    private static void Unpin(GCHandle pinned)
    {
        if (pinned.IsAllocated)
        {
            pinned.Free();
        }
    }
}
