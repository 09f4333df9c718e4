/*
 * Checks the clips that SoundBank renders: that the set matches SoundNames, that levels and joins
 * are right, and that related sounds differ in brightness as intended. The tests fetch clips by
 * name through SoundBank.Get and measure them with the helpers of ClipAnalysis. Clips belong to
 * the current world, so the constructor makes a new world before each test, and the last test
 * makes a second one to compare.
 */
using static Skyward.Engine.Tests.Audio.ClipAnalysis;

namespace Skyward.Engine.Tests.Audio;

public class SoundBankTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case starts with a new world.
    /// </summary>
    public SoundBankTests() => World.Create(new WorldOptions());

    public static TheoryData<string> Names => new(SoundBank.Names);

    [Fact]
    public void BankHoldsEverySoundManagerSourceOnce()
    {
        // Reads the public constants of SoundNames by reflection; they are static, hence the null
        // target. Comparing sorted lists reports a missing name, an extra one and a duplicate
        // alike.
        var expected = typeof(SoundNames).GetFields().Select(f => (string)f.GetValue(null)!).Order();
        Assert.Equal(expected, SoundBank.Names.Order());
        // A fixed count catches a sound dropped from both lists at once. It has to change whenever
        // a sound is added or removed.
        Assert.Equal(38, SoundBank.Names.Count);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void ClipIsAudibleLevelledAndJoinsCleanly(string name)
    {
        var clip = SoundBank.Get(name);
        var s = Samples(clip);
        Assert.Equal(Synthesiser.SampleRate, clip.frequency);
        Assert.Equal(1, clip.channels);
        Assert.True(clip.dontUnload);
                Assert.InRange(Peak(s), 0.5f, 1f);
        // Peak alone would accept a single loud click in a silent clip. RMS averages over the
        // whole length and so demands sound that lasts.
        Assert.True(Rms(s) > 0.03f, $"{name} is nearly silent (rms {Rms(s)})");
        if (SoundBank.IsLoop(name))
        {
            // the step from the last sample back to the first is no larger than the clip's own large steps
            Assert.True(MathF.Abs(s[0] - s[^1]) <= Math.Max(0.01f, TypicalLargeStep(s)), $"{name} clicks at its loop point");
        }
        else
        {
            // A one-shot is bordered by silence, so its end samples are themselves the size of the
            // jump. The end is held to a much tighter limit than the start, which leaves room for
            // a sharp attack.
            Assert.True(MathF.Abs(s[0]) < 0.05f && MathF.Abs(s[^1]) < 1e-3f, $"{name} starts or ends on a click");
        }
    }

    [Fact]
    public void ABankMadeWithoutSamplesKeepsEveryClipsLength()
    {
        // With keep false, the returned clips have an empty pcm but still report their sample
        // count, which must equal that of the full render.
        var lengths = SoundBank.Render(keep: false);
        foreach (var name in SoundBank.Names)
        {
            Assert.Empty(lengths[name].pcm);
            Assert.Equal(SoundBank.Get(name).samples, lengths[name].samples);
        }
    }

    [Theory]
    [InlineData(SoundNames.mm)]
    [InlineData(SoundNames.ss)]
    [InlineData(SoundNames.gp)]
    public void MusicIsALoopOfEightToTwentySeconds(string name)
    {
        Assert.True(SoundBank.IsLoop(name));
        Assert.InRange(SoundBank.Get(name).length, 8f, 20f);
    }

    [Fact]
    public void NoTwoClipsAreTheSame()
    {
        var clips = SoundBank.Names.Select(SoundBank.Get).ToArray();
        // The inner loop starts after i, so each pair is compared once and no clip is compared
        // with itself.
        for (var i = 0; i < clips.Length; i++)
            for (var j = i + 1; j < clips.Length; j++)
                Assert.False(clips[i].pcm.SequenceEqual(clips[j].pcm), $"{clips[i].name} and {clips[j].name} are one sound");
    }

    // Each row: the first window must be clearly brighter than the second (-1 = to the end of the clip).
    [Theory]
    [InlineData(SoundNames.enemyFireSound, 0, -1, SoundNames.blastSound, 0, -1)] // crack against boom
    [InlineData(SoundNames.dialogueBox, 0, -1, SoundNames.blastSound, 0, -1)]
    [InlineData(SoundNames.buttonClickSound, 0, -1, SoundNames.stampSound, 0, -1)]
    [InlineData(SoundNames.buttonClickSound, 0, -1, SoundNames.lockedSound, 0, -1)] // the tick against the locked buzz
    [InlineData(SoundNames.coinSound, 0, -1, SoundNames.levelFail, 0, -1)]
    [InlineData(SoundNames.spark, 0, -1, SoundNames.carEngine, 0, -1)]
    [InlineData(SoundNames.warningBeep, 0, -1, SoundNames.flying, 0, -1)]
    [InlineData(SoundNames.scrollSound, 0, -1, SoundNames.cutScene3, 0, -1)]
    [InlineData(SoundNames.claimReward, 0, -1, SoundNames.ouch, 0, -1)]
    [InlineData(SoundNames.ss, 0, -1, SoundNames.cutScene6, 0, -1)] // bright tune against a dark drone
    [InlineData(SoundNames.flyTakeOff, 0.8, 1.1, SoundNames.flyTakeOff, 0, 0.3)] // spools up
    [InlineData(SoundNames.robotOff, 0.1, 0.5, SoundNames.robotOff, 1.3, 1.8)] // powers down
    [InlineData(SoundNames.rocketFireSound, 0.2, 0.4, SoundNames.rocketFireSound, 1, 1.6)] // whooshes away
    [InlineData(SoundNames.blastSound, 0, 0.1, SoundNames.blastSound, 0.8, 1.6)] // the blast darkens as it dies
    [InlineData(SoundNames.ouch, 0.05, 0.15, SoundNames.ouch, 0.3, 0.45)] // the cry falls
    public void ClipsSoundLikeWhatTheyName(string bright, double brightFrom, double brightTo, string dark, double darkFrom, double darkTo)
    {
        // A negative end stands for the clip's full length. Brightness is a frequency in hertz and
        // does not depend on loudness, so loud and quiet clips can be compared.
        float Measure(string name, double from, double to)
        {
            var clip = SoundBank.Get(name);
            return Brightness(Window(clip, (float)from, to < 0 ? clip.length : (float)to), clip.frequency);
        }
        var b = Measure(bright, brightFrom, brightTo);
        var d = Measure(dark, darkFrom, darkTo);
        // The margin keeps near ties from passing: against a dark window of 1000 Hz, the bright
        // one must measure more than 1300 Hz.
        Assert.True(b > d * 1.3f, $"{bright} ({b:F0} Hz) should be brighter than {dark} ({d:F0} Hz)");
    }

    [Fact]
    public void ClipsAreSharedPerWorldAndNeverUnloaded()
    {
        var clip = SoundBank.Get(SoundNames.gp);
        Assert.Same(clip, SoundBank.Get(SoundNames.gp));
        // Nothing in the scene refers to the clip, so it survives this sweep through its
        // dontUnload flag, not through being in use.
        Resources.UnloadUnusedAssets();
        Assert.True(clip.isLoaded);

        // A new world must get its own copy, registered among its assets, instead of the clip made
        // for the world before.
        World.Create(new WorldOptions());
        var fresh = SoundBank.Get(SoundNames.gp);
        Assert.NotSame(clip, fresh);
        Assert.True(World.Current.assets.Contains(fresh));
        Assert.Throws<KeyNotFoundException>(() => SoundBank.Get("no such sound"));
    }
}
