namespace Skyward.Engine.Audio.Bank;

/// <summary>Shots, the minigun, the rocket and the blast.</summary>
internal static class WeaponClips
{
    internal static float[] Blast()
    {
        var tape = Synthesiser.OneShot(2.6f, 31);
        SoundParts.Explosion(tape, 0f, 1.1f);
        return tape.Finish();
    }

    /// <summary>One rifle shot; played often and overlapping, at a random pitch.</summary>
    internal static float[] EnemyFire()
    {
        var tape = Synthesiser.OneShot(0.7f, 32);
        SoundParts.Gunshot(tape, 0f, 1f);
        return tape.Finish();
    }

    /// <summary>A loop of 25 rounds a second over the whine of the spinning barrels.</summary>
    internal static float[] MiniGun()
    {
        var tape = Synthesiser.Loop(1.2f, 33);
        const float Interval = 0.04f;
        for (var i = 0; i * Interval < tape.seconds - 1e-4f; i++) SoundParts.Gunshot(tape, i * Interval, 0.18f, tape.Range(0.7f, 1f));
        tape.AddBed((Oscillator.Saw(250f) + Oscillator.Square(125f, 0.3f) * 0.4f).LowPass(1100f) * 0.12f + tape.Noise().BandPass(3200f, 2f) * 0.06f);
        return tape.Finish();
    }

    /// <summary>Ignition pop, then the whoosh of the motor racing away: a noise band sweeping up and away.</summary>
    internal static float[] RocketFire()
    {
        var tape = Synthesiser.OneShot(1.8f, 34);
        var whoosh = tape.Noise().BandPass(Envelope.From(350f).Glide(3200f, 0.3f).Glide(700f, 1.4f), 1.3f)
            * Envelope.From(0f).To(1f, 0.07f).Decay(1.6f);
        var roar = tape.Noise().LowPass(Envelope.From(900f).Glide(150f, 1.2f)) * Envelope.Percussive(0.01f, 1.2f);
        tape.Add(whoosh * 1.5f + roar, 0f, 1.8f);
        SoundParts.Thud(tape, 0f, 70f, 0.6f);
        return tape.Finish();
    }

    /// <summary>The dry tick of a round striking home: a click over a little metal.</summary>
    internal static float[] HitMarker()
    {
        var tape = Synthesiser.OneShot(0.12f, 35);
        var tick = Oscillator.Square(Envelope.From(1800f).Glide(900f, 0.04f), 0.5f).LowPass(5000f) * Envelope.Percussive(0.0005f, 0.03f);
        tape.Add(tick * 0.6f + tape.Noise().HighPass(4000f) * Envelope.Percussive(0.0003f, 0.01f) * 0.4f, 0f, 0.12f);
        return tape.Finish(0.7f);
    }

    /// <summary>A fist landing: a low thud with the slap of the blow on top.</summary>
    internal static float[] Punch()
    {
        var tape = Synthesiser.OneShot(0.35f, 36);
        SoundParts.Thud(tape, 0f, 90f, 0.9f);
        tape.Add(tape.Noise().BandPass(1400f, 1.5f) * Envelope.Percussive(0.001f, 0.05f) * 0.7f, 0f, 0.1f);
        return tape.Finish(0.9f);
    }
}
