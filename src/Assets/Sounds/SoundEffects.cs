namespace FiveDays.Assets.Sounds;

/// <summary>The short sounds: all mono, soft at the attack and faded to silence at the end.</summary>
internal static class SoundEffects
{
    /// <summary>A soft wooden "pok": a quick downward blip with a faint knock, 0.12 s.</summary>
    public static Signal Click()
    {
        var signal = new Signal(Signal.Samples(0.12), 1, loop: false);
        var bodyEnvelope = new Envelope(0.0015, 0.03, 1, 1);
        var knock = new Oscillator(2150, 0.25, 0.008);
        var knockEnvelope = new Envelope(0.001, 100, 1, 1);
        for (var i = 0; i < signal.Length; i++)
        {
            var t = (double)i / Wav.SampleRate;
            // The pitch falls from 1,300 to 700 Hz; its phase is the integral of that glide.
            var phase = 2 * Math.PI * (700 * t + 600 * 0.012 * (1 - Math.Exp(-t / 0.012)));
            signal.Add(i, (float)(Math.Sin(phase) * bodyEnvelope.Next() + knock.Next() * knockEnvelope.Next()));
        }
        signal.FadeOutEnd(0.02);
        signal.SetLoudness(Levels.Effects);
        return signal;
    }

    /// <summary>The reveal: a sparkling rising arpeggio of bells on F major, ringing out, 3 s.</summary>
    public static Signal RevealChime()
    {
        var signal = new Signal(Signal.Samples(3.0), 1, loop: false);
        int[] notes = [77, 81, 84, 89, 93];
        for (var k = 0; k < notes.Length; k++)
        {
            Instruments.Bell(signal, Signal.Samples(0.085 * k), Instruments.Frequency(notes[k]), 0.5f + 0.1f * k, ring: 2.4);
        }
        // A quiet chord under the last bell, so the chime lands on something warm.
        foreach (var note in new[] { 65, 69, 72 })
        {
            Instruments.ElectricPiano(signal, Signal.Samples(0.34), Instruments.Frequency(note), 1.4, 0.25f, 0.5f);
        }
        Reverb.Apply(signal, 0.35f);
        signal.FadeOutEnd(0.4);
        signal.SetLoudness(Levels.Effects);
        return signal;
    }

    /// <summary>A page-turn whoosh: soft noise through a band that sweeps up and settles, 0.42 s.</summary>
    public static Signal Swipe()
    {
        const double length = 0.42;
        var signal = new Signal(Signal.Samples(length), 1, loop: false);
        var noise = new Noise(0x5EED_2024);
        double low = 0, band = 0;
        for (var i = 0; i < signal.Length; i++)
        {
            var t = i / (double)Wav.SampleRate / length;
            var centre = 450 * Math.Pow(6, Math.Sin(Math.PI * Math.Min(1, t * 1.4)) * (t < 0.6 ? 1 : 0.7));
            var f = 2 * Math.Sin(Math.PI * centre / Wav.SampleRate);
            // A state-variable band-pass; a low resonance keeps it a breath, not a whistle.
            var high = noise.Next() - low - 1.1 * band;
            band += f * high;
            low += f * band;
            var shape = Math.Pow(Math.Sin(Math.PI * Math.Pow(t, 0.8)), 2);
            signal.Add(i, (float)(band * shape));
        }
        signal.FadeOutEnd(0.03);
        signal.SetLoudness(Levels.Effects);
        return signal;
    }

    /// <summary>The day change: a harp rising through F major 9 over a warm swell, 2.6 s.</summary>
    public static Signal DayChange()
    {
        var signal = new Signal(Signal.Samples(2.6), 1, loop: false);
        int[] notes = [65, 69, 72, 76, 79, 81, 84];
        for (var k = 0; k < notes.Length; k++)
        {
            Instruments.Pluck(signal, Signal.Samples(0.07 * k), Instruments.Frequency(notes[k]), 0.45f, ring: 2.0);
        }
        foreach (var note in new[] { 53, 60, 64, 67 })
        {
            Instruments.Pad(signal, 0, Instruments.Frequency(note), 1.0, 0.08f);
        }
        Reverb.Apply(signal, 0.3f);
        signal.FadeOutEnd(0.4);
        signal.SetLoudness(Levels.Effects);
        return signal;
    }
}
