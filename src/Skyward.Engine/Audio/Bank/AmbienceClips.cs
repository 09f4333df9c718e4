namespace Skyward.Engine.Audio.Bank;

/// <summary>
/// The cut-scene beds. Each is a loop whose slow movements (siren sweeps, alarm cycles, pulses) fit the loop
/// a whole number of times, with the noise beds crossfaded into themselves.
/// </summary>
internal static class AmbienceClips
{
    /// <summary>A steady city: low traffic rumble and a distant hiss of tyres.</summary>
    private static Signal CityRumble(Synthesiser tape) =>
        tape.Noise().LowPass(220f) * 1.4f + tape.Noise().BandPass(900f, 0.6f) * 0.08f;

    /// <summary>A car horn: two detuned squares, muffled by distance.</summary>
    private static void Horn(Synthesiser tape, float at, float seconds, float gain)
    {
        var horn = (Oscillator.Square(415f) + Oscillator.Square(523f)).LowPass(1800f) * Envelope.Note(seconds, 0.02f, 0.05f, 0.8f, 0.05f);
        tape.Add(horn, at, seconds + 0.06f, gain);
    }

    /// <summary>A passing car: engine tone and tyre noise swell, the pitch drops as it goes by.</summary>
    private static void PassBy(Synthesiser tape, float at, float seconds, float engine, float gain)
    {
        Signal Doppler(float hz) => Envelope.From(hz * 1.06f).Hold(seconds * 0.45f).To(hz * 0.94f, seconds * 0.1f);
        var swell = Envelope.From(0f).To(1f, seconds * 0.5f).To(0f, seconds * 0.5f);
        var motor = (Oscillator.Saw(Doppler(engine)) + Oscillator.Square(Doppler(engine * 0.5f), 0.25f) * 0.5f).LowPass(700f);
        var tyres = tape.Noise().BandPass(Envelope.From(500f).Glide(1300f, seconds * 0.5f).Glide(500f, seconds * 0.5f), 0.8f);
        tape.Add((motor * 0.4f + tyres) * swell, at, seconds, gain);
    }

    /// <summary>Accident on a street: traffic, a wailing siren coming closer and going, a hi-lo siren behind it.</summary>
    internal static float[] Accident()
    {
        var tape = Synthesiser.Loop(12f, 21);
        tape.AddBed(CityRumble(tape), 0.5f);
        Signal Wail() => Oscillator.Sine(0.25f, 0.75f) * 380f + 980f;
        var near = Oscillator.Sine(1f / 12f, 0.75f) * 0.35f + 0.65f;
        tape.AddBed((Oscillator.Triangle(Wail()) + Oscillator.Square(Wail()) * 0.25f).LowPass(3500f).Echo(0.17f, 0.3f, 0.35f) * near, 0.45f);
        var hiLo = Oscillator.Square(1f) * 120f + 820f;
        tape.AddBed(Oscillator.Triangle(hiLo).LowPass(2000f) * 0.15f);
        Horn(tape, 3.1f, 0.35f, 0.25f);
        Horn(tape, 3.6f, 0.6f, 0.25f);
        Horn(tape, 8.4f, 0.4f, 0.18f);
        return tape.Finish(0.8f);
    }

    /// <summary>A petrol-pump fire: a roaring gas flame, its hiss, and crackling.</summary>
    internal static float[] PetrolPumpFire()
    {
        var tape = Synthesiser.Loop(10f, 22);
        var flicker = Oscillator.Sine(0.7f) * 0.25f + Oscillator.Sine(1.9f) * 0.15f + 1f;
        tape.AddBed(tape.Noise().LowPass(Oscillator.Sine(0.3f) * 120f + 420f, 1.5f) * flicker, 1.2f);
        tape.AddBed(tape.Noise().HighPass(3500f) * (Oscillator.Sine(0.5f) * 0.3f + 0.7f), 0.12f);
        tape.AddBed(tape.Impulses(30f).BandPass(3000f, 1.5f), 2.5f);
        tape.AddBed(tape.Impulses(6f).LowPass(1200f), 3f);
        return tape.Finish(0.8f);
    }

    /// <summary>A big fire: deep rumble, dense crackle and now and then a beam collapsing.</summary>
    internal static float[] FireRumble()
    {
        var tape = Synthesiser.Loop(10f, 23);
        tape.AddBed(tape.Noise().LowPass(110f, 1.2f) * (Oscillator.Sine(0.2f) * 0.3f + 1f), 2.2f);
        tape.AddBed(tape.Noise().LowPass(600f) * (Oscillator.Sine(1.3f) * 0.3f + 0.7f), 0.4f);
        tape.AddBed(tape.Impulses(45f).BandPass(2200f, 1.2f), 2.2f);
        tape.AddBed(tape.Impulses(10f).LowPass(900f), 3f);
        SoundParts.Thud(tape, 2.7f, 45f, 0.8f);
        SoundParts.Thud(tape, 7.3f, 38f, 0.9f);
        return tape.Finish(0.8f);
    }

    /// <summary>Street traffic: cars passing both ways, tyres, a horn.</summary>
    internal static float[] StreetTraffic()
    {
        var tape = Synthesiser.Loop(12f, 24);
        tape.AddBed(CityRumble(tape), 0.35f);
        for (var i = 0; i < 6; i++) PassBy(tape, i * 2f + tape.Range(0f, 0.8f), tape.Range(2.5f, 4f), tape.Range(70f, 120f), tape.Range(0.7f, 1.1f));
        Horn(tape, 5.2f, 0.3f, 0.2f);
        return tape.Finish(0.8f);
    }

    /// <summary>A dark drone of detuned saws whose filter breathes slowly.</summary>
    private static Signal Drone(float root, float breathsPerSecond) =>
        (Oscillator.Saw(root) + Oscillator.Saw(Pitch.Shift(root, 0.15f), 0.4f) + Oscillator.Saw(root * 2f, 0.2f) * 0.5f)
        .LowPass(Oscillator.Sine(breathsPerSecond, 0.75f) * 250f + 450f, 1.5f);

    /// <summary>A heartbeat: lub-dub once a second.</summary>
    private static void Heartbeats(Synthesiser tape, float interval, float gain)
    {
        var beat = Instruments.Tom();
        for (var t = 0f; t < tape.seconds - 1e-3f; t += interval)
        {
            beat.Play(tape, t, 55f, 0.1f, gain);
            beat.Play(tape, t + 0.22f, 50f, 0.1f, gain * 0.6f);
        }
    }

    /// <summary>Heist tension: a low drone, a heartbeat and a faint trembling string above.</summary>
    internal static float[] HeistTension()
    {
        var tape = Synthesiser.Loop(12f, 26);
        tape.AddBed(Drone(41.2f, 1f / 6f), 0.5f);
        tape.AddBed(Oscillator.Saw(Pitch.Of("B4")).LowPass(2000f) * (Oscillator.Sine(8f) * 0.5f + 0.5f), 0.05f);
        Heartbeats(tape, 1f, 0.8f);
        return tape.Finish(0.8f);
    }

    /// <summary>A bank's alarm bell ringing in bursts over the drone.</summary>
    internal static float[] HeistBell()
    {
        var tape = Synthesiser.Loop(9f, 27);
        tape.AddBed(Drone(43.65f, 1f / 9f), 0.25f);
        for (var t = 0f; t < tape.seconds - 1e-3f; t += 3f)
        {
            var bell = Oscillator.Sine(2350f) + Oscillator.Sine(2350f * 2.76f) * 0.4f + Oscillator.Sine(2350f * 0.5f) * 0.3f;
            var gate = Envelope.From(0f).To(1f, 0.01f).Hold(2f).To(0f, 0.3f);
            tape.Add(bell * HammerStrokes(18f) * gate, t, 2.4f, 0.5f);
        }
        return tape.Finish(0.8f);
    }

    /// <summary>The fast decaying strokes of an electric bell's hammer.</summary>
    private static Signal HammerStrokes(float perSecond)
    {
        Signal Ramp() => Oscillator.Saw(perSecond) * -0.5f + 0.5f;
        return Ramp() * Ramp();
    }

    /// <summary>Security alarm: a rising electronic whoop over a pulsing bass ostinato.</summary>
    internal static float[] HeistAlarm()
    {
        var tape = Synthesiser.Loop(8f, 28);
        var sweep = Oscillator.Saw(2f, 0.5f) * 450f + 1050f;
        tape.AddBed(Oscillator.Square(sweep, 0.5f).LowPass(3000f) * 0.3f);
        new Score(tape, 120f).Line(string.Join(' ', Enumerable.Repeat("E2 E2 E2 G2 E2 E2 Bb2 A2", 4)), Instruments.Bass(), 0.5f, 0.6f);
        Heartbeats(tape, 0.5f, 0.4f);
        return tape.Finish(0.8f);
    }

    /// <summary>Chase tension: a ticking clock, a minor ostinato, low strokes at each bar.</summary>
    internal static float[] HeistClock()
    {
        var tape = Synthesiser.Loop(9.6f, 29);
        var score = new Score(tape, 100f);
        score.Line(string.Join(' ', Enumerable.Repeat("E2 G2 E2 Bb2 E2 G2 A2 G2", 4)), Instruments.Pluck(900f), 0.5f, 0.5f);
        score.Line("E3+B3:4 E3+B3:4 C3+G3:4 D3+A3:4", Instruments.Pad(), 4f, 0.4f);
        for (var i = 0; i * 0.6f < tape.seconds - 1e-3f; i++)
        {
            var tick = tape.Noise().BandPass(i % 2 == 0 ? 3200f : 2500f, 6f) * Envelope.Percussive(0.0005f, 0.015f);
            tape.Add(tick, i * 0.6f, 0.05f, 1.2f);
        }
        score.Grid("x...", Instruments.Tom(), 1f, 0.8f, 55f);
        return tape.Finish(0.8f);
    }
}
