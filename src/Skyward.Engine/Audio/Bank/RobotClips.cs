namespace Skyward.Engine.Audio.Bank;

/// <summary>The flying robot: take-off, the jet in flight, its alarms, sparks, switching off and dying.</summary>
internal static class RobotClips
{
    /// <summary>A jet spooling up: rising roar and turbine whine, with the kick of lift-off.</summary>
    internal static float[] FlyTakeOff()
    {
        var tape = Synthesiser.OneShot(2f, 41);
        var rise = Envelope.From(0f).To(1f, 0.8f).To(0.75f, 0.4f).To(0f, 0.8f);
        var jet = tape.Noise().BandPass(Envelope.From(250f).Glide(2400f, 1.1f).Glide(1600f, 0.9f), 1.4f);
        var turbine = Oscillator.Saw(Envelope.From(120f).Glide(520f, 1.2f)).LowPass(1600f);
        tape.Add((jet * 1.5f + turbine * 0.35f) * rise, 0f, 2f);
        SoundParts.Thud(tape, 0.05f, 55f, 0.7f);
        return tape.Finish();
    }

    /// <summary>The jet hum while flying: a steady roar, a low engine tone and a thin turbine whistle.</summary>
    internal static float[] Flying()
    {
        var tape = Synthesiser.Loop(4f, 42);
        var surge = Oscillator.Sine(0.5f) * 0.12f + 1f;
        var roar = tape.Noise().LowPass(650f, 0.9f) + tape.Noise().BandPass(1800f, 3f) * 0.12f;
        var engine = (Oscillator.Saw(82f) + Oscillator.Saw(82.5f)).LowPass(380f) * 0.2f;
        tape.AddBed((roar + engine + Oscillator.Sine(1650f) * 0.02f) * surge);
        return tape.Finish();
    }

    /// <summary>Metal torn apart: an explosion, clanging plates and the machine's buzz falling away.</summary>
    internal static float[] RobotDeath()
    {
        var tape = Synthesiser.OneShot(3f, 43);
        SoundParts.Explosion(tape, 0f, 1.2f, 0.9f);
        SoundParts.Clang(tape, 0.02f, 190f, 1.6f, 0.6f);
        SoundParts.Clang(tape, 0.35f, 310f, 1f, 0.35f);
        var failing = Oscillator.Saw(Envelope.From(300f).Glide(45f, 2.2f)).LowPass(Envelope.From(3000f).Glide(200f, 2.2f))
            * Envelope.From(0f).To(1f, 0.05f).Hold(1f).To(0f, 1.4f);
        tape.Add(failing, 0.1f, 2.6f, 0.35f);
        return tape.Finish();
    }

    /// <summary>Powering down: a relay clack, then the whine sinking in pitch and brightness to nothing.</summary>
    internal static float[] RobotOff()
    {
        var tape = Synthesiser.OneShot(2.4f, 44);
        var whine = (Oscillator.Saw(Envelope.From(440f).Glide(30f, 1.9f)) + Oscillator.Square(Envelope.From(220f).Glide(15f, 1.9f), 0.3f) * 0.5f)
            .LowPass(Envelope.From(4500f).Glide(120f, 1.9f)) * Envelope.From(0f).To(1f, 0.02f).Hold(1.2f).To(0f, 0.9f);
        tape.Add(whine, 0.05f, 2.3f, 0.8f);
        tape.Add(tape.Noise().BandPass(1800f, 2f) * Envelope.Percussive(0.0005f, 0.04f), 0f, 0.1f, 0.8f);
        return tape.Finish();
    }

    /// <summary>Shorting wires: crackling bursts, electric zaps sliding down, a buzzing arc.</summary>
    internal static float[] Spark()
    {
        var tape = Synthesiser.Loop(4f, 45);
        for (var i = 0; i < 24; i++)
        {
            var at = tape.Range(0f, tape.seconds);
            var burst = tape.Range(0.05f, 0.3f);
            var crackle = tape.Impulses(1800f).HighPass(2500f) * Envelope.Percussive(0.001f, burst);
            var zap = Oscillator.Saw(Envelope.From(tape.Range(3000f, 5000f)).Glide(600f, 0.06f)) * Envelope.Percussive(0.0005f, 0.06f);
            tape.Add(crackle * 2f + zap * 0.3f, at, burst + 0.1f, tape.Range(0.5f, 1f));
        }
        var arcs = Oscillator.Square(2f, 0.3f) * 0.5f + 0.5f;
        tape.AddBed(Oscillator.Square(120f, 0.1f).HighPass(900f) * arcs * 0.3f);
        return tape.Finish();
    }

    /// <summary>Low-health alarm: two sharp beeps a second.</summary>
    internal static float[] WarningBeep()
    {
        var tape = Synthesiser.Loop(1f, 46);
        foreach (var at in (float[])[0f, 0.25f])
            tape.Add(Oscillator.Square(1000f).LowPass(4000f) * Envelope.Note(0.15f, 0.004f, 0.01f, 1f, 0.01f), at, 0.17f, 0.6f);
        return tape.Finish();
    }
}
