namespace Skyward.Engine.Audio.Bank;

/// <summary>Menus and dialogues: clicks, chimes, the level result stings, coins, the stamp, rewards, the locked buzz.</summary>
internal static class InterfaceClips
{
    /// <summary>A short bright tick.</summary>
    internal static float[] ButtonClick()
    {
        var tape = Synthesiser.OneShot(0.09f, 71);
        var blip = Oscillator.Sine(Envelope.From(2200f).Glide(1200f, 0.02f)) * Envelope.Percussive(0.0005f, 0.04f);
        tape.Add(blip + tape.Noise().HighPass(3000f) * Envelope.Percussive(0.0003f, 0.006f) * 0.5f, 0f, 0.09f);
        return tape.Finish(0.8f);
    }

    /// <summary>A two-note chime rising a fifth.</summary>
    internal static float[] DialogueBox()
    {
        var tape = Synthesiser.OneShot(1.1f, 72);
        var bell = Instruments.Bell(0.9f);
        bell.Play(tape, 0f, Pitch.Of("E6"), 0.1f, 0.6f);
        bell.Play(tape, 0.13f, Pitch.Of("B6"), 0.1f, 0.6f);
        return tape.Finish(0.8f);
    }

    /// <summary>A brass fanfare: three quick calls, the rise, the held major chord over a timpani roll.</summary>
    internal static float[] LevelComplete()
    {
        var tape = Synthesiser.OneShot(3.2f, 73);
        var score = new Score(tape, 150f);
        score.Line("C5:0.33 C5:0.33 C5:0.34 G5:1.5 E5:0.5 G5:1 C5+E5+G5+C6:4", Instruments.Brass(), 1f, 0.5f);
        score.Line("C3:0.25 C3:0.25 C3:0.25 C3:0.25 r:3 C3:0.5 G2:0.5 C3:4", Instruments.Tom(), 1f, 0.6f);
        score.Line("r:4 C7:0.25 E7:0.25 G7:0.25 C8:0.25", Instruments.Bell(0.8f), 1f, 0.15f, 3f);
        return tape.Finish();
    }

    /// <summary>The sad trombone: three falling steps and a long sagging note.</summary>
    internal static float[] LevelFail()
    {
        var tape = Synthesiser.OneShot(3.2f, 74);
        var horn = Instruments.Brass();
        var at = 0f;
        foreach (var note in (string[])["G4", "F#4", "F4"])
        {
            horn.Play(tape, at, Pitch.Of(note), 0.42f, 0.5f);
            at += 0.5f;
        }
        Instruments.Brass(fall: 1.5f).Play(tape, at, Pitch.Of("E4"), 1.5f, 0.55f);
        return tape.Finish();
    }

    /// <summary>Two quick square notes, the second ringing.</summary>
    internal static float[] Coin()
    {
        var tape = Synthesiser.OneShot(0.6f, 75);
        tape.Add(Oscillator.Square(Pitch.Of("B5")).LowPass(5000f) * Envelope.Note(0.07f, 0.002f, 0.01f, 0.9f, 0.005f), 0f, 0.08f, 0.5f);
        tape.Add(Oscillator.Square(Pitch.Of("E6")).LowPass(5000f) * Envelope.From(0f).To(1f, 0.002f).Decay(0.45f), 0.075f, 0.5f, 0.5f);
        return tape.Finish(0.8f);
    }

    /// <summary>A rubber stamp hitting paper on a desk: a low knock and a papery slap.</summary>
    internal static float[] Stamp()
    {
        var tape = Synthesiser.OneShot(0.4f, 76);
        var knock = Oscillator.Sine(Envelope.From(150f).Glide(70f, 0.05f)) * Envelope.Percussive(0.001f, 0.14f);
        var slap = tape.Noise().BandPass(2200f, 1.2f) * Envelope.Percussive(0.0003f, 0.03f);
        tape.Add(knock + tape.Noise().LowPass(1000f) * Envelope.Percussive(0.0005f, 0.06f) + slap * 0.6f, 0f, 0.4f);
        return tape.Finish();
    }

    /// <summary>A sparkling arpeggio up two octaves with a shimmer, ending on a ringing chord.</summary>
    internal static float[] ClaimReward()
    {
        var tape = Synthesiser.OneShot(1.8f, 77);
        var score = new Score(tape, 120f);
        score.Line("C6:0.25 E6:0.25 G6:0.25 C7:0.25 E7:0.25 G7:0.25 C6+E6+G6+C7:2", Instruments.Bell(1f), 1f, 0.35f);
        var shimmer = tape.Noise().BandPass(Envelope.From(3000f).Glide(9000f, 0.8f), 4f) * Envelope.From(0f).To(1f, 0.4f).To(0f, 0.8f);
        tape.Add(shimmer, 0f, 1.2f, 0.2f);
        return tape.Finish(0.85f);
    }

    /// <summary>A wheel of ticks speeding up and then running down.</summary>
    internal static float[] Scroll()
    {
        var tape = Synthesiser.OneShot(1.7f, 78);
        var at = 0f;
        for (var i = 0; at < 1.6f; i++)
        {
            var tick = tape.Noise().BandPass(3500f, 4f) * Envelope.Percussive(0.0003f, 0.012f)
                + Oscillator.Sine(2000f) * Envelope.Percussive(0.0003f, 0.01f) * 0.3f;
            tape.Add(tick, at, 0.05f);
            at += 0.035f + 0.0015f * (i - 10) * (i - 10);
        }
        return tape.Finish(0.8f);
    }

    /// <summary>A dull buzz twice, the second lower: a press on something still locked.</summary>
    internal static float[] Locked()
    {
        var tape = Synthesiser.OneShot(0.32f, 79);
        tape.Add(Oscillator.Square(Pitch.Of("D3")).LowPass(900f) * Envelope.Note(0.09f, 0.003f, 0.02f, 0.8f, 0.01f), 0f, 0.11f, 0.6f);
        tape.Add(Oscillator.Square(Pitch.Of("A2")).LowPass(900f) * Envelope.Note(0.14f, 0.003f, 0.03f, 0.8f, 0.03f), 0.13f, 0.18f, 0.6f);
        return tape.Finish(0.8f);
    }
}
