namespace Skyward.Engine.Audio.Synthesis;

/// <summary>The voices the music and the tonal effects are played with.</summary>
public static class Instruments
{
    /// <summary>Two detuned saws through a filter that opens with each note, with a late vibrato.</summary>
    public static Instrument Lead(float brightness = 2400f) => new((f, s) =>
    {
        var vibrato = Oscillator.Sine(5.5f) * Envelope.From(0f).Hold(0.15f).To(f * 0.006f, 0.3f) + f;
        var tone = Oscillator.Saw(vibrato) + Oscillator.Square(Pitch.Shift(f, 0.08f)) * 0.5f;
        var cutoff = Envelope.From(brightness * 1.6f).Glide(brightness, 0.25f);
        return tone.LowPass(cutoff, 1.2f) * Envelope.Note(s, 0.01f, 0.15f, 0.7f, 0.12f);
    }, 0.12f);

    /// <summary>A plucked square for arpeggios and blips.</summary>
    public static Instrument Pluck(float brightness = 3000f) => new((f, s) =>
        Oscillator.Square(f, 0.3f).LowPass(Envelope.From(brightness).Glide(300f, 0.4f))
        * Envelope.From(0f).To(1f, 0.004f).Decay(Math.Max(0.25f, s * 1.5f)), 0.3f);

    /// <summary>A round saw bass with a sine under it.</summary>
    public static Instrument Bass() => new((f, s) =>
    {
        var tone = Oscillator.Saw(f).LowPass(Envelope.From(1400f).Glide(350f, 0.2f), 1.4f) + Oscillator.Sine(f) * 0.8f;
        return tone * Envelope.Note(s, 0.006f, 0.1f, 0.8f, 0.06f);
    }, 0.06f);

    /// <summary>Three detuned saws, slow to rise: chords under the tune.</summary>
    public static Instrument Pad() => new((f, s) =>
    {
        var tone = Oscillator.Saw(f) + Oscillator.Saw(Pitch.Shift(f, 0.12f), 0.3f) + Oscillator.Saw(Pitch.Shift(f, -0.12f), 0.7f);
        return tone.LowPass(1100f) * Envelope.Note(s, 0.25f, 0.2f, 0.8f, 0.4f) * 0.35f;
    }, 0.4f);

    /// <summary>A saw whose filter swells open like a horn; <paramref name="fall"/> bends the note down.</summary>
    public static Instrument Brass(float fall = 0f) => new((f, s) =>
    {
        Signal Played(float detune) =>
            Envelope.From(f * detune).Hold(s * 0.4f).Glide(Pitch.Shift(f * detune, -fall), s * 0.6f)
            * (Oscillator.Sine(5f) * Envelope.From(0f).Hold(0.2f).To(0.008f, 0.3f) + 1f);
        var tone = Oscillator.Saw(Played(1f)) + Oscillator.Saw(Played(1.004f));
        var cutoff = Envelope.From(300f).Glide(2600f, 0.08f).Glide(1500f, 0.3f);
        return tone.LowPass(cutoff, 0.9f) * Envelope.Note(s, 0.03f, 0.2f, 0.75f, 0.15f) * 0.5f;
    }, 0.15f);

    /// <summary>Sine partials at a struck bar's ratios, the high ones dying first: chimes and sparkle.</summary>
    public static Instrument Bell(float ring = 1.2f) => new((f, _) =>
        Oscillator.Sine(f) * Envelope.Percussive(0.002f, ring)
        + Oscillator.Sine(f * 2.76f) * Envelope.Percussive(0.002f, ring * 0.45f) * 0.5f
        + Oscillator.Sine(f * 5.4f) * Envelope.Percussive(0.001f, ring * 0.2f) * 0.25f, ring);

    /// <summary>A sine thump falling from 150 Hz, with a click on top.</summary>
    public static Instrument Kick() => new((_, _) =>
        Oscillator.Sine(Envelope.From(160f).Glide(45f, 0.12f)) * Envelope.Percussive(0.002f, 0.35f)
        + Oscillator.Square(1200f) * Envelope.Percussive(0.0005f, 0.008f) * 0.3f, 0.35f);

    public static Instrument Snare(Synthesiser tape) => new((_, _) =>
        tape.Noise().BandPass(2800f, 0.7f) * Envelope.Percussive(0.001f, 0.2f) * 1.4f
        + Oscillator.Triangle(Envelope.From(240f).Glide(170f, 0.05f)) * Envelope.Percussive(0.001f, 0.1f) * 0.7f, 0.2f);

    /// <summary>A tick of high noise; <paramref name="open"/> lets it hiss on.</summary>
    public static Instrument HiHat(Synthesiser tape, bool open = false) => new((_, _) =>
        tape.Noise().HighPass(7000f) * Envelope.Percussive(0.001f, open ? 0.3f : 0.05f), open ? 0.3f : 0.05f);

    /// <summary>A low tom or timpani stroke at the note's pitch.</summary>
    public static Instrument Tom() => new((f, _) =>
        Oscillator.Sine(Envelope.From(f * 1.5f).Glide(f, 0.06f)) * Envelope.Percussive(0.002f, 0.6f), 0.6f);
}
