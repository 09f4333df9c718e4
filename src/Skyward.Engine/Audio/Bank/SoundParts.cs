namespace Skyward.Engine.Audio.Bank;

/// <summary>Pieces several clips share: explosions, gunshots, struck metal, thuds and a voice.</summary>
internal static class SoundParts
{
    /// <summary>A noise burst whose filter closes as it dies, a sub-bass drop under it and falling debris.</summary>
    internal static void Explosion(Synthesiser tape, float at, float size, float gain = 1f)
    {
        var body = tape.Noise().LowPass(Envelope.From(5000f).Glide(500f, 0.25f * size).Glide(110f, 1.2f * size), 0.8f)
            * Envelope.From(0f).To(1f, 0.004f).Decay(1.8f * size);
        var boom = Oscillator.Sine(Envelope.From(95f).Glide(28f, 0.7f * size)) * Envelope.Percussive(0.003f, 1.1f * size);
        var debris = tape.Impulses(Envelope.From(250f).Glide(4f, 1.4f * size)).BandPass(2200f, 0.8f)
            * Envelope.From(0f).Hold(0.05f).To(1f, 0.05f).Decay(1.5f * size);
        tape.Add((body * 1.3f + boom + debris * 1.5f).Drive(2.2f), at, 2.2f * size, gain);
    }

    /// <summary>The supersonic crack, the muzzle blast with its low pop, and a short room tail.</summary>
    internal static void Gunshot(Synthesiser tape, float at, float length, float gain = 1f)
    {
        var crack = tape.Noise().HighPass(1800f) * Envelope.Percussive(0.0003f, 0.05f * length);
        var blast = tape.Noise().LowPass(Envelope.From(4000f).Glide(350f, 0.25f * length)) * Envelope.Percussive(0.001f, 0.3f * length);
        var pop = Oscillator.Sine(Envelope.From(170f).Glide(60f, 0.08f)) * Envelope.Percussive(0.001f, 0.1f * length);
        var shot = (crack + blast * 0.8f + pop).Drive(3f);
        tape.Add(length > 0.5f ? shot.Echo(0.085f, 0.35f, 0.4f) : shot, at, 0.6f * length + 0.1f, gain);
    }

    /// <summary>Inharmonic partials of struck sheet metal, each ringing for its own time.</summary>
    internal static void Clang(Synthesiser tape, float at, float fundamental, float ring, float gain = 1f)
    {
        float[] ratios = [1f, 2.32f, 3.67f, 5.13f, 6.9f];
        for (var i = 0; i < ratios.Length; i++)
        {
            var partial = Oscillator.Sine(fundamental * ratios[i] * tape.Range(0.99f, 1.01f))
                * Envelope.Percussive(0.001f, ring / (1f + 0.5f * i));
            tape.Add(partial, at, ring, gain / (1f + 0.6f * i));
        }
    }

    /// <summary>Something heavy landing: a low knock and a burst of dull noise.</summary>
    internal static void Thud(Synthesiser tape, float at, float pitch, float gain = 1f)
    {
        var knock = Oscillator.Sine(Envelope.From(pitch * 2f).Glide(pitch, 0.04f)) * Envelope.Percussive(0.001f, 0.18f);
        var dust = tape.Noise().LowPass(700f) * Envelope.Percussive(0.001f, 0.1f);
        tape.Add(knock + dust * 0.8f, at, 0.3f, gain);
    }

    /// <summary>
    /// A vowel: a buzzing throat at <paramref name="pitch"/> shaped by two formant bands, with breath on top.
    /// The throat is made once per band (the graph is a tree), which costs little and keeps them in step.
    /// </summary>
    internal static void Voice(Synthesiser tape, float at, float seconds, Func<Signal> pitch,
        Func<Signal> firstFormant, Func<Signal> secondFormant, float gain = 1f)
    {
        Signal Throat() => Oscillator.Saw(pitch() * (Oscillator.Sine(6f) * 0.015f + 1f));
        var vowel = Throat().BandPass(firstFormant(), 5f) + Throat().BandPass(secondFormant(), 7f) * 0.6f
            + tape.Noise().BandPass(secondFormant(), 2f) * 0.15f;
        var shape = Envelope.From(0f).To(1f, 0.03f).Hold(seconds * 0.6f).To(0f, seconds * 0.4f);
        tape.Add((vowel * shape).Drive(1.5f), at, seconds, gain);
    }
}
