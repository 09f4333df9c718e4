/*
 * Checks the building blocks of the synthesiser from small to large: oscillators, filters,
 * envelopes, note names, tapes and scores. Signals are pulled sample by sample through Render and
 * then measured, by level, by average or by counting zero crossings. Tapes are filled with Add,
 * AddBed or a Score and turned into samples by Finish, so material must be placed before that
 * call. A constant signal of 1 often serves as input because its level shows directly where sound
 * was placed.
 */
using static Skyward.Engine.Tests.Audio.ClipAnalysis;

namespace Skyward.Engine.Tests.Audio;

public class SynthesiserTests
{
    private const int Rate = Synthesiser.SampleRate;

    private static float[] Render(Signal s, float seconds)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = s.Next();
        return samples;
    }

    /// <summary>
    /// Counts steps from below zero to zero or above, one for each cycle. A wave that starts at
    /// zero has no step into its first cycle, so the count can be one short, which the callers'
    /// tolerance allows for.
    /// </summary>
    private static int RisingZeroCrossings(float[] s)
    {
        var n = 0;
        for (var i = 1; i < s.Length; i++)
            if (s[i - 1] < 0f && s[i] >= 0f) n++;
        return n;
    }

    [Theory]
    [InlineData(Waveform.Sine, 441f)]
    [InlineData(Waveform.Triangle, 98f)]
    [InlineData(Waveform.Saw, 1000f)]
    [InlineData(Waveform.Square, 3150f)]
    public void OscillatorsRunAtTheirFrequencyWithinFullScale(Waveform shape, float hz)
    {
        // Over exactly one second the number of cycles equals the frequency in hertz.
        var s = Render(new Oscillator(shape, hz), 1f);
        Assert.InRange(RisingZeroCrossings(s), hz - 2, hz + 2);
        Assert.InRange(Peak(s), 0.9f, 1.1f);
        Assert.InRange(s.Average(), -0.01f, 0.01f);
    }

    /// <summary>
    /// A plain pulse between 1 and -1 that is high for a fifth of the time would average 0.2 - 0.8
    /// = -0.6. The oscillator has to remove that offset.
    /// </summary>
    [Fact]
    public void NarrowPulseCarriesNoOffset() =>
        Assert.InRange(Render(Oscillator.Square(200f, 0.2f), 1f).Average(), -0.01f, 0.01f);

    [Theory]
    [InlineData(FilterMode.LowPass, 500f, 100f, 0.9f, 1.1f)]
    [InlineData(FilterMode.LowPass, 500f, 5000f, 0f, 0.03f)]
    [InlineData(FilterMode.HighPass, 2000f, 8000f, 0.9f, 1.1f)]
    [InlineData(FilterMode.HighPass, 2000f, 100f, 0f, 0.01f)]
    [InlineData(FilterMode.BandPass, 1000f, 1000f, 0.65f, 0.75f)] // the band peaks at q
    [InlineData(FilterMode.BandPass, 1000f, 8000f, 0f, 0.15f)]
    public void FiltersPassAndStopWhereTheyShould(FilterMode mode, float cutoff, float tone, float minGain, float maxGain)
    {
        var s = Render(new Filter(Oscillator.Sine(tone), mode, cutoff, 0.707f), 1f);
        // The first half second is left out, so the filter's settling does not count. Dividing by
        // the RMS of a full-scale sine, about 0.707, makes a gain of 1 mean unchanged.
        var gain = Rms(s.AsSpan(Rate / 2)) / (1f / MathF.Sqrt(2f));
        Assert.InRange(gain, minGain, maxGain);
    }

    [Fact]
    public void SweptFilterStaysStableAcrossTheWholeRange()
    {
        // The cutoff runs from 10 Hz up to 11000 Hz and back, half a second each way. The output
        // may overshoot full scale through resonance, but must not grow without bound.
        var s = Render(new Noise(5).LowPass(Envelope.From(10f).Glide(11000f, 0.5f).Glide(10f, 0.5f), 8f), 1f);
        Assert.DoesNotContain(s, float.IsNaN);
        Assert.True(Peak(s) < 10f);
    }

    /// <summary>
    /// Each row holds an envelope, a time in seconds and the level expected then. The glide reaches
    /// sqrt(100 * 400) = 200 halfway. The last note starts its release of 0.2 s at 1 s, so at 1.1 s
    /// half of its sustain level of 0.5 is left.
    /// </summary>
    public static TheoryData<Envelope, float, float> Envelopes => new()
    {
        { Envelope.From(0f).To(1f, 0.5f), 0.25f, 0.5f },
        { Envelope.From(0f).To(1f, 0.5f), 2f, 1f }, // holds its last level
        { Envelope.Percussive(0.01f, 1f), 0.01f, 1f },
        { Envelope.Percussive(0.01f, 1f), 1.01f, 0f }, // 60 dB down at its decay time, then silent
        { Envelope.From(100f).Glide(400f, 1f), 0.5f, 200f }, // halfway on a ratio scale
        { Envelope.Note(1f, 0.1f, 0.1f, 0.5f, 0.2f), 0.6f, 0.5f },
        { Envelope.Note(1f, 0.1f, 0.1f, 0.5f, 0.2f), 1.1f, 0.25f },
    };

    [Theory]
    [MemberData(nameof(Envelopes))]
    public void EnvelopesReachTheirLevelsOnTime(Envelope envelope, float at, float level)
    {
        // Renders slightly past the wanted time so that the sample at that time exists.
        var s = Render(envelope, at + 0.01f);
        // The fixed part of the tolerance matters for an expected level of 0, where the relative
        // part vanishes.
        Assert.Equal(level, s[(int)MathF.Round(at * Rate)], level * 0.02f + 0.002f);
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#3", 185f)]
    [InlineData("Bb5", 932.33f)]
    [InlineData("E2", 82.41f)]
    public void NoteNamesGiveTheirFrequency(string note, float hz) => Assert.Equal(hz, Pitch.Of(note), 0.01f);

    [Fact]
    public void LoopTapeWrapsWhatRunsPastItsEnd()
    {
        var tape = Synthesiser.Loop(1f, 1);
        // The sound starts at 0.9 s and lasts 0.2 s, so its last 0.1 s lands at the start of the
        // loop. That is why 0.095 s is loud and 0.5 s is silent.
        tape.Add(1f, 0.9f, 0.2f);
        var s = tape.Finish(1f);
        Assert.Equal(1f, s[0]);
        Assert.Equal(1f, s[(int)(0.095f * Rate)]);
        Assert.Equal(0f, s[(int)(0.5f * Rate)]);
        Assert.Equal(1f, s[^1]);
    }

    [Fact]
    public void OneShotTapeCutsAtItsEndAndFadesOut()
    {
        var tape = Synthesiser.OneShot(1f, 1);
        tape.Add(1f, 0.9f, 0.2f);
        var s = tape.Finish(1f);
        Assert.Equal(0f, s[0]);
        // Still at full level 0.05 s before the end, so the closing fade must fit into what
        // remains. The start stays silent because a one-shot does not wrap.
        Assert.Equal(1f, s[(int)(0.95f * Rate)]);
        Assert.True(s[^1] < 0.01f);
    }

    [Fact]
    public void BedIsCrossfadedIntoItselfAtTheLoopPoint()
    {
        // 3.3 cycles of a slow sine: laid end to end without the crossfade it would jump at the join
        var tape = Synthesiser.Loop(1f, 1);
        // Without the crossfade the bed would end near sin(2 * pi * 3.3) = 0.95 and start again at
        // 0.
        tape.AddBed(Oscillator.Sine(3.3f), 1f, 0.2f);
        var s = tape.Finish(1f);
        Assert.True(MathF.Abs(s[0] - s[^1]) < 0.01f, $"{s[^1]} -> {s[0]}");
    }

    [Fact]
    public void ScorePlacesNotesAndRestsOnTheBeat()
    {
        var tape = Synthesiser.OneShot(2f, 1);
        var played = new List<(float hz, float seconds)>();
        // The instrument records what it is asked to play and returns a constant, so the tape's
        // level shows when notes sound and how many overlap.
        var marker = new Instrument((hz, seconds) =>
        {
            played.Add((hz, seconds));
            return 1f;
        }, 0f);
        // In steps, A4 fills 0 to 0.5 s, the rest lasts to 0.75 s, the chord to 1 s and G4 to 1.25
        // s. The bar line takes no time.
        new Score(tape, 120f).Line("A4:2 r C4+E4 | G4", marker, 0.5f); // eighths at 120 bpm: 0.25 s a step
        var s = tape.Finish(1f);

        // The chord calls the instrument once for each of its notes and the rest makes no call, so
        // four notes are recorded.
        Assert.Equal([440f, 261.63f, 329.63f, 392f], played.Select(p => p.hz), (a, b) => MathF.Abs(a - b) < 0.01f);
        // The two steps last 0.5 s, but the instrument is given a slightly shorter note, which
        // leaves a gap before the next.
        Assert.Equal(0.46f, played[0].seconds, 0.001f);
        float At(float seconds) => s[(int)(seconds * Rate)];
        // levelled to the chord, whose two notes add up
        Assert.Equal([0.5f, 0f, 1f, 0.5f, 0f], [At(0.1f), At(0.6f), At(0.8f), At(1.1f), At(1.5f)]);
    }
}
