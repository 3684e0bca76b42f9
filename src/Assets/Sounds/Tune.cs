using System.Runtime.CompilerServices;

namespace FiveDays.Assets.Sounds;

/// <summary>
/// The background tune: 24 bars at 90 beats a minute in F major, exactly 64 seconds, made to loop.
/// An electric piano comps the chords over a soft bass and pad; a music box sings the melody, the
/// last eight bars with a third below it. Bar 24 leads back into bar 1.
/// </summary>
internal static class Tune
{
    public const int BeatsPerMinute = 90;

    public const int BeatsPerBar = 4;

    // 90 beats a minute at 44.1 kHz is exactly 29,400 samples a beat, so every bar starts on a whole sample.
    public const int SamplesPerBeat = Wav.SampleRate * 60 / BeatsPerMinute;

    public const double SecondsPerBeat = 60.0 / BeatsPerMinute;

    private static readonly int[] Scale = [5, 7, 9, 10, 0, 2, 4];

    private static readonly Chord Fmaj7 = new(41, [53, 57, 60, 64]);
    private static readonly Chord CoverE = new(40, [55, 60, 64, 67]);
    private static readonly Chord Dm7 = new(38, [53, 57, 60, 62]);
    private static readonly Chord Am7 = new(45, [57, 60, 64, 67]);
    private static readonly Chord Bbmaj7 = new(46, [53, 57, 58, 62]);
    private static readonly Chord Gm7 = new(43, [55, 58, 62, 65]);
    private static readonly Chord C7 = new(36, [52, 55, 58, 60]);
    private static readonly Chord C7sus4 = new(36, [53, 55, 58, 60]);
    private static readonly Chord CoverBb = new(46, [52, 55, 60, 64]);

    private static readonly Chord[] VerseChords = [Fmaj7, CoverE, Dm7, Am7, Bbmaj7, Am7, Gm7, C7];
    private static readonly Chord[] BridgeChords = [Bbmaj7, CoverBb, Am7, Dm7, Gm7, C7, Fmaj7, C7sus4];

    // (bar within the section, beat in the bar, length in beats, MIDI note)
    private static readonly Note[] Verse =
    [
        new(0, 0, 1.5, 76), new(0, 1.5, 0.5, 77), new(0, 2, 1, 79), new(0, 3, 1, 81),
        new(1, 0, 2, 79), new(1, 2, 1, 76), new(1, 3, 1, 72),
        new(2, 0, 1.5, 77), new(2, 1.5, 0.5, 76), new(2, 2, 1, 74), new(2, 3, 1, 77),
        new(3, 0, 3, 76), new(3, 3.5, 0.5, 72),
        new(4, 0, 1.5, 74), new(4, 1.5, 0.5, 77), new(4, 2, 1, 81), new(4, 3, 1, 84),
        new(5, 0, 1.5, 81), new(5, 1.5, 0.5, 79), new(5, 2, 2, 76),
        new(6, 0, 1, 77), new(6, 1, 1, 79), new(6, 2, 1, 81), new(6, 3, 1, 82),
    ];

    private static readonly Note[] VerseEnding = [new(7, 0, 2, 81), new(7, 2, 2, 79)];

    private static readonly Note[] LastEnding = [new(7, 0, 1.5, 79), new(7, 1.5, 0.5, 77), new(7, 2, 1, 76), new(7, 3, 1, 74)];

    private static readonly Note[] Bridge =
    [
        new(0, 0, 1, 86), new(0, 1, 0.5, 84), new(0, 1.5, 0.5, 81), new(0, 2, 1, 77), new(0, 3, 1, 81),
        new(1, 0, 1.5, 84), new(1, 1.5, 0.5, 82), new(1, 2, 1, 79), new(1, 3, 1, 76),
        new(2, 0, 1, 84), new(2, 1, 0.5, 81), new(2, 1.5, 0.5, 79), new(2, 2, 2, 76),
        new(3, 0, 1, 77), new(3, 1, 1, 81), new(3, 2, 1.5, 86), new(3, 3.5, 0.5, 84),
        new(4, 0, 1.5, 82), new(4, 1.5, 0.5, 81), new(4, 2, 1, 79), new(4, 3, 1, 74),
        new(5, 0, 1, 76), new(5, 1, 1, 79), new(5, 2, 1, 82), new(5, 3, 1, 84),
        new(6, 0, 3, 81), new(6, 3, 0.5, 79), new(6, 3.5, 0.5, 77),
        new(7, 0, 2, 79),
    ];

    // The comping rhythm of each bar: (beat, length in beats, velocity), a gentle push on the "and" of two.
    private static readonly (double Beat, double Length, float Velocity)[] Comping = [(0, 1.5, 0.75f), (1.5, 1, 0.5f), (2.5, 1.5, 0.6f)];

    public static int Bars => VerseChords.Length + BridgeChords.Length + VerseChords.Length;

    public static int Length => Bars * BeatsPerBar * SamplesPerBeat;

    // The tune is played in this many stretches at once, so the long tune is not the last job to end.
    public const int Parts = 8;

    public static Signal Render() => Render(Parts);

    /// <summary>
    /// Plays the tune in <paramref name="parts"/> stretches at once. Every part plays each note that
    /// sounds in it from the note's start and adds the notes in the order of the score, so the parts
    /// together hold exactly the samples of the tune played in one go.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static Signal Render(int parts)
    {
        var mix = new Signal(Length, 2, loop: true);
        var melody = new Signal(Length, 2, loop: true);
        OwnThreads.For(parts, part =>
        {
            var (from, to) = (Length / parts * part, part == parts - 1 ? Length : Length / parts * (part + 1));
            Play(mix.Part(from, to), melody.Part(from, to));
        });
        // A dotted-eighth echo gives the music box room without blurring the beat.
        Echo.Apply(melody, SamplesPerBeat * 3 / 4, 0.3f, 0.3f);
        for (var c = 0; c < 2; c++)
        {
            for (var i = 0; i < Length; i++)
            {
                mix[c][i] += melody[c][i];
            }
        }
        Reverb.Apply(mix, 0.3f);
        mix.SetLoudness(Levels.Music);
        return mix;
    }

    private static void Play(Signal mix, Signal melody)
    {
        var chords = VerseChords.Concat(BridgeChords).Concat(VerseChords).ToArray();
        for (var bar = 0; bar < chords.Length; bar++)
        {
            Accompany(mix, bar, chords[bar]);
        }
        Sing(melody, 0, Verse.Concat(VerseEnding), harmony: false);
        Sing(melody, 8, Bridge, harmony: false);
        Sing(melody, 16, Verse.Concat(LastEnding), harmony: true);
    }

    private static void Accompany(Signal mix, int bar, Chord chord)
    {
        var barStart = bar * BeatsPerBar * SamplesPerBeat;
        foreach (var (beat, length, velocity) in Comping)
        {
            var at = barStart + (int)(beat * SamplesPerBeat);
            for (var k = 0; k < chord.Voicing.Length; k++)
            {
                // Spread across the stereo field, lowest note left, and roll the chord a few milliseconds.
                var pan = 0.3f + 0.4f * k / (chord.Voicing.Length - 1);
                Instruments.ElectricPiano(mix, at + k * 110, Instruments.Frequency(chord.Voicing[k]), length * SecondsPerBeat, velocity * 0.2f, pan);
            }
        }
        var root = Instruments.Frequency(chord.Bass);
        Instruments.Bass(mix, barStart, root, 2 * SecondsPerBeat, 0.32f);
        Instruments.Bass(mix, barStart + (int)(2.5 * SamplesPerBeat), root * 1.5, 1.2 * SecondsPerBeat, 0.22f);
        foreach (var note in chord.Voicing)
        {
            Instruments.Pad(mix, barStart, Instruments.Frequency(note + 12), BeatsPerBar * SecondsPerBeat - 0.5, 0.025f);
        }
    }

    private static void Sing(Signal melody, int firstBar, IEnumerable<Note> notes, bool harmony)
    {
        foreach (var note in notes)
        {
            var at = ((firstBar + note.Bar) * BeatsPerBar + note.Beat) * SamplesPerBeat;
            // Notes on the beat sing out a little more than the ones between.
            var velocity = note.Beat % 1 == 0 ? 0.3f : 0.24f;
            Instruments.MusicBox(melody, (int)at, Instruments.Frequency(note.Pitch), note.Length * SecondsPerBeat, velocity, 0.55f);
            if (harmony)
            {
                Instruments.MusicBox(melody, (int)at, Instruments.Frequency(ThirdBelow(note.Pitch)), note.Length * SecondsPerBeat, velocity * 0.55f, 0.45f);
            }
        }
    }

    /// <summary>The note two scale steps below, so the harmony stays in the key.</summary>
    private static int ThirdBelow(int pitch)
    {
        var degree = Array.IndexOf(Scale, pitch % 12);
        var below = Scale[(degree + Scale.Length - 2) % Scale.Length];
        return pitch - (pitch % 12 - below + 12) % 12;
    }

    private sealed record Chord(int Bass, int[] Voicing);

    private sealed record Note(int Bar, double Beat, double Length, int Pitch);
}
