/*
 * Builds each vehicle sound as a graph of oscillators, noise, filters and envelopes, mixed in
 * layers onto a tape that the method creates for itself. Layers are placed by start time and
 * length in seconds, so each must fit the tape's duration. Finish comes last and turns the mix
 * into the returned samples.
 */
namespace Skyward.Engine.Audio.Bank;

/// <summary>The cars of the accident and ambulance scenes.</summary>
internal static class VehicleClips
{
    /// <summary>A starter motor cranking three times, the engine coughing and not catching.</summary>
    internal static float[] IgnitionFailure()
    {
        var tape = Synthesiser.OneShot(3.6f, 51);
        // Start of the current crank; with 0.3 s between them the cranks begin at 0.05, 1.15 and
        // 2.15 s, and the last cough's slot closes at 3.35 s, inside the 3.6 s tape.
        var at = 0.05f;
        foreach (var seconds in (float[])[0.8f, 0.7f, 1f])
        {
            // Scaling by 0.4 and adding 0.6 turns a swing of -1 to 1 into 0.2 to 1, so the motor
            // labours on each stroke without cutting out.
            var strokes = Oscillator.Square(8.5f, 0.55f).LowPass(40f) * 0.4f + 0.6f;
            var starter = (Oscillator.Saw(Envelope.From(48f).To(62f, seconds)) + tape.Noise().BandPass(1400f, 1.5f) * 0.5f).LowPass(2200f)
                * strokes * Envelope.Note(seconds, 0.03f, 0.05f, 0.9f, 0.05f);
            // The extra 0.05 s makes room for the envelope's release, which begins only once the
            // held note is over.
            tape.Add(starter, at, seconds + 0.05f, 0.7f);
            var cough = tape.Noise().LowPass(500f) * Envelope.Percussive(0.002f, 0.12f) + Oscillator.Sine(60f) * Envelope.Percussive(0.002f, 0.1f);
            tape.Add(cough, at + seconds - 0.1f, 0.3f, 0.9f);
            at += seconds + 0.3f;
        }
        return tape.Finish();
    }

    /// <summary>An engine idling: firing pulses at 32 a second, its harmonic, a little rumble and wobble.</summary>
    internal static float[] CarEngine()
    {
        // In two seconds the 32, 64 and 4 Hz oscillators complete 64, 128 and 8 whole cycles, so
        // their end meets their start; a new rate should be a multiple of 0.5 Hz.
        var tape = Synthesiser.Loop(2f, 52);
        var wobble = Oscillator.Sine(4f) * 0.08f + 1f;
        var firing = Oscillator.Square(32f, 0.2f).LowPass(320f, 1.3f) + Oscillator.Saw(64f).LowPass(500f) * 0.4f;
        tape.AddBed((firing + tape.Noise().LowPass(200f) * 0.5f) * wobble);
        return tape.Finish();
    }

    /// <summary>Impact, buckling metal, scraping and breaking glass.</summary>
    internal static float[] CarCrash()
    {
        var tape = Synthesiser.OneShot(2.4f, 53);
        var impact = tape.Noise().LowPass(Envelope.From(6000f).Glide(400f, 0.4f)) * Envelope.Percussive(0.001f, 0.5f);
        var thump = Oscillator.Sine(Envelope.From(80f).Glide(35f, 0.3f)) * Envelope.Percussive(0.002f, 0.4f);
        tape.Add((impact + thump).Drive(2f), 0f, 0.8f);
        SoundParts.Clang(tape, 0f, 340f, 0.9f, 0.35f);
        SoundParts.Clang(tape, 0.12f, 520f, 0.6f, 0.2f);
        // Shards thin out as the click rate falls from 2500 to 15 a second while the level decays.
        var glass = tape.Impulses(Envelope.From(2500f).Glide(15f, 1.2f)).HighPass(4500f) * Envelope.From(0f).To(1f, 0.01f).Decay(1.4f);
        tape.Add(glass, 0.05f, 1.6f, 2.5f);
        var scrape = tape.Noise().BandPass(Envelope.From(1800f).Glide(900f, 1.2f), 2f) * Envelope.From(0f).To(1f, 0.1f).To(0f, 1.2f);
        tape.Add(scrape, 0.1f, 1.4f, 0.4f);
        return tape.Finish();
    }
}
